using System.Runtime.InteropServices;

namespace Henji.Desktop.Host;

/// <summary>
/// Asks for a picture of the canvas from outside the game: each SIGUSR1 the process gets sets a request
/// that the frame loop takes, so a script playing the game can save the very moment it wants.
/// </summary>
public sealed class ScreenshotSignal : IDisposable
{
    private const int UserSignalOne = 10;
    private readonly PosixSignalRegistration? registration;
    private int requested;

    public ScreenshotSignal()
    {
        if (OperatingSystem.IsLinux())
        {
            registration = PosixSignalRegistration.Create((PosixSignal)UserSignalOne, c =>
            {
                c.Cancel = true;
                Interlocked.Exchange(ref requested, 1);
            });
        }
    }

    /// <summary>True once for each signal that came since the last call.</summary>
    public bool TakeRequest() => Interlocked.Exchange(ref requested, 0) == 1;

    public void Dispose() => registration?.Dispose();
}
