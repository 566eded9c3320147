using System.Diagnostics;
using System.Reflection;

namespace Desktop.Tests;

/// <summary>
/// A still window rests only until the frame loop's next step is due, read from the loop's own clock; should the
/// framework keep that clock otherwise, the window would fall back to assuming every step starts on time and rest
/// between the updates of a loop that runs behind.
/// </summary>
public class LoopClockTests
{
    [Theory]
    [InlineData("_accumulatedElapsedTime", typeof(TimeSpan))]
    [InlineData("_previousTicks", typeof(long))]
    [InlineData("_gameTimer", typeof(Stopwatch))]
    public void The_framework_keeps_the_loop_clock_a_still_window_rests_by(string name, Type type)
    {
        var field = typeof(Microsoft.Xna.Framework.Game).GetField(name, BindingFlags.NonPublic | BindingFlags.Instance);
        Assert.Equal(type, field?.FieldType);
    }
}
