using System.Runtime.InteropServices;

namespace Henji.Desktop.Host;

/// <summary>
/// A request to stop from outside the window (SIGTERM, as a session that logs out or a test that
/// is done sends): the frame loop ends as if the window were closed, so progress is saved and an
/// asked-for screenshot is taken, instead of the process being cut off mid-frame.
/// </summary>
internal static class StopSignal
{
    private static PosixSignalRegistration? registration;
    private static volatile bool requested;

    public static bool Requested => requested;

    public static void Listen()
    {
        if (registration != null || OperatingSystem.IsWindows())
        {
            return;
        }

        registration = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
        {
            context.Cancel = true;
            requested = true;
            EventWait.Wake();
        });
    }
}
