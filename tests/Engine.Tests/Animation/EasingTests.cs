/*
 * Checks the easing curves that are looked up by name: their values at five points, the set of
 * known names and the fallback for an unknown one. The curve values are literals in the test data,
 * so they don't depend on the code under test.
 */
using Xunit;

namespace Engine.Tests.Animation;

public class EasingTests : EngineFixture
{
    /// <summary>
    /// Has to hold exactly the names Easing offers: a curve added there fails the count check below
    /// until it is listed here too.
    /// </summary>
    public static readonly string[] AllNames =
    {
        "linear", "easeInQuad", "easeOutQuad", "easeInOutQuad", "easeInCubic", "easeOutCubic", "easeInOutCubic",
        "easeInQuart", "easeOutQuart", "easeInQuint", "easeInOutSine", "easeInExpo", "easeOutExpo", "easeInBack", "easeOutBack",
    };

    // Value at t = 0.25, 0.5, 0.75 from the textbook equations.
    [Theory]
    [InlineData("linear", 0.25, 0.5, 0.75)]
    [InlineData("easeInQuad", 0.0625, 0.25, 0.5625)]
    [InlineData("easeOutQuad", 0.4375, 0.75, 0.9375)]
    [InlineData("easeInOutQuad", 0.125, 0.5, 0.875)]
    [InlineData("easeInCubic", 0.015625, 0.125, 0.421875)]
    [InlineData("easeOutCubic", 0.578125, 0.875, 0.984375)]
    [InlineData("easeInOutCubic", 0.0625, 0.5, 0.9375)]
    [InlineData("easeInQuart", 0.00390625, 0.0625, 0.31640625)]
    [InlineData("easeOutQuart", 0.68359375, 0.9375, 0.99609375)]
    [InlineData("easeInQuint", 0.0009765625, 0.03125, 0.2373046875)]
    [InlineData("easeInOutSine", 0.1464466, 0.5, 0.8535534)]
    [InlineData("easeInExpo", 0.0055243, 0.03125, 0.1767767)]
    [InlineData("easeOutExpo", 0.8232233, 0.96875, 0.9944757)]
    [InlineData("easeInBack", -0.0641365, -0.0876975, 0.1825903)]
    [InlineData("easeOutBack", 0.8174097, 1.0876975, 1.0641365)]
    public void Curves_follow_the_standard_equations(string name, double q1, double half, double q3)
    {
        // The exponential curves need exact ends: 2^(10 * (0 - 1)) is about 0.00098, which would
        // fail here at five decimals.
        Assert.Equal(0f, Easing.Evaluate(name, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(name, 1f), 5);
        // The back curves leave the range 0 to 1, as easeInBack does with -0.064 here, so results
        // must not be clamped.
        Assert.Equal(q1, Easing.Evaluate(name, 0.25f), 4);
        Assert.Equal(half, Easing.Evaluate(name, 0.5f), 4);
        Assert.Equal(q3, Easing.Evaluate(name, 0.75f), 4);
    }

    [Fact]
    public void Every_listed_name_is_known_in_any_case_and_nothing_else_is()
    {
        foreach (var n in AllNames)
        {
            Assert.True(Easing.IsKnown(n), n);
            Assert.True(Easing.IsKnown(n.ToUpperInvariant()), n);
        }
        Assert.True(Easing.IsKnown("Linear"));
        // With every listed name known, an equal count rules out extra ones.
        Assert.Equal(AllNames.Length, Easing.Names.Count);
    }

    [Fact]
    public void Unknown_name_logs_once_and_eases_linearly()
    {
        Log.EchoToConsole = false;
        Log.Clear();
        Assert.Equal(0.3f, Easing.Evaluate("easeWobble", 0.3f), 5);
        Assert.Equal(0.6f, Easing.Evaluate("easeWobble", 0.6f), 5);
        // Two evaluations must leave a single error. The name is used in no other test here, so
        // its one report can't have been spent earlier.
        Assert.Single(Log.Errors, e => e.Contains("easeWobble"));
    }
}
