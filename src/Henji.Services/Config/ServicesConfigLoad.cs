namespace Henji.Services.Config;

/// <summary>The settings read at start, what was wrong with the file, and whether it was made just now.</summary>
public sealed record ServicesConfigLoad(ServicesConfig Config, IReadOnlyList<string> Problems, bool Created);
