/*
 * Plays a search for hidden items in a dark picture, given as four lists of three, three, three
 * and one item, and checks timing, hits and the end. Taps go to the middle of pieces taken from
 * the template, and a find is recognised by the clip the scene's player starts. A tap on an item
 * of the current list disables it and lowers the list's counter at once, while its fade and the
 * change of list follow later. Tests therefore run time on between lists and wait for play before
 * the next taps.
 */
using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Core.State;
using Game.Puzzles.Puzzle5_6_a;
using Xunit;
using Screen = Game.Puzzles.Puzzle5_6_a.Puzzle5_6_a;
using Template = Content.Puzzles.Puzzle5_6_aTemplate;

namespace Game.Tests.Puzzles.Puzzle5_6_a;

public class Puzzle5_6_aTests : LaterPuzzleFixture<Screen>
{
    protected override string PuzzleName => "Puzzle5_6_a";

    protected override bool IsPlayMode => screen.activeMode == Screen.Mode.Main;

    private static Vector2 PiecePoint(string name, float dx = 0, float dy = 0)
    {
        var p = Template.Pieces.First(p => p.Name == name);
        return At(Template.WindowRect.x + p.X + p.W / 2 + dx, Template.WindowRect.y + p.Y + p.H / 2 + dy);
    }

    private SceneObject Piece(string name) => screen.objParent!.Find(name)!;

    private AudioClip? Clip(Screen.SEType se) => screen.seAudioClips[(int)se];

    /// <summary>Taps the piece and reports whether the screen's find sound started.</summary>
    private bool TapSounds(string name, float dx = 0, float dy = 0)
    {
        // Clearing first means true can come only from this tap; false covers both silence and any
        // other clip.
        ClearSound();
        Headless.Tap(PiecePoint(name, dx, dy));
        return Source.clip == Clip(Screen.SEType.S030);
    }

    private void FindList(params int[] items)
    {
        foreach (var n in items) Assert.True(TapSounds("Item" + n), "item " + n);
        // The wait outlasts the last item's fade, so when the items finish a list the screen has
        // left it on return and a following WaitForPlay waits for the next one.
        Headless.RunSeconds(Screen.REMOVE_DURATION + 0.1f);
    }

    [Fact]
    public void The_first_list_becomes_playable_after_the_uncovering_and_the_panel_s_fade()
    {
        OpenShown();
        Assert.Equal(Screen.Mode.GameStart, screen.activeMode);
        Assert.False(GateOn());
        // 0.6 s and 1.6 s of the uncovering, then 0.6 s and 1 s of the panel.
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.PhaseStart, 300));
        Assert.Equal(0f, GroupAlpha(screen.blackImage), 2);
        // The panel takes 0.6 s + 1 s = 1.6 s: at 1.5 s play must not have begun, at 1.65 s it
        // must.
        Headless.RunSeconds(1.5f);
        Assert.NotEqual(Screen.Mode.Main, screen.activeMode);
        Assert.False(GateOn());
        Headless.RunSeconds(0.15f);
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
        Assert.True(GateOn());
        Assert.Equal(0f, GroupAlpha(screen.blackImage), 2);
        Assert.Equal(1f, GroupAlpha(screen.lightImage), 2);
        Assert.All(screen.infoImageObjs, e => Assert.Equal(1f, GroupAlpha(e), 2));
        Assert.Equal(3, screen.phaseObjCount);
    }

    [Fact]
    public void Only_the_current_list_s_pieces_are_hit_so_a_listed_item_under_another_list_s_piece_is_found()
    {
        OpenPlaying();
        // Item 3 belongs to the second list: nothing, not even the sound.
        Assert.False(TapSounds("Item3"));
        Assert.True(Piece("Item3").GetComponent<ImageObj>()!.isEnable);
        // The curtain over item 0 is of the second list, so the tap reaches item 0 beneath it.
        Assert.Equal(Piece("Curtain"), screen.objParent!.Children.Last(c => c.name is "Curtain" or "Item0"));
        // Thirty units left of the curtain's middle is a point that also lies over item 0.
        Assert.True(TapSounds("Curtain", -30, 0));
        Assert.False(Piece("Item0").GetComponent<ImageObj>()!.isEnable);
        Assert.Equal(2, screen.phaseObjCount);
        Headless.RunSeconds(0.6f);
        // Either state is accepted, because at this moment the tick may still be playing or may
        // already have come to rest.
        Assert.True(screen.infoImageObjs[0]!.GetComponent<ClipPlayer>()!.IsPlaying(InfoImageObj.CHECK_CLIP)
            || GroupAlpha(screen.infoImageObjs[0]!.Find(InfoImageObj.CHECK_IMAGE_NAME)) > 0.9f);
        Assert.Equal(0f, GroupAlpha(Piece("Item0")), 2);
    }

    /// <summary>
    /// These pieces answer with the find sound but do not count, so the list still needs its three
    /// items and the piece can be tapped again.
    /// </summary>
    [Theory]
    [InlineData("Clock")]
    [InlineData("Corner")]
    public void A_listed_object_or_tap_area_plays_the_sound_and_is_not_taken(string name)
    {
        OpenPlaying();
        Assert.True(TapSounds(name));
        Headless.RunSeconds(0.6f);
        Assert.True(Piece(name).GetComponent<ImageObj>()!.isEnable);
        Assert.Equal(3, screen.phaseObjCount);
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
    }

    [Fact]
    public void Two_finds_within_half_a_second_end_the_list_once_after_the_last_one_s_fade()
    {
        OpenPlaying();
        FindList(0);
        Assert.True(TapSounds("Item1"));
        Headless.RunSeconds(0.2f);
        Assert.True(TapSounds("Item2"));
        Assert.Equal(0, screen.phaseObjCount);
        // This is 0.55 s after item 1 and 0.35 s after item 2: the first fade is over and the
        // counter is 0, but the list waits for the second fade. Another 0.2 s brings item 2 to
        // 0.55 s and ends it.
        Headless.RunSeconds(0.35f);
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
        Headless.RunSeconds(0.2f);
        Assert.Equal(Screen.Mode.PhaseEnd, screen.activeMode);
        Assert.False(GateOn());
        // 1 s, 1 s, 0.6 s and 1 s to the next list.
        Headless.RunSeconds(3.5f);
        // The waits add up to 3.6 s, so at 3.5 s the phase number has advanced but play has not
        // begun.
        Assert.Equal(1, screen.phase);
        Assert.NotEqual(Screen.Mode.Main, screen.activeMode);
        WaitForPlay();
        Assert.Equal(3, screen.phaseObjCount);
    }

    [Fact]
    public void The_lists_played_through_end_with_the_fourth_s_single_entry_and_a_win_with_the_content_type()
    {
        Analytics.Initialize();
        var events = Analytics.Events.Count;
        OpenPlaying();
        FindList(0, 1, 2);
        WaitForPlay();
        // The curtain is listed now: it only sounds.
        Assert.True(TapSounds("Curtain"));
        FindList(3, 4, 5);
        WaitForPlay();
        FindList(6, 7, 8);
        WaitForPlay();
        Assert.Equal(3, screen.phase);
        // The last list has one item, so only the first entry shows and the other two stay hidden.
        Assert.Equal(1f, GroupAlpha(screen.infoImageObjs[0]), 2);
        Assert.Equal(0f, GroupAlpha(screen.infoImageObjs[1]), 2);
        Assert.Equal(0f, GroupAlpha(screen.infoImageObjs[2]), 2);
        FindList(9);
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.GameEnd, 120));
        Headless.RunSeconds(2.7f);
        Assert.Equal(1f, GroupAlpha(screen.endImage), 2);
        Assert.Equal(0f, GroupAlpha(screen.lightImage), 2);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 900), "the screen did not close");
        Assert.Equal(new[] { true }, Closes);
        Assert.Equal(new[] { "select_content content_type=28_Pazzle" }, Analytics.Events.Skip(events));
    }

    [Fact]
    public void In_the_puzzle_collection_its_close_button_closes_it_as_a_loss()
    {
        AssertCloseButtonLoses(1012 + 56, 29 + 24);
    }

    [Fact]
    public void In_the_puzzle_collection_its_close_button_acts_while_the_game_starts_with_input_off() =>
        AssertCloseButtonLosesWhile(() => screen.activeMode == Screen.Mode.GameStart, 1012 + 56, 29 + 24);

    /// <summary>
    /// A missing object or group throws here, so it fails the test instead of passing for an alpha
    /// of 0.
    /// </summary>
    private static float GroupAlpha(SceneObject? obj) => obj!.GetComponent<CanvasGroup>()!.alpha;
}
