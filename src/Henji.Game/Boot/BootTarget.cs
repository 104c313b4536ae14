namespace Henji.Game.Boot;

/// <summary>
/// The screen the boot step opens once the run's managers exist: "Main" for players; the host's
/// --screen option names another, so that a screen opened directly still has its ads and services.
/// </summary>
public sealed record BootTarget(string Screen);
