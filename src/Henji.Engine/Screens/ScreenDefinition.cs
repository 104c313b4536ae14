using Henji.Engine.Core;

namespace Henji.Engine.Screens;

/// <summary>A screen of the game: its name and the builder that creates its objects.</summary>
public sealed record ScreenDefinition(string Name, Action<Runtime> Build);
