using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// A terminate signal (a desktop logging out, a service manager stopping the game) closes the window as its close
/// button does: the game's own thread ends the frame loop at its next frame, the game shuts down as it always does
/// and the process exits normally, writing what a normal end writes. A second terminate signal while the window is
/// still closing ends the process at once, as the signal asks; so does one that comes after the game has stopped.
/// </summary>
public sealed class CloseOnTerminate : IDisposable
{
    private readonly DesktopGame game;
    private readonly PosixSignalRegistration? registration;
    private int received;

    private CloseOnTerminate(DesktopGame game)
    {
        this.game = game;
        try
        {
            registration = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnTerminate);
        }
        catch (PlatformNotSupportedException)
        {
            // No such signal here: the platform's own ending stays as it is.
        }
    }

    /// <summary>Watches for the terminate signal until disposed; dispose it once the game has stopped.</summary>
    public static CloseOnTerminate Watch(DesktopGame game) => new(game);

    // Runs on a thread of the runtime's own: it only asks, and the game's thread does the closing.
    private void OnTerminate(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref received) > 1) return;
        context.Cancel = true;
        game.RequestClose();
    }

    public void Dispose() => registration?.Dispose();
}
