/*
 * Keeps screens in the order they were added, with names unique under exact, case-sensitive
 * comparison; Add enforces this by asking Find first.
 */
namespace Henji.Engine.Screens;

/// <summary>The game's screens in their fixed order; opened by name or by list position.</summary>
public sealed class ScreenList
{
    private readonly List<ScreenDefinition> screens = [];

    public IReadOnlyList<ScreenDefinition> All => screens;

    public void Add(ScreenDefinition screen)
    {
        if (Find(screen.Name) != null)
        {
            throw new InvalidOperationException($"screen '{screen.Name}' is registered twice");
        }

        screens.Add(screen);
    }

    public ScreenDefinition? Find(string name) => screens.Find(s => s.Name == name);

    /// <summary>
    /// An index outside the list gives null, so the -1 that IndexOf returns for an unknown name can
    /// be passed in directly.
    /// </summary>
    public ScreenDefinition? At(int index) => index >= 0 && index < screens.Count ? screens[index] : null;

    public int IndexOf(string name) => screens.FindIndex(s => s.Name == name);
}
