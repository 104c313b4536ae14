namespace Henji.Engine.Physics;

/// <summary>Two ropes in contact, as remembered from one step to the next, with the steps since a segment of one last touched the other.</summary>
internal readonly record struct RopePair(Rope A, Rope B, int StepsApart = 0);
