/*
 * Plays short conversations and the demo chapter, and checks how the text window, the lighting of
 * the characters and the play-through in States move on with each tap. The usual round is
 * OpenStory, RunToText up to a text that waits for the player, then TapStage to go on, with Shown
 * reading the page in between. The save tests put a different GameStates into GlobalStates and
 * expect a new story scene to come back to the same line and stage.
 */
using Engine;
using Game.Core.State;
using Game.Story;
using StoryController = Game.Story.Story;

namespace Game.Tests.Story;

public class ConversationTests : DialogueFixture
{
    /// <summary>
    /// The label goes under the "text" key and is what States.textLabel holds once the line has
    /// run. Nothing is escaped, so the arguments must hold no quotes.
    /// </summary>
    private static string Text(string name, string focus, string label) =>
        $"<TEXT>{{\"name\":\"{name}\",\"focus\":\"{focus}\",\"text\":\"{label}\"}}";

    /// <summary>
    /// A page is made of one Text per character. Characters already on their way to destruction are
    /// left out, so a page being cleared does not count as text.
    /// </summary>
    private static List<Text> Shown(TextWindow window) =>
        window.textParent!.Children.Where(c => !c.IsDestroying).Select(c => c.GetComponent<Text>()!).ToList();

    [Fact]
    public void A_tap_completes_the_characters_and_the_next_tap_continues_with_the_next_line()
    {
        var story = OpenStory(Lines(Text("mina", "left", "txt_s1-1_001"), Text("butler", "right", "txt_s1-1_003")));
        var window = TextWindow.GetInstance()!;
        Assert.True(Headless.RunUntil(() => Shown(window).Count > 0));
        // Three frames in, some characters are still transparent, so the tap that follows lands in
        // the middle of their appearing.
        Headless.Step(3);
        Assert.Equal(StoryController.Mode.Main, story.activeMode);
        Assert.Contains(Shown(window), t => t.color.a < 1f);

        // This tap is used up by completing the page: the story goes to InputWait and the label
        // stays on the first line. Only the next tap goes on.
        TapStage();
        Assert.All(Shown(window), t => Assert.Equal(1f, t.color.a));
        Assert.Equal(StoryController.Mode.InputWait, story.activeMode);
        Assert.Equal("txt_s1-1_001", States.textLabel);
        Assert.Equal("mina", States.textName);

        TapStage();
        RunToText(story);
        Assert.Equal("txt_s1-1_003", States.textLabel);
        Assert.Equal("butler", States.textName);
        Assert.Equal("ようこそお越しくださいました。お待ちしておりました、ミナ様。", string.Concat(Shown(window).Select(t => t.text)));
    }

    [Fact]
    public void A_tap_while_the_old_page_sinks_away_clears_it_at_once_but_does_not_shorten_the_new_page()
    {
        var story = OpenStory(Lines(Text("mina", "left", "txt_s1-1_001"), Text("mina", "left", "txt_s1-1_006")));
        RunToText(story);
        var window = TextWindow.GetInstance()!;
        // Holds on to the objects of the old page, since Shown will later give those of the new
        // one.
        var old = Shown(window).Select(t => t.gameObject).ToList();
        // Ends the wait and starts the old page on its way out; its objects must still exist for
        // the second tap to meet them.
        TapStage();
        Assert.Equal(StoryController.Mode.Main, story.activeMode);
        Assert.All(old, o => Assert.False(o.IsDestroyed));
        TapStage();
        Assert.All(old, o => Assert.True(o.IsDestroyed));
        Assert.True(Headless.RunUntil(() => Shown(window).Count > 0));
        Headless.Step(2);
        // If the second tap had carried over as a skip, the new page would be fully opaque by now.
        Assert.Contains(Shown(window), t => t.color.a < 1f);
        RunToText(story);
        Assert.Equal("txt_s1-1_006", States.textLabel);
    }

    [Fact]
    public void A_text_whose_label_is_missing_changes_nothing_but_still_records_the_label()
    {
        var story = OpenStory(Lines("<TEXT>{\"name\":\"mina\",\"text\":\"no_such_label\"}", "<TEXT>{\"text2\":\"おわり\"}"));
        // The run stops at the second line, which names no label, so the one found in States is
        // still that of the first.
        RunToText(story);
        Assert.Equal("no_such_label", States.label);
        Assert.Equal("no_such_label", States.textLabel);
        Assert.Equal("", States.textName);
    }

    [Fact]
    public void Text_off_lights_every_character_and_hides_the_window()
    {
        var story = OpenStory(Lines("<CHAR_L>chr_mina_01.png", Text("mina", "right", "txt_s1-1_001"), "<TEXT_OFF>",
            "<TEXT>{\"text2\":\"おわり\"}"));
        RunToText(story);
        var window = TextWindow.GetInstance()!;
        Assert.True(window.isShow);
        // The focus is on the right while mina stands on the left, so her picture is dimmed to
        // half.
        Assert.Equal(0.5f, story.GetChrObject(GameStates.ChrPos.Left)!.GetComponent<Image>()!.color.r);
        TapStage();
        Assert.True(Headless.RunUntil(() => !window.isShow));
        // Gives the picture time to fade from 0.5 back to full brightness.
        Headless.RunSeconds(0.5f);
        Assert.Equal(1f, story.GetChrObject(GameStates.ChrPos.Left)!.GetComponent<Image>()!.color.r);
        Assert.Equal(GameStates.ChrPos.None, States.chrFocus);
    }

    [Fact]
    public void A_save_in_the_middle_of_a_conversation_continues_at_that_line_with_the_stage_rebuilt()
    {
        var script = Lines(
            "<BG>s1-1-hall-01.png",
            "<CHAR>[{\"pos\":\"left\",\"file\":\"chr_mina_01.png\"},{\"pos\":\"right\",\"file\":\"chr_butler_01.png\",\"x\":20}]",
            "<BLACK>0.25,0",
            Text("mina", "left", "txt_s1-1_004"),
            Text("butler", "right", "txt_s1-1_005"),
            Text("mina", "left", "txt_s1-1_006"));
        var story = OpenStory(script);
        RunToText(story);
        TapStage();
        RunToText(story);
        Assert.Equal("txt_s1-1_005", States.label);
        // Saved while the second text waits on screen, so the slot holds that line's label and not
        // the next one's.
        var saved = States.WriteToBuffer();
        Assert.NotNull(saved);

        // A fresh play-through read from the slot bytes, as a load does; the scene is set up again.
        var loaded = new GameStates();
        Assert.True(loaded.ReadFromBuffer(saved));
        loaded.storyDataName = "s1-1";
        GlobalStates.gameStates = loaded;
        var reopened = OpenStory();
        // The script must be set before the jump, because JumpLabel looks for the label in the
        // script's lines.
        reopened.storyData.SetScriptData(new TextAsset("s1-1", script));
        reopened.JumpLabel(States.label);
        // No line is run between the jump and these checks, so the stage must come from the loaded
        // state. The script's "s1-1-hall-01.png" appears as the sprite "s1-1-hall-01-l".
        Assert.Equal("s1-1-hall-01-l", reopened.bgParent!.GetChild(0).GetComponent<Image>()!.sprite!.name);
        Assert.Equal("chr_mina_01-l", reopened.GetChrObject(GameStates.ChrPos.Left)!.GetComponent<Image>()!.sprite!.name);
        var butler = reopened.GetChrObject(GameStates.ChrPos.Right)!;
        // The script's x plus the offset table's 10 for this picture.
        Assert.Equal(30f, butler.rect.anchoredPosition.X);
        Assert.Equal(new Color(0, 0, 0, 0.25f), reopened.blackImage!.color);

        RunToText(reopened);
        Assert.Equal("txt_s1-1_005", States.textLabel);
        Assert.Equal("butler", States.textName);
        // One more tap shows that decoding goes on from the restored line.
        TapStage();
        RunToText(reopened);
        Assert.Equal("txt_s1-1_006", States.textLabel);
    }

    [Fact]
    public void A_slot_saved_in_the_hall_reloads_the_demo_at_the_same_line_with_its_stage()
    {
        var story = OpenStory();
        // Taps through the demo and stops on a waiting text, as that is the moment the slot has to
        // bring back.
        Assert.True(RunTapping(story, () => States.textLabel == "txt_s1-1_106" && story.activeMode == StoryController.Mode.InputWait, 20000));
        var save = story.StartRoutine(story.SaveSlotCoroutine(1));
        Assert.True(Headless.RunUntil(() => save.IsDone));

        // Empties the play-through first, so that whatever is found after the load can only come
        // from the slot.
        GlobalStates.gameStates = new GameStates();
        story.StartRoutine(story.LoadSlotCoroutine(1));
        // The old story remains the instance until the scene has changed, hence the comparison
        // with it.
        Assert.True(Headless.RunUntil(() => StoryController.GetInstance() is { isSetUp: true } s && s != story, 900));
        var fresh = StoryController.GetInstance()!;
        Assert.Equal("s1-1-hall-01-l", Assert.Single(fresh.bgParent!.Children).GetComponent<Image>()!.sprite!.name);
        Assert.Equal("chr_mina_01-l", fresh.GetChrObject(GameStates.ChrPos.Left)!.GetComponent<Image>()!.sprite!.name);
        Assert.Equal("chr_yu_01-l", fresh.GetChrObject(GameStates.ChrPos.Center1)!.GetComponent<Image>()!.sprite!.name);
        Assert.Null(fresh.GetChrObject(GameStates.ChrPos.Right));
        Assert.False(fresh.IsColorFade());

        RunToText(fresh);
        Assert.Equal("txt_s1-1_106", States.textLabel);
        Assert.Equal("yu", States.textName);
        // The line is spoken by yu, so mina must be dimmed again after the load.
        Assert.Equal(0.5f, fresh.GetChrObject(GameStates.ChrPos.Left)!.GetComponent<Image>()!.color.r);
        TapStage();
        RunToText(fresh);
        Assert.Equal("txt_s1-1_107", States.textLabel);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void The_label_of_a_text_is_recorded_so_that_the_label_search_finds_that_line_again()
    {
        // A label with blanks inside its quotes: the search reads the "text" value as written.
        var story = OpenStory(Lines("<TEXT>{\"name\":\"mina\",\"text\":\"txt_s1-1_001 \"}", "<TEXT>{\"text2\":\"おわり\"}"));
        RunToText(story);
        // Lines count from zero, so 0 is the text line itself; the recorded label has to keep its
        // trailing blank to lead there.
        Assert.Equal(0, story.storyData.FindLabel(States.label));
    }
}
