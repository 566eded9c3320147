/*
 * Plays the demo's first script from start to hand-over while sampling what the stage shows, and
 * separately checks how one long line wraps. The playing test alternates two kinds of pass: at an
 * input wait it records the speaker, focus and pictures and taps on, and otherwise it samples the
 * backgrounds, cover and shake and advances a frame. Its assertions run after the loop on the
 * gathered sets. The wrapping test needs an open story only for its text table and window.
 */
using Engine;
using Game.Core.State;
using Game.Story;
using StoryController = Game.Story.Story;

namespace Game.Tests.Story;

public class DemoConversationTests : DialogueFixture
{
    [Fact]
    public void The_demo_conversation_shows_its_speakers_places_backgrounds_and_covers_without_an_error()
    {
        var story = OpenStory();
        var speakers = new HashSet<string>();
        var backgrounds = new HashSet<string>();
        var pictures = new HashSet<(GameStates.ChrPos, string)>();
        var focus = new HashSet<GameStates.ChrPos>();
        bool black = false, white = false, shook = false;
        // Taken before anything plays, so a shake shows as a departure from it and the end can be
        // compared with it.
        var rest = story.shakeTarget!.rect.anchoredPosition;
        for (var frame = 0; frame < 20000 && States.storyDataName == "s1-1"; frame++)
        {
            if (story.activeMode == StoryController.Mode.InputWait)
            {
                speakers.Add(States.textName);
                focus.Add(States.chrFocus);
                // A position with no object, image or sprite adds nothing, so an empty place is no
                // failure here.
                for (var p = 0; p < 4; p++)
                    if (story.GetChrObject((GameStates.ChrPos)p)?.GetComponent<Image>()?.sprite is { } s) pictures.Add(((GameStates.ChrPos)p, s.name));
                TapStage();
                continue;
            }
            foreach (var bg in story.bgParent!.Children) backgrounds.Add(bg.GetComponent<Image>()!.sprite!.name);
            var c = story.blackImage!.color;
            // Only a cover at full opacity counts; red alone then tells black (0) from white (1).
            black |= c is { a: >= 1f, r: 0f };
            white |= c is { a: >= 1f, r: 1f };
            shook |= story.shakeTarget.rect.anchoredPosition != rest;
            Headless.Step();
        }
        // The loop also ends at its frame limit, and this tells a finished script from a stuck
        // one.
        Assert.Equal("s1-2", States.storyDataName);
        Assert.Superset(new HashSet<string> { "mina", "butler", "yu", "lady", "" }, speakers);
        Assert.Superset(new HashSet<string> { "s1-1-gate-01-l", "s1-1-hall-01-l", "s1-1-clock-01-l" }, backgrounds);
        Assert.Contains((GameStates.ChrPos.Right, "chr_butler_01-l"), pictures);
        Assert.Contains((GameStates.ChrPos.Center1, "chr_yu_01-l"), pictures);
        Assert.Contains((GameStates.ChrPos.Center2, "chr_lady_01-l"), pictures);
        Assert.Contains((GameStates.ChrPos.Left, "chr_mina_02-l"), pictures);
        Assert.Superset(new HashSet<GameStates.ChrPos> { GameStates.ChrPos.Left, GameStates.ChrPos.Right,
            GameStates.ChrPos.Center1, GameStates.ChrPos.Center2, GameStates.ChrPos.Other }, focus);
        Assert.True(black && white && shook);
        Assert.Equal(rest, story.shakeTarget.rect.anchoredPosition);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void The_long_demo_line_wraps_and_carries_a_comma_off_the_start_of_its_second_line()
    {
        var story = OpenStory("");
        var text = story.textLocalizeDatas.GetText("txt_s1-1_101");
        var lines = TextWindow.GetInstance()!.LayoutLines(text).Select(l => l!.Trim()).ToList();
        Assert.True(lines.Count >= 2);
        // Joining the trimmed lines must give back the text, so wrapping neither loses nor adds a
        // character.
        Assert.Equal(text, string.Concat(lines));
        Assert.All(lines.Skip(1), l => Assert.DoesNotContain(l[0], Game.Core.Tools.warpsFront));
        // The comma stands second because the character before it moved down too, so the line
        // doesn't open with it.
        Assert.Equal("、", lines[1][1].ToString());
    }
}
