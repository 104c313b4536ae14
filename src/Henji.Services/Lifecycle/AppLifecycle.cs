namespace Henji.Services.Lifecycle;

/// <summary>
/// The app going to the background and coming back. On the desktop the host reports the window
/// every frame: minimised is the background, and focus regained after that is the return.
/// </summary>
public sealed class AppLifecycle
{
    public bool IsInBackground { get; private set; }

    public event Action? EnteredBackground;

    public event Action? ReturnedFromBackground;

    /// <summary>The window's state this frame; safe to call every frame with the same values.</summary>
    public void Observe(bool minimised, bool focused)
    {
        if (minimised)
        {
            if (!IsInBackground)
            {
                IsInBackground = true;
                EnteredBackground?.Invoke();
            }

            return;
        }

        if (IsInBackground && focused)
        {
            IsInBackground = false;
            ReturnedFromBackground?.Invoke();
        }
    }
}
