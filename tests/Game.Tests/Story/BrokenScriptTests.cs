/*
 * Puts damaged content in place of a chapter through DamagedContent, changes to the story scene
 * and plays on until a Title object turns up. The log is cleared after the damage is done and
 * before the scene change, so that the single error counted belongs to this run. The theory meets
 * the damage while loading or decoding, and a test of its own meets it through a tap in
 * investigation. The last test sets the limit: a test script opened through Run may end without
 * any of this.
 */
using System.Text;
using Engine;
using Game.Core.Scene;
using Game.Scenes;
using StoryController = Game.Story.Story;

namespace Game.Tests.Story;

/// <summary>A chapter script that is missing, is no script or was cut short: one error line, then back to the title.</summary>
public sealed class BrokenScriptTests : StoryFixture
{
    private const string SCRIPT = "Desktop/s1-1/s1-1.txt";

    /// <summary>
    /// The fixed seed gives the same bytes on each run, so a failure can be repeated.
    /// </summary>
    private static byte[] RandomBytes()
    {
        var noise = new byte[3000];
        new Random(38).NextBytes(noise);
        return noise;
    }

    // The first lines of the script: its chapter card and three texts, then nothing.
    private static byte[] CutShort() =>
        Encoding.UTF8.GetBytes(string.Join("\n", Encoding.UTF8.GetString(DamagedContent.Original(SCRIPT)).Split('\n').Take(14)));

    // An investigation whose one object goes to a label that the cut, in the middle of its line, took away.
    private static byte[] CutInTheMiddleOfALine() => Encoding.UTF8.GetBytes(Lines(
        "<BG>s1-1-hall-01.png",
        "<OBJ>{\"type\":\"ELLIPSE\",\"x\":0,\"y\":0,\"w\":1136,\"h\":640,\"tag\":\"all\",\"goto\":\"s1-1_gate\"}",
        "<UI_ON>",
        "<SEARCH>",
        "<LABEL>s1-1_ga"));

    /// <summary>
    /// Each row holds a name for the failure messages, a path with its new content, and the start
    /// of the expected error. Null content takes the file or the whole folder away. In the last row
    /// the label "s1-1_g" is only the beginning of the jump's target "s1-1_gate" and must not pass
    /// for it.
    /// </summary>
    public static TheoryData<string, (string, byte[]?), string> BrokenScripts => new()
    {
        { "a missing script", (SCRIPT, null), "Asset Load Error: s1-1" },
        { "a script of random bytes", (SCRIPT, RandomBytes()), "Story: s1-1 is no script: none of its" },
        { "a script whose bundle folder is missing", ("Desktop/s1-1", null), "Asset Load Error: s1-1" },
        { "a script going on to a script whose bundle is missing", (SCRIPT, Encoding.UTF8.GetBytes("<NEXT>s9-9\n")), "Bundle not found: s9-9" },
        { "a script cut short", (SCRIPT, CutShort()), "Story: script s1-1 ran out after its line 14 without going on" },
        { "a script whose jump goes to a label the cut took away", (SCRIPT, Encoding.UTF8.GetBytes("<GOTO>s1-1_gate\n<FLAG>a,1\n<LABEL>s1-1_g")),
            "Story: script s1-1 has no label s1-1_gate to go to (cut short?); leaving the story" },
    };

    [Theory]
    [MemberData(nameof(BrokenScripts))]
    public void A_broken_chapter_script_logs_one_line_and_takes_the_player_back_to_the_title(string what, (string, byte[]?) change, string line)
    {
        using var content = new DamagedContent(Headless, change);
        Log.Clear();
        SceneAssetManager.ChangeScene(StoryController.SCENE_NAME, true);
        StoryController? story = null;
        // The scene must finish its set-up even when its script could not be loaded.
        Assert.True(Headless.RunUntil(() => (story = StoryController.GetInstance()) is { isSetUp: true }), what);
        // Taps along the way, because the script cut short still shows texts that wait for the
        // player.
        Assert.True(RunTapping(story!, () => Engine.Scenes.FindObjectOfType<Title>() != null, 2400), $"{what}: the title did not come back");
        var error = Assert.Single(Log.Errors);
        // Compares only the beginning, as the line for random bytes goes on after the part given
        // in the table.
        Assert.StartsWith(line, error);
    }

    [Fact]
    public void A_tap_in_investigation_on_an_object_whose_label_the_cut_took_away_logs_one_line_and_goes_back_to_the_title()
    {
        using var content = new DamagedContent(Headless, (SCRIPT, CutInTheMiddleOfALine()));
        Log.Clear();
        SceneAssetManager.ChangeScene(StoryController.SCENE_NAME, true);
        StoryController? story = null;
        // The tap has to wait for Search mode, in which the object answers it; the object spans
        // 1136 by 640, so the tap need not be aimed.
        Assert.True(Headless.RunUntil(() => (story = StoryController.GetInstance()) is { activeMode: StoryController.Mode.Search }, 2400));

        TapStage();
        Assert.True(Headless.RunUntil(() => Engine.Scenes.FindObjectOfType<Title>() != null, 2400), "the title did not come back");
        Assert.Equal("Story: script s1-1 has no label s1-1_gate to go to (cut short?); leaving the story", Assert.Single(Log.Errors));
    }

    [Fact]
    public void A_test_script_that_simply_ends_leaves_the_story_where_it_is()
    {
        var story = Run("<FLAG>a,1");
        Headless.RunSeconds(1f);
        // Compares the instance itself, so a story scene loaded afresh would fail as well as a
        // return to the title.
        Assert.Same(story, StoryController.GetInstance());
        Assert.Empty(Log.Errors);
    }
}
