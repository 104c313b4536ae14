namespace Henji.Services.Ads;

/// <summary>What a rewarded video pays; the game only cares that it was paid.</summary>
public sealed record AdReward(string Label, int Amount);
