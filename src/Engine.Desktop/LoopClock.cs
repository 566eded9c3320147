using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Engine.Desktop;

/// <summary>
/// The frame loop's own clock, read where the loop keeps it: how much of the next fixed step the loop has already
/// counted, and when it last looked at the time. When the loop runs behind it runs several updates back to back
/// without waiting, and only the clock knows that another step is already due; a rest taken then would keep the
/// loop behind for as long as the screen stays still, and the first frame that moves after it would come late.
/// Where the loop keeps no such clock (another version of the framework), nothing can be read and the caller takes
/// the step to have started on time.
/// </summary>
internal static class LoopClock
{
    private static bool unreadable;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_accumulatedElapsedTime")]
    private static extern ref TimeSpan Accumulated(Microsoft.Xna.Framework.Game game);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_previousTicks")]
    private static extern ref long LastLook(Microsoft.Xna.Framework.Game game);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_gameTimer")]
    private static extern ref Stopwatch Timer(Microsoft.Xna.Framework.Game game);

    /// <summary>
    /// Milliseconds until the loop's next step is due (zero or less when one is due already), or null when the
    /// loop's clock can't be read.
    /// </summary>
    public static double? MsUntilNextStep(Microsoft.Xna.Framework.Game game)
    {
        if (unreadable) return null;
        try
        {
            var timer = Timer(game);
            if (timer == null) return null;
            return UntilDue(game.TargetElapsedTime, Accumulated(game), TimeSpan.FromTicks(timer.Elapsed.Ticks - LastLook(game)));
        }
        catch (Exception ex) when (ex is MissingFieldException or MissingMemberException or TypeLoadException)
        {
            unreadable = true;
            return null;
        }
    }

    /// <summary>
    /// The time until the next step is due, in milliseconds: a step less what the loop had already counted towards
    /// it when it looked at the time, less the time since.
    /// </summary>
    public static double UntilDue(TimeSpan step, TimeSpan counted, TimeSpan sinceLook) =>
        (step - counted - sinceLook).TotalMilliseconds;
}
