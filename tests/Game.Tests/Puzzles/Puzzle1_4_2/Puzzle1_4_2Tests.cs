/*
 * Plays the puppet-stage screen headlessly, where items are dragged from a tray into four slots in
 * each of three sets. OpenAndPlay passes the help and the first message; StartDrag and DropAt then
 * make up one drag, and Fill joins them for a right drop. During a drag the icon floats 80 units
 * above the pointer, so the helpers aim lower than the place they mean. A slot counts only after
 * its fade or puppet movement, so tests wait before they read itemCount, and TapMessage leads from
 * one set to the next.
 */
using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Core.Input;
using Game.Core.State;
using Game.Puzzles.Puzzle1_4_2;
using Xunit;
using Screen = Game.Puzzles.Puzzle1_4_2.Puzzle1_4_2;
using Template = Content.Puzzles.Puzzle1_4_2Template;

namespace Game.Tests.Puzzles.Puzzle1_4_2;

public class Puzzle1_4_2Tests : PuzzleFixture
{
    private Screen screen = null!;

    /// <summary>
    /// Goes through Start mode by hand: a click on help there has to stay silent, and the message
    /// of the first set must be tapped away before play begins.
    /// </summary>
    private void OpenAndPlay()
    {
        screen = (Screen)Open("Puzzle1_4_2")!;
        ReadMessageWindow();
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.Start, 60));
        // Empties the recorded sounds, so the check after the click sees just what the click
        // itself played.
        PuzzleSounds.TakeShared();
        screen.OnButtonClick(screen.gameObject.Find("HelpButton")!);
        Assert.Empty(PuzzleSounds.TakeShared());
        TapMessage();
        WaitForMain(0);
    }

    private void WaitForMain(int phase) =>
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.Main && screen.phase == phase, 900),
            $"phase {phase} did not begin (phase {screen.phase}, {screen.activeMode})");

    /// <summary>Waits until the message panel waits for its tap, then taps it.</summary>
    private void TapMessage()
    {
        // The panel refuses taps while it fades in, so this waits for its Wait mode; the tap then
        // hides it at once.
        var view = MessageView.GetInstance()!;
        Assert.True(Headless.RunUntil(() => view.activeMode == MessageView.Mode.Wait, 900), "no phase message");
        Tap(568, 300);
        Assert.False(view.isShow);
    }

    /// <summary>
    /// Centre of a tray item, y down: x is 1025 and y is 105 plus 122 for each slot, so slot 3 lies
    /// at 471.
    /// </summary>
    private static Vector2 ItemAt(int slot) => new(930 + 40 + 55, 40 + 10 + slot * 122 + 55);

    /// <summary>
    /// The template gives areas relative to the stage, so the stage's corner is added to the area's
    /// corner and half its size.
    /// </summary>
    private static Vector2 AreaAt(int phase, int slot)
    {
        var r = Template.Areas[phase][slot];
        return new Vector2(Template.Stage.x + r.x + r.width / 2, Template.Stage.y + r.y + r.height / 2);
    }

    /// <summary>Presses a tray item and pulls it 40 units down, which starts its drag.</summary>
    private void StartDrag(int slot)
    {
        // A drag begins at 30 units, so a pull of 40 is surely enough. The steps between press and
        // move let the screen see them as separate events.
        var p = ItemAt(slot);
        Headless.MoveMouse(At(p.X, p.Y));
        Hold(true);
        Headless.Step();
        Headless.MoveMouse(At(p.X, p.Y + 40));
        Headless.Step();
        Assert.True(screen.isItemMove, "the drag did not start");
    }

    /// <summary>Moves the dragged icon over a place (the drag raises the pointer by 80 units) and lets go there.</summary>
    private void DropAt(Vector2 place)
    {
        // Needs a drag already begun by StartDrag, as the 80 units make up for a raise that exists
        // only then.
        Headless.MoveMouse(At(place.X, place.Y + 80));
        Headless.Step();
        Hold(false);
        Headless.Step();
    }

    /// <summary>
    /// Slot and item share one index, so the item dropped on the area of the same number is the
    /// right one.
    /// </summary>
    private void Fill(int phase, int slot)
    {
        StartDrag(slot);
        DropAt(AreaAt(phase, slot));
    }

    private Phase Set(int phase) => screen.phaseList[phase]!;

    [Fact]
    public void The_opening_opens_the_curtains_raises_the_puppets_and_brings_in_the_tray_with_the_first_pictures()
    {
        OpenAndPlay();
        Assert.Equal(screen.itemBaseDefaultPosition, screen.itemBase!.rect.anchoredPosition);
        Assert.Equal(screen.puppetAlexDefaultPosition, screen.puppetAlex!.rect.anchoredPosition);
        Assert.Equal(screen.puppetMorganDefaultPosition, screen.puppetMorgan!.rect.anchoredPosition);
        // Checks the curtain's end position as a number, unlike the tray and the puppets, which
        // return to their stored default places.
        Assert.Equal(-431f, screen.curtains[0]!.rect.anchoredPosition.X, 3);
        Assert.Equal(4, screen.itemCount);
        Assert.Equal("puzzle1-4-2-1-d-l", screen.items[0]!.GetComponent<Image>()!.sprite!.name);
        Assert.False(Set(1).gameObject.activeSelf);
        // The hint's animator needs one step before its current state reads Play.
        Headless.Step();
        Assert.Equal("Play", Set(0).hint!.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).name);
        Assert.False(screen.gameObject.Find("GameObject/Frame/CloseButton")!.activeSelf);
    }

    [Theory]
    [InlineData(29.9f, false)]
    [InlineData(30f, true)]
    public void A_drag_starts_at_thirty_units_from_the_press_in_the_item_s_own_space(float distance, bool starts)
    {
        // Both rows run the same path: 29.9 must leave the drag, its item index and the pointer's
        // raise off, while 30 turns on all three.
        OpenAndPlay();
        var p = ItemAt(1);
        Headless.MoveMouse(At(p.X, p.Y));
        Hold(true);
        Headless.Step();
        Assert.Same(screen.seAudioClips[(int)Screen.SEType.S029], PuzzleSounds.TakeScene());
        Headless.MoveMouse(At(p.X, p.Y + distance));
        Headless.Step();
        Assert.Equal(starts, screen.isItemMove);
        Assert.Equal(starts ? 1 : -1, screen.moveItemIndex);
        Assert.Equal(starts, GameInput.GetInstance()!.dragOffsetEnable);

        // Twice as large, the item counts the pointer's travel as half as far: 1.5 times the distance is not enough.
        Hold(false);
        // Lets the first press or drag end completely before the next item is scaled and pressed.
        Headless.RunSeconds(0.3f);
        screen.items[2]!.rect.localScale = new Vector3(2f, 2f, 1f);
        var q = ItemAt(2) + new Vector2(40, 40);
        Headless.MoveMouse(At(q.X, q.Y));
        Hold(true);
        Headless.Step();
        // At double size 45 units of travel count as 22.5, below the limit of 30, so even the
        // second row starts no drag.
        Headless.MoveMouse(At(q.X, q.Y + distance * 1.5f));
        Headless.Step();
        Assert.False(screen.isItemMove);
        // Now 60 units count as 30 and start the drag, while 59.8 count as 29.9 and do not.
        Headless.MoveMouse(At(q.X, q.Y + distance * 2f));
        Headless.Step();
        Assert.Equal(starts, screen.isItemMove);
    }

    [Fact]
    public void A_right_drop_fills_the_slot_and_a_wrong_or_missed_drop_only_buzzes()
    {
        OpenAndPlay();
        StartDrag(1);
        Assert.True(screen.itemMoveObj!.isShow);
        Assert.Same(screen, InputTargetManager.GetInstance()!.captureTarget);
        // Takes away the press sound, so the next read can only return the sound of the drop; the
        // same is done before each drop below.
        PuzzleSounds.TakeScene();
        DropAt(AreaAt(0, 3));
        Assert.Same(screen.seAudioClips[(int)Screen.SEType.S053], PuzzleSounds.TakeScene());
        // An active target means an open slot; a wrong drop may close neither the item's own slot
        // nor the one it fell on.
        Assert.True(Set(0).hitTargets[1]!.activeSelf && Set(0).hitTargets[3]!.activeSelf);

        StartDrag(1);
        PuzzleSounds.TakeScene();
        // A spot on the stage that lies in no area, so this is a miss and not a wrong slot.
        DropAt(new Vector2(450, 520));
        Assert.Same(screen.seAudioClips[(int)Screen.SEType.S053], PuzzleSounds.TakeScene());
        Assert.Equal(4, screen.itemCount);

        StartDrag(1);
        PuzzleSounds.TakeScene();
        DropAt(AreaAt(0, 1));
        Assert.Same(screen.seAudioClips[(int)Screen.SEType.S030], PuzzleSounds.TakeScene());
        // The target closes at once on the drop, but the cover and the tray item fade first and
        // the count falls with them, hence the wait below.
        Assert.False(Set(0).hitTargets[1]!.activeSelf);
        Assert.False(screen.isItemMove);
        Assert.Equal(-1, screen.moveItemIndex);
        Assert.False(GameInput.GetInstance()!.dragOffsetEnable);
        Headless.RunSeconds(0.45f);
        Assert.Equal(0f, Set(0).concealItems[1]!.GetComponent<CanvasGroup>()!.alpha);
        Assert.Equal(0f, screen.items[1]!.GetComponent<CanvasGroup>()!.alpha);
        Assert.Equal(3, screen.itemCount);
        Assert.False(screen.itemMoveObj.isShow);

        // The filled slot's item is still a button, but every drop of it is wrong.
        StartDrag(1);
        // The icon shows although its tray item has faded out, so a drag does not depend on the
        // item being visible.
        Assert.True(screen.itemMoveObj.isShow);
        PuzzleSounds.TakeScene();
        DropAt(AreaAt(0, 1));
        Assert.Same(screen.seAudioClips[(int)Screen.SEType.S053], PuzzleSounds.TakeScene());
        Assert.Equal(3, screen.itemCount);
    }

    [Fact]
    public void A_covered_slot_shows_its_item_s_outline_as_a_clue_and_once_filled_the_finished_scenery()
    {
        OpenAndPlay();
        var set = Set(0).gameObject;
        var cover = Set(0).concealItems[1]!;
        var item = screen.items[1]!.GetComponent<Image>()!.sprite!;
        var clue = cover.Find("Clue")!.GetComponent<Image>()!;
        // The clue is built from the item's picture, so both textures have the same width.
        Assert.Equal(item.texture.Width, clue.sprite!.texture.Width);
        // Guards against a clue that exists but is too faint to help the player.
        Assert.True(clue.color.a > 0.3f, "the clue should show on the cloth");
        var scenery = set.Find("Scenery1")!.GetComponent<Image>()!;
        // The scenery lies under its cloth, hidden until the slot is filled.
        Assert.True(set.Children.ToList().IndexOf(scenery.gameObject) < set.Children.ToList().IndexOf(cover));

        Fill(0, 1);
        Headless.RunSeconds(0.45f);
        // Filling does not swap pictures: the cover becomes transparent and uncovers scenery that
        // uses the very sprite of the tray item.
        Assert.Equal(0f, cover.GetComponent<CanvasGroup>()!.alpha);
        Assert.True(scenery.gameObject.activeInHierarchy);
        Assert.Same(item, scenery.sprite);
        Assert.Equal(1f, scenery.color.a);
    }

    [Fact]
    public void A_drop_counts_where_the_floating_picture_covers_the_area_beside_the_raised_point()
    {
        OpenAndPlay();
        StartDrag(1);
        var r = Template.Areas[0][1];
        // The raised point lies 20 units right of the area's right edge, on bare stage; the picture reaches over it.
        DropAt(new Vector2(Template.Stage.x + r.x + r.width + 20, Template.Stage.y + r.y + r.height / 2));
        Assert.False(Set(0).hitTargets[1]!.activeSelf);
        Headless.RunSeconds(0.45f);
        Assert.Equal(3, screen.itemCount);
    }

    [Fact]
    public void Overlapping_areas_are_judged_by_the_lower_index_and_an_inactive_area_is_skipped()
    {
        OpenAndPlay();
        var set = Set(0);
        // Puts area 3 exactly on area 2. AreaAt reads the template and not the moved object, so p
        // is the centre of both.
        set.hitTargets[3]!.rect.anchoredPosition = set.hitTargets[2]!.rect.anchoredPosition;
        var p = AreaAt(0, 2);
        Assert.Equal(2, set.GetHitTargetIndex(At(p.X, p.Y).ToVector3()));
        // Filled slots are deactivated in play; with area 2 off, the same point has to fall
        // through to area 3.
        set.hitTargets[2]!.SetActive(false);
        Assert.Equal(3, set.GetHitTargetIndex(At(p.X, p.Y).ToVector3()));
        Assert.Equal(-1, set.GetHitTargetIndex(At(450, 520).ToVector3()));
    }

    [Fact]
    public void A_release_over_a_tray_item_ends_the_drag_without_a_sound()
    {
        OpenAndPlay();
        StartDrag(0);
        PuzzleSounds.TakeScene();
        var over = ItemAt(3);
        // The raised point lies on tray item 3 while the pointer itself is 80 units lower. This
        // ends the drag without the buzz of a missed drop.
        DropAt(over);
        Assert.Null(PuzzleSounds.TakeScene());
        Assert.False(screen.isItemMove);
        Assert.Equal(4, screen.itemCount);
    }

    [Fact]
    public void The_icon_blinks_only_over_the_dragged_item_s_own_area_and_a_second_blink_sets_no_trigger()
    {
        OpenAndPlay();
        StartDrag(3);
        var icon = screen.itemMoveObj!;
        var other = AreaAt(0, 1);
        // Puts the icon, not the pointer, over the area of slot 1, which is open but belongs to
        // another item.
        Headless.MoveMouse(At(other.X, other.Y + 80));
        Headless.Step();
        Assert.False(icon.isBlink);
        var own = AreaAt(0, 3);
        Headless.MoveMouse(At(own.X, own.Y + 80));
        Headless.Step();
        Assert.True(icon.isBlink);
        // Gives the animator a step to use up the trigger of the first blink; otherwise a second
        // one could not be told from it.
        Headless.Step();
        var animator = icon.GetComponent<Animator>()!;
        Assert.False(animator.IsTriggerSet(ItemMoveObj.PLAY_BLINK_TRIGGER));
        // The icon already blinks, so asking again must not set the trigger, which would start the
        // animation anew.
        icon.SetBlink(true);
        Assert.False(animator.IsTriggerSet(ItemMoveObj.PLAY_BLINK_TRIGGER));
        Hold(false);
        Headless.Step();
    }

    [Fact]
    public void A_puppet_slot_counts_only_once_its_puppet_has_moved()
    {
        OpenAndPlay();
        Fill(0, 0);
        // The animator enters its move state in the step after the drop.
        Headless.Step();
        var morgan = screen.puppetMorgan!.GetComponent<Animator>()!;
        Assert.Equal(Screen.MOVE_TRIGGER, morgan.GetCurrentAnimatorStateInfo(0).name);
        // Other slots are counted after 0.45 seconds; here the puppet still moves at 0.8, so the
        // count stays at 4 until about 1.4 seconds.
        Headless.RunSeconds(0.8f);
        Assert.Equal(4, screen.itemCount);
        Headless.RunSeconds(0.6f);
        Assert.Equal(3, screen.itemCount);
        // Slot 0 has no cover to fade, as the item goes to the puppet instead.
        Assert.Null(Set(0).concealItems[0]);
    }

    [Fact]
    public void Every_item_brought_to_the_first_set_stays_in_sight_once_the_set_is_finished()
    {
        OpenAndPlay();
        // ToList keeps the sprites of the first set now, before the tray is given the pictures of
        // the next one.
        var sprites = screen.items.Select(i => i!.GetComponent<Image>()!.sprite!).ToList();
        for (var slot = 0; slot < 4; slot++) Fill(0, slot);
        // Checks at the start of the change, while the first set is still on the stage.
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.PhaseChange, 300), "the first set did not end");
        var stage = screen.windowMask!.gameObject;
        foreach (var sprite in sprites)
            Assert.True(Shown(stage).Any(image => image.sprite == sprite), $"{sprite.name} is not shown on the finished stage");
    }

    /// <summary>The images under an object that show at full strength: active, opaque, under no faded group.</summary>
    private static IEnumerable<Image> Shown(SceneObject root)
    {
        // Inactive objects and faint pictures are dropped first; the alphas of the groups above
        // are then multiplied, as nested groups fade together: 0.5 under 0.5 shows at 0.25.
        foreach (var image in root.GetComponentsInChildren<Image>())
        {
            if (!image.gameObject.activeInHierarchy || image.color.a < 0.99f) continue;
            var alpha = 1f;
            // Starts at the image's own object and stops before root, so a group on root itself
            // does not count. An object without a group counts as 1.
            for (var o = image.gameObject; o != null && o != root; o = o.Parent)
                alpha *= o.GetComponent<CanvasGroup>()?.alpha ?? 1f;
            if (alpha >= 0.99f) yield return image;
        }
    }

    [Fact]
    public void The_message_panel_refuses_a_tap_while_it_fades_in_and_its_hide_happens_once()
    {
        OpenAndPlay();
        var view = MessageView.GetInstance()!;
        var closes = 0;
        view.Show("テスト", () => closes++);
        Headless.Step();
        // The mode is still None during the fade-in, so the tap below must neither hide the panel
        // nor run the callback.
        Assert.Equal(MessageView.Mode.None, view.activeMode);
        Tap(568, 300);
        Assert.True(view.isShow);
        Assert.True(Headless.RunUntil(() => view.activeMode == MessageView.Mode.Wait, 60));
        Assert.Equal("テスト", view.textObj!.text);
        Tap(568, 300);
        // Outlasts the fade-out, after which the callback has run once.
        Headless.RunSeconds(0.4f);
        Assert.Equal(1, closes);
        PuzzleSounds.TakeShared();
        // Hiding a panel that is already hidden must do nothing: no second callback and no sound.
        view.Hide();
        Headless.RunSeconds(0.4f);
        Assert.Equal(1, closes);
        Assert.Empty(PuzzleSounds.TakeShared());
    }

    [Fact]
    public void A_drag_still_held_when_the_last_slot_changes_the_mode_ends_with_its_release()
    {
        OpenAndPlay();
        Fill(0, 1);
        Fill(0, 3);
        Fill(0, 0);
        // Lets the puppet of slot 0 finish and be counted, so that slot 2 is the only one still
        // open.
        Headless.RunSeconds(1.5f);
        Fill(0, 2);
        // Alex moves for a while before the set counts its last slot; meanwhile a filled item is dragged again.
        StartDrag(1);
        // StartDrag has confirmed the drag during Main; the mode now changes under it with the
        // button still held.
        Assert.True(Headless.RunUntil(() => screen.activeMode != Screen.Mode.Main, 180), "the set did not end");
        Assert.True(screen.isItemMove);
        // The release comes outside Main and still has to clear the drag, its item index and the
        // pointer's raise, or they would leak into the next set.
        Hold(false);
        Headless.Step();
        Assert.False(screen.isItemMove);
        Assert.Equal(-1, screen.moveItemIndex);
        Assert.False(GameInput.GetInstance()!.dragOffsetEnable);

        TapMessage();
        WaitForMain(1);
        Headless.RunSeconds(0.3f);
        Assert.False(screen.itemMoveObj!.isShow);
        var area = AreaAt(1, 1);
        // A plain tap on an open area of the new set fills nothing; a drag left over from the
        // first set would show here as a filled slot.
        Tap(area.X, area.Y);
        Assert.Equal(4, screen.itemCount);
        Assert.True(Set(1).hitTargets[1]!.activeSelf);
    }

    [Fact]
    public void Three_stage_sets_lead_through_the_phase_changes_to_the_end_and_the_story_hears_a_win()
    {
        Analytics.Initialize();
        var events = Analytics.Events.Count;
        OpenAndPlay();
        for (var phase = 0; phase < 3; phase++)
        {
            WaitForMain(phase);
            // The picture's name counts sets from 1 and has the letter d in the first set and f in
            // the others, as in puzzle1-4-2-2-f-l for phase 1.
            Assert.Equal($"puzzle1-4-2-{phase + 1}-{(phase == 0 ? 'd' : 'f')}-l", screen.items[0]!.GetComponent<Image>()!.sprite!.name);
            for (var slot = 0; slot < 4; slot++) Fill(phase, slot);
            // The third set goes straight to GameEnd without a message, so TapMessage is called
            // after the first two sets only.
            var next = phase < 2 ? Screen.Mode.PhaseChange : Screen.Mode.GameEnd;
            Assert.True(Headless.RunUntil(() => screen.activeMode == next, 300), $"set {phase} did not end");
            if (phase < 2) TapMessage();
        }
        // The last set stays on the stage for the ending, while both earlier ones have been
        // destroyed on the way.
        Assert.True(Set(2).gameObject.activeSelf);
        Assert.True(Set(0).gameObject.IsDestroyed && Set(1).gameObject.IsDestroyed);
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.GameWin, 600));
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 900), "the screen did not close");
        Assert.Equal(new[] { true }, Closes);
        // The story keeps the result for its script: 0 for a win.
        Assert.Equal(0, States.GetFlag("puzzle_result"));
        Assert.Equal(new[] { "select_content content_type=03_Pazzle" }, Analytics.Events.Skip(events));
        Headless.Step();
        Assert.Equal(0, Bundles.Loader.RefCount("puzzle1_4_2"));
    }

    [Fact]
    public void In_the_puzzle_collection_the_close_button_closes_the_puzzle_as_not_won()
    {
        // Set before the screen opens, and the close button is then active, unlike in the story.
        GlobalStates.isPuzzleView = true;
        OpenAndPlay();
        Assert.True(screen.gameObject.Find("GameObject/Frame/CloseButton")!.activeSelf);
        Tap(76, 596);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 120), "the screen did not close");
        Assert.Equal(new[] { false }, Closes);
        // The loss is also kept for the script, as -1 where a win leaves 0.
        Assert.Equal(-1, States.GetFlag("puzzle_result"));
    }
}
