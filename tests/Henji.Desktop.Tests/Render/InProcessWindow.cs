namespace Henji.Desktop.Tests.Render;

/// <summary>
/// The tests that open a window inside the test process itself: the window library holds one window per
/// process, so they take turns while the other test classes run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcessWindow
{
    public const string Name = "a window in the test process";
}
