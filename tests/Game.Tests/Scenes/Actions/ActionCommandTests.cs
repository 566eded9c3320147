/*
 * Runs each sequence through the script's ACTION command instead of making it directly as the
 * other fixture tests do. The check covers the whole round: name to bundle, play, close, next
 * line, release.
 */
using Engine;
using Game.Scenes.Actions;

namespace Game.Tests.Scenes.Actions;

public class ActionCommandTests : ActionFixture
{
    /// <summary>
    /// A row gives the name as the script writes it, the bundle it must lead to, a line to run
    /// first and the stage script. The padded " 1-4-ALL " must still lead to action1_4.
    /// </summary>
    [Theory]
    [InlineData("1-2", "action1_2", "", "s1-2")]
    [InlineData("2-5", "action2_5", "", "s2-5")]
    [InlineData("2-9", "action2_9", "<OBJ>{\"type\":\"IMAGE\",\"tag\":\"lock\",\"file\":\"s2-8-b-sabun-a.png\",\"x\":681,\"y\":343}", "s2-8")]
    [InlineData(" 1-4-ALL ", "action1_4", "", "s1-2")]
    [InlineData("1-8", "action1_8", "", "s1-2")]
    [InlineData("1-5", "action1_5", "", "s1-2")]
    [InlineData("1-5-2", "action1_5_2", "<CHAR_C>chr_yu_01.png", "s1-2")]
    [InlineData("3-5", "action3_5", "", "s1-2")]
    [InlineData("3-8", "action3_8", "", "s1-2")]
    [InlineData("5-3", "action5_3", "", "s1-2")]
    [InlineData("5-7", "action5_7", "", "s1-2")]
    public void Every_sequence_opened_by_the_script_plays_hands_back_to_the_next_line_and_leaves_its_bundle_released(
        string name, string bundle, string before, string script)
    {
        // The flag line comes after the action, so the flag is set only if the story went on past
        // it.
        var lines = before.Length > 0 ? new[] { before, "<ACTION>" + name, "<FLAG>after_action" } : new[] { "<ACTION>" + name, "<FLAG>after_action" };
        OpenStageOf(script, lines);

        Assert.Equal(1, States.GetFlag("after_action"));
        Assert.Empty(Host.FindObjectsOfType<ActionBase>());
        Assert.Equal(0, Bundles.Loader.RefCount(bundle));
        Assert.Empty(Log.Errors);
    }
}
