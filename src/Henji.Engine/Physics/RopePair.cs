namespace Henji.Engine.Physics;

/// <summary>Two ropes in contact, as remembered from one step to the next.</summary>
internal readonly record struct RopePair(Rope A, Rope B);
