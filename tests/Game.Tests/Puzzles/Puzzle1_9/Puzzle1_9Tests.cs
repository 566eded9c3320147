/*
 * Plays the photo-sliding puzzle through a headless host and checks its moves, timing, reset and
 * ending. A test opens the screen with OpenPlaying, may set up a position with Arrange, and then
 * taps places of the track. It reads the result from the screen's own state: activeMode, photoPos,
 * and the input gates on the photos and on the marks. A tap leads to Move when one end is free, or
 * to Select and then Move when there is a choice, and play returns to Main or ends in GameEnd. The
 * fixture's Closes list holds the results with which the screen closed.
 */
using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Core.Input;
using Game.Core.State;
using Game.Puzzles.Puzzle1_9;
using Game.Tests.PlayThrough.Solvers;
using Xunit;
using Screen = Game.Puzzles.Puzzle1_9.Puzzle1_9;
using Template = Content.Puzzles.Puzzle1_9Template;

namespace Game.Tests.Puzzles.Puzzle1_9;

public class Puzzle1_9Tests : PuzzleFixture
{
    private Screen screen = null!;

    /// <summary>
    /// Sets the global view flag before opening, so a value left by another test cannot carry over.
    /// The message window has to be read before play begins, and the wait covers the photos' gate
    /// as well as the mode, because a tap before the gate opens would be lost.
    /// </summary>
    private void OpenPlaying(bool isPuzzleView = false)
    {
        GlobalStates.isPuzzleView = isPuzzleView;
        screen = (Screen)Open("Puzzle1_9")!;
        // Every picture, sound and template part the screen names was there.
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal(2, ReadMessageWindow().Count);
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.Main && Gate(screen.photoParent).targetEnable),
            "play did not begin");
    }

    private static GameInputTarget Gate(SceneObject? obj) => obj!.GetComponent<GameInputTarget>()!;

    /// <summary>The screen point of a place of the track (the board's top left is the track's origin).</summary>
    private static Vector2 PlacePoint(int place)
    {
        // Anchored positions grow upwards while screen points grow downwards, so Y is subtracted:
        // a place at Y = -100 lies 100 below the board's top.
        var p = Screen.photoPosData[place].position;
        return At(Template.Board.x + p.X, Template.Board.y - p.Y);
    }

    private void TapPlace(int place) => Headless.Tap(PlacePoint(place));

    private void WaitForMain() =>
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.Main, 300), $"still in {screen.activeMode}");

    /// <summary>Puts the photos on the given places at once, as if they had slid there.</summary>
    private void Arrange(params int[] places)
    {
        for (var i = 0; i < places.Length; i++)
        {
            screen.photoPos[i] = places[i];
            var photo = screen.GetPhoto(i)!;
            photo.rectTransform.anchoredPosition = Screen.photoPosData[places[i]].position;
            photo.SetAnswer(screen.IsAnswer(i));
        }
    }

    [Fact]
    public void At_the_start_only_the_photos_on_3_and_7_move_each_into_the_empty_arm_to_8_without_a_choice()
    {
        OpenPlaying();
        // The photos start on 0 to 7, which leaves 8 to 12 free. CalcMovePos returns the number of
        // ends and marks each with 1 in movePhotoPos, so with a single end IndexOf finds it.
        for (var place = 0; place < Screen.photoPosData.Length; place++)
        {
            var ends = screen.CalcMovePos(place);
            Assert.Equal(place is 3 or 7 ? 1 : 0, ends);
            if (ends == 1) Assert.Equal(8, Array.IndexOf(screen.movePhotoPos, 1));
        }
        Assert.Equal(Enumerable.Range(0, 8), screen.photoPos.Order());

        TapPlace(3);
        Assert.Equal(Screen.Mode.Move, screen.activeMode);
        Assert.False(Gate(screen.photoParent).targetEnable);
        WaitForMain();
        Assert.Equal(8, screen.photoPos[4]);
        Assert.Equal(Screen.photoPosData[8].position, screen.GetPhoto(4)!.rectTransform.anchoredPosition);
        // The route lists the places passed, start and end included: 3, the junction 12, then down
        // the arm to 8. Unused entries hold -1.
        Assert.Equal(new[] { 3, 12, 11, 10, 9, 8, -1, -1, -1, -1 }, screen.route);
        // The gate may open a few steps after the mode is back in Main, hence the short wait.
        Assert.True(Headless.RunUntil(() => Gate(screen.photoParent).targetEnable, 3));
    }

    [Fact]
    public void A_slide_takes_a_fifth_of_a_second_a_step_and_its_sound_stops_a_tenth_of_a_second_sooner()
    {
        OpenPlaying();
        var source = SE.GetInstance()!.audioSource!;
        // Five steps from 7 through the junction to 8: one second.
        TapPlace(7);
        // The checks fall at 0.8 s, 0.95 s and 1.05 s, on either side of the sound's stop at 0.9 s
        // and the slide's end at 1 s.
        Headless.RunSeconds(0.8f);
        Assert.True(source.isPlaying, "the slide should sound");
        Assert.Equal(Screen.Mode.Move, screen.activeMode);
        Headless.RunSeconds(0.15f);
        Assert.False(source.isPlaying, "the sound should have stopped at 0.9 s");
        Assert.Equal(Screen.Mode.Move, screen.activeMode);
        Headless.RunSeconds(0.1f);
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
    }

    [Fact]
    public void A_photo_with_every_neighbour_taken_does_not_move()
    {
        OpenPlaying();
        // Place 1 lies between 0 and 2, both taken at the start. The extra steps give a wrongly
        // begun move time to show.
        TapPlace(1);
        Headless.Step(3);
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
        Assert.Equal(-1, screen.fromPos);
        Assert.Equal(Screen.startPos, screen.photoPos);
        Assert.True(Gate(screen.photoParent).targetEnable);
    }

    [Fact]
    public void At_the_junction_with_three_empty_arms_only_the_two_lowest_ends_get_marks()
    {
        OpenPlaying();
        // Photo 0 stands on the junction and 3, 7, 9, 10 and 11 are free. A slide runs on until
        // the next photo, so it ends at 3, at 7, or at 9 in front of the photo on 8.
        Arrange(12, 0, 1, 2, 4, 5, 6, 8);
        TapPlace(12);
        Assert.Equal(Screen.Mode.Select, screen.activeMode);
        // movePhotoPos keeps all three ends, but pushTargetPos has room for two and takes the
        // lowest, 3 and 7.
        Assert.Equal(new[] { 3, 7, 9 }, Enumerable.Range(0, 13).Where(p => screen.movePhotoPos[p] == 1));
        Assert.Equal(new[] { 3, 7 }, screen.pushTargetPos);
        var marks = screen.pushTargetParent!.Children.ToList();
        Assert.All(marks, m => Assert.True(m.activeSelf));
        Assert.Equal(Screen.photoPosData[7].position, marks[1].rect.anchoredPosition);
        Assert.True(Headless.RunUntil(() => Gate(screen.pushTargetParent).targetEnable, 3));
        Assert.False(Gate(screen.photoParent).targetEnable);

        // The end in the arm 8-11 has no mark: a touch there does nothing.
        TapPlace(9);
        Assert.Equal(Screen.Mode.Select, screen.activeMode);
        TapPlace(7);
        Assert.Equal(Screen.Mode.Move, screen.activeMode);
        WaitForMain();
        Assert.Equal(7, screen.photoPos[0]);
        Assert.False(Gate(screen.pushTargetParent).targetEnable);
    }

    [Fact]
    public void A_photo_moved_off_its_own_place_turns_back_to_its_default_look_before_it_slides()
    {
        OpenPlaying();
        // Photo 4 is put on 7, which is its own place, and 0 to 7 are full, so its only way out
        // leads to 8 without a choice.
        Arrange(1, 6, 0, 4, 7, 5, 2, 3);
        var photo = screen.GetPhoto(4)!;
        Headless.Step(10);
        Assert.True(photo.answer);
        Assert.True(photo.clipPlayer!.IsPlaying(Photo.ANSWER_CLIP));

        TapPlace(7);
        Headless.Step();
        Assert.Equal(Screen.Mode.Move, screen.activeMode);
        Assert.False(photo.answer);
        Assert.True(photo.clipPlayer["Default"]!.enabled);
        // After one step the photo must still be short of 8: its look changes at the start of the
        // slide, not on arrival.
        Assert.NotEqual(Screen.photoPosData[8].position, photo.rectTransform.anchoredPosition);
        WaitForMain();
        Assert.Equal(8, screen.photoPos[4]);
    }

    [Fact]
    public void The_reset_during_a_choice_removes_the_marks_and_puts_every_photo_back_at_once()
    {
        OpenPlaying();
        Arrange(12, 0, 1, 2, 4, 5, 6, 8);
        TapPlace(12);
        Assert.Equal(Screen.Mode.Select, screen.activeMode);
        Headless.Step(2);

        // This point is on the reset button. The checks that follow run without a further step, so
        // the photos must be placed by the tap itself and not by a slide.
        Headless.Tap(At(1030 + 48, 522 + 24));
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
        Assert.False(Gate(screen.pushTargetParent).targetEnable);
        Assert.Equal(Screen.startPos, screen.photoPos);
        for (var i = 0; i < Screen.PHOTO_LEN; i++)
        {
            Assert.Equal(Screen.photoPosData[Screen.startPos[i]].position, screen.GetPhoto(i)!.rectTransform.anchoredPosition);
            Assert.False(screen.GetPhoto(i)!.answer);
        }
        // The marks' gate shuts at once, but their picture fades, so the alpha is read only after
        // 0.6 s.
        Headless.RunSeconds(0.6f);
        Assert.Equal(0f, screen.pushTargetParent!.GetComponent<CanvasGroup>()!.alpha, 2);
        Assert.True(Gate(screen.photoParent).targetEnable);
    }

    [Fact]
    public void The_solved_track_ends_the_game_and_the_story_hears_a_win_with_the_puzzle_s_content_type()
    {
        Analytics.Initialize();
        var events = Analytics.Events.Count;
        OpenPlaying();
        foreach (var (from, to) in Chapter1Solvers.Solution1_9)
        {
            TapPlace(from);
            // A move with one free end starts at the first tap; only a choice needs the second
            // tap, on the mark at its end.
            if (screen.activeMode == Screen.Mode.Select)
            {
                Headless.Step(2);
                TapPlace(to);
            }
            // The last move goes to GameEnd and not back to Main, so waiting for Main alone would
            // fail there.
            Assert.True(Headless.RunUntil(() => screen.activeMode is Screen.Mode.Main or Screen.Mode.GameEnd, 300));
            // Some photo must now be on the target: if none is, IndexOf gives -1 and the indexing
            // throws.
            Assert.Equal(to, screen.photoPos[Array.IndexOf(screen.photoPos, to)]);
            Headless.Step(2);
        }
        Assert.Equal(Screen.answerPos, screen.photoPos);
        Assert.All(Enumerable.Range(0, Screen.PHOTO_LEN), i => Assert.True(screen.GetPhoto(i)!.answer));
        Assert.Equal(Screen.Mode.GameEnd, screen.activeMode);
        Assert.False(screen.GetComponent<GameInputTarget>()!.inputEnable);

        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 900), "the screen did not close");
        Assert.Equal(new[] { true }, Closes);
        // Events logged before the opening are skipped, so exactly one event may come from this
        // game.
        Assert.Equal(new[] { "select_content content_type=07_Pazzle" }, Analytics.Events.Skip(events));
        // The close is reported before the object is gone; after one more step it must be
        // destroyed and its bundle released.
        Headless.Step();
        Assert.True(screen.gameObject.IsDestroyed);
        Assert.Equal(0, Bundles.Loader.RefCount("puzzle1_9"));
    }

    [Fact]
    public void In_the_puzzle_collection_its_close_button_closes_it_as_a_loss()
    {
        OpenPlaying(isPuzzleView: true);
        Headless.Tap(At(1030 + 48, 29 + 24));
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 120));
        Assert.Equal(new[] { false }, Closes);
    }
}
