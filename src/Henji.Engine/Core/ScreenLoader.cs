namespace Henji.Engine.Core;

/// <summary>
/// Screen changes: a request waits for the end of the frame, then the old screen's objects go
/// (persistent ones stay) and the new screen builds its own.
/// </summary>
internal sealed class ScreenLoader(Runtime runtime, SceneGraph scene, DestroyQueue destroyer)
{
    private string? pendingScreen;

    /// <summary>The name of the open screen ("" before the first one opens).</summary>
    public string ActiveScreenName { get; private set; } = "";

    public bool IsScreenPending => pendingScreen != null;

    public void LoadScreen(string name)
    {
        if (runtime.Screens.Find(name) == null)
        {
            runtime.Log.Error($"screen '{name}' is not in the screen list");
            return;
        }

        pendingScreen = name;
    }

    public void LoadScreen(int index)
    {
        var screen = runtime.Screens.At(index);
        if (screen == null)
        {
            runtime.Log.Error($"there is no screen at position {index}");
            return;
        }

        pendingScreen = screen.Name;
    }

    /// <summary>Asks for a screen by name without looking it up first; <see cref="ApplyScreenChange"/> reports a missing one.</summary>
    public void RequestUnchecked(string name) => pendingScreen = name;

    public void ApplyScreenChange()
    {
        if (pendingScreen == null)
        {
            return;
        }

        var name = pendingScreen;
        pendingScreen = null;
        var screen = runtime.Screens.Find(name);
        if (screen == null)
        {
            runtime.Log.Error($"screen '{name}' is not in the screen list");
            return;
        }

        foreach (var root in scene.RootsToArray())
        {
            if (!root.Persistent)
            {
                DestroyQueue.MarkPending(root);
                destroyer.DestroyNow(root);
            }
        }

        ActiveScreenName = name;
        runtime.Log.Debug($"screen '{name}' opened");
        try
        {
            screen.Build(runtime);
        }
        catch (Exception e)
        {
            runtime.Log.Error($"screen '{name}' could not be built: {e}");
        }

        destroyer.FlushDestroyed();
        runtime.MarkLayoutDirty();
    }
}
