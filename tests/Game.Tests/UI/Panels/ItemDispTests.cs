/*
 * Tests for the item display: showing a found item's picture and caption, flying it into its bar
 * button, closing it, and the icon that follows the pointer while an item is dragged. Most tests
 * open the scene, run a display routine through RunTimed and then check alphas, positions, sounds
 * and the time taken. That time is counted in simulated frames, so it does not depend on the speed
 * of the machine. RunTimed and Listen share the sound lists, which collect over a whole test
 * unless the test clears the names between two steps.
 */
using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Core.Tables;
using Game.UI.Panels;

namespace Game.Tests.UI.Panels;

public class ItemDispTests : PanelFixture
{
    private const string KEY_FILE = "item001.png";
    private const string KEY_BUNDLE = "s1-1";
    private const float FLASH_LENGTH = 0.5f;

    /// <summary>
    /// Names of the started sounds in the order they were noticed. Clearing this list does not
    /// clear the voices in heard, so a sound noted before the clearing is not listed again.
    /// </summary>
    private readonly List<string> sounds = new();
    private readonly HashSet<AudioVoice> heard = new();

    private SceneObject Image => Disp.itemImage!;
    private SceneObject Caption => Disp.nameText!;
    private SceneObject Back => Disp.backPanel!;

    /// <summary>
    /// The enum value serves as the index into the clip array, so expected names come from the
    /// loaded clips and are not written into the tests.
    /// </summary>
    private string ClipOf(CommonSE.SEType type) => CommonSE.GetInstance()!.audioClips[(int)type]!.name;

    /// <summary>Runs a routine on the display frame by frame, noting each shared sound that starts; answers the seconds it took.</summary>
    private float RunTimed(IEnumerator<object?> routine, int maxFrames = 600)
    {
        var r = Start(Disp, routine);
        var frames = 0;
        // Listens once before the first frame, so a sound that the routine starts right at its
        // beginning is noted too.
        Listen();
        while (!r.IsDone && frames < maxFrames)
        {
            Headless.Step();
            frames++;
            Listen();
        }
        Assert.True(r.IsDone, "the routine did not end");
        // A routine that ends within its start gives 0 frames and so exactly 0 seconds.
        return frames * Engine.HeadlessHost.FixedStep;
    }

    private void Listen()
    {
        // A voice is listed on several frames while it plays. Add answers false for one already
        // known, so each voice puts its name down once, while the same clip played by a new voice
        // counts again.
        foreach (var voice in CommonSE.GetInstance()!.audioSource!.Voices)
            if (heard.Add(voice)) sounds.Add(voice.Clip.name);
    }

    private float Show(string name = "銀の鍵", bool ringSE = true, bool isAnime = true, string file = KEY_FILE) =>
        RunTimed(Disp.ShowItemCoroutine(file, KEY_BUNDLE, name, ringSE, isAnime));

    [Fact]
    public void A_show_fades_panel_picture_and_caption_in_over_0_6_s_with_the_item_sound_at_the_picture_s_own_size()
    {
        OpenScene();
        var took = Show();
        Assert.InRange(took, 0.6f, 0.65f);
        Assert.Equal(new[] { ClipOf(CommonSE.SEType.ItemView) }, sounds);
        Assert.Equal(1f, Alpha(Back));
        Assert.Equal(1f, Alpha(Image));
        Assert.Equal(1f, Alpha(Caption));
        Assert.Equal("銀の鍵", Caption.GetComponent<Text>()!.text);
        // The asset name is the file name without its extension plus "-l": item001.png is loaded
        // as item001-l. The missing-picture test relies on the same rule for its error line.
        Assert.Equal("item001-l", Image.GetComponent<Image>()!.sprite!.name);
        Assert.Equal(new Vector2(320f, 320f), Image.rect.size);
    }

    [Fact]
    public void The_picture_and_its_caption_stand_above_the_open_text_window_and_inside_the_screen()
    {
        OpenScene();
        Show(name: "カヨの日記 二");
        var window = Game.Story.TextWindow.GetInstance()!.windowTransform!.GetWorldCorners();
        var windowTop = window[1].Y;
        var screenTop = Game.Core.State.GlobalStates.VIRTUAL_SCREEN_HEIGHT;
        foreach (var obj in new[] { Image, Caption })
        {
            var c = obj.rect.GetWorldCorners();
            // Corner 0 gives the lower edge and corner 1 the upper edge. Both objects must lie
            // wholly above the window's top edge and may touch the screen's top but not pass it.
            Assert.True(c[0].Y > windowTop, $"{obj.name} reaches down to {c[0].Y}, onto the text window whose top is at {windowTop}");
            Assert.True(c[1].Y <= screenTop, $"{obj.name} reaches up to {c[1].Y}, beyond the screen's top");
        }
    }

    /// <summary>
    /// The three rows are the combinations in which at least one flag is off: the sound needs both.
    /// The picture still ends fully visible.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void A_show_without_the_sound_flag_or_without_animation_plays_nothing(bool ringSE, bool isAnime)
    {
        OpenScene();
        Show(ringSE: ringSE, isAnime: isAnime);
        Assert.Empty(sounds);
        Assert.Equal(1f, Alpha(Image));
    }

    [Fact]
    public void An_empty_caption_is_switched_off_and_the_fly_in_and_close_leave_it_alone()
    {
        OpenScene();
        Show(name: "");
        Assert.False(Caption.activeSelf);
        // A half-way alpha serves as a marker: a fade that touched the caption would leave 0 or 1
        // behind, so reading 0.5 at the end shows that neither the fly-in, the second show nor the
        // close changed it.
        Caption.GetComponent<CanvasGroup>()!.alpha = 0.5f;
        RunTimed(Disp.MoveItemCoroutine(ItemList.ItemType.Bag, false));
        Show(name: "");
        RunTimed(Disp.CloseItemCoroutine(true));
        Assert.False(Caption.activeSelf);
        Assert.Equal(0.5f, Alpha(Caption));
        // The caption comes back with the next named show.
        Show();
        Assert.True(Caption.activeSelf);
        Assert.Equal(1f, Alpha(Caption));
    }

    [Fact]
    public void A_missing_picture_is_logged_and_changes_nothing_on_screen()
    {
        OpenScene();
        Show(file: "nothing.png");
        Assert.Equal(new[] { "Asset Load Error: nothing-l" }, Log.Errors);
        Assert.Empty(sounds);
        // The failed load has to stop the show before the panel fades in, or an empty panel would
        // cover the scene.
        Assert.Equal(0f, Alpha(Back));
        Assert.Equal(0f, Alpha(Image));
    }

    [Theory]
    [InlineData(ItemList.ItemType.Bag, "ItemViewButton")]
    [InlineData(ItemList.ItemType.Journal, "JournalViewButton")]
    public void The_fly_in_shrinks_the_picture_into_its_bar_button_which_flashes_and_the_bar_shows_and_hides(ItemList.ItemType type,
        string buttonName)
    {
        OpenScene();
        Show();
        sounds.Clear();
        var button = type == ItemList.ItemType.Journal ? Bar.journalViewButton! : Bar.itemViewButton!;
        Assert.Equal(buttonName, button.name);
        var r = Start(Disp, Disp.MoveItemCoroutine(type, true));
        // The checks sample one flight at 0.3, 0.9 and 1.45 s. First the panel is about half faded
        // with the picture still full; then the bar is shown but its gate is no target; last the
        // picture sits on the button at quarter size while the flash plays.
        Headless.RunSeconds(0.3f);
        Assert.InRange(Alpha(Back), 0.4f, 0.6f);
        Assert.Equal(1f, Alpha(Image));
        Headless.RunSeconds(0.6f);
        Assert.True(Bar.isShow);
        Assert.False(Gate(Bar).targetEnable);
        Headless.RunSeconds(0.55f);
        Assert.Equal(new Vector3(0.25f, 0.25f, 0.25f), Image.rect.localScale);
        Assert.Equal(button.rect.anchoredPosition, Image.rect.anchoredPosition);
        Assert.True(button.GetComponent<ClipPlayer>()!.IsPlaying(MainUIButton.FLASH_CLIP));
        Finish(r);
        Assert.False(Bar.isShow);
        Assert.Equal(0f, Alpha(Image));
        Assert.Equal(0f, Alpha(Back));
        Assert.Equal(0f, Alpha(Caption));
    }

    [Fact]
    public void The_fly_in_takes_the_fades_the_bar_s_show_and_hide_the_flight_the_flash_and_two_pauses_with_the_in_sound()
    {
        OpenScene();
        Show();
        sounds.Clear();
        var took = RunTimed(Disp.MoveItemCoroutine(ItemList.ItemType.Bag, true));
        // The stages run one after another, so their lengths add up: panel fade, bar show, flight,
        // flash, pause, bar hide, pause. The upper limit leaves 0.2 s for frames lost between
        // stages.
        var expected = ItemDisp.FADE_DURATION + MainUI.FADE_DURATION + ItemDisp.MOVE_DURATION + FLASH_LENGTH
            + ItemDisp.AFTER_WAIT + MainUI.FADE_DURATION + ItemDisp.AFTER_WAIT;
        Assert.InRange(took, expected - 0.02f, expected + 0.2f);
        Assert.Equal(new[] { ClipOf(CommonSE.SEType.ItemIn) }, sounds);
    }

    [Fact]
    public void A_fly_in_while_the_bar_is_shown_does_not_show_it_again_but_still_hides_it()
    {
        OpenScene();
        RunRoutine(Bar, Bar.ShowCoroutine(true, false));
        Show();
        var took = RunTimed(Disp.MoveItemCoroutine(ItemList.ItemType.Journal, true));
        // One bar fade fewer than in the fly-in from a hidden bar, because the show is skipped;
        // the remaining one is the hide.
        var expected = ItemDisp.FADE_DURATION + ItemDisp.MOVE_DURATION + FLASH_LENGTH + ItemDisp.AFTER_WAIT
            + MainUI.FADE_DURATION + ItemDisp.AFTER_WAIT;
        Assert.InRange(took, expected - 0.02f, expected + 0.2f);
        Assert.False(Bar.isShow);
    }

    [Fact]
    public void A_fly_in_without_animation_only_clears_the_display_at_once()
    {
        OpenScene();
        Show();
        sounds.Clear();
        // Zero seconds means that the routine ended within its start, without waiting for a frame.
        Assert.Equal(0f, RunTimed(Disp.MoveItemCoroutine(ItemList.ItemType.Bag, false)));
        Assert.Empty(sounds);
        Assert.False(Bar.isShow);
        Assert.Equal(0f, Alpha(Image));
        Assert.Equal(0f, Alpha(Caption));
        Assert.Equal(Vector3.One, Image.rect.localScale);
    }

    [Fact]
    public void The_close_takes_0_9_s_and_the_next_show_puts_a_flown_picture_back_in_place()
    {
        OpenScene();
        // Taken before the flight moves the picture, so it is the place the second show must
        // return to.
        var home = Image.rect.anchoredPosition;
        Show();
        RunTimed(Disp.MoveItemCoroutine(ItemList.ItemType.Bag, true));
        Show();
        Assert.Equal(home, Image.rect.anchoredPosition);
        Assert.Equal(Vector3.One, Image.rect.localScale);
        var took = RunTimed(Disp.CloseItemCoroutine(true));
        Assert.InRange(took, 0.9f, 0.95f);
        Assert.Equal(0f, Alpha(Back));
        Assert.Equal(0f, Alpha(Image));
        Assert.Equal(0f, Alpha(Caption));
    }

    [Fact]
    public void The_dialogue_window_s_show_fades_the_caption_out_without_waiting_and_a_switched_off_caption_is_left_alone()
    {
        OpenScene();
        Show();
        var window = Game.Story.TextWindow.GetInstance()!;
        // The window is hidden first so that its show really runs and reaches the caption.
        window.Hide(false);
        RunRoutine(window, window.ShowCoroutine(true));
        // The caption is still partly visible when the window's show has ended, which proves that
        // the window did not wait for the fade. One fade length later it is gone, while the
        // picture stays.
        Assert.InRange(Alpha(Caption), 0.3f, 0.95f);
        Headless.RunSeconds(ItemDisp.FADE_DURATION);
        Assert.Equal(0f, Alpha(Caption));
        Assert.Equal(1f, Alpha(Image));

        Show(name: "");
        Caption.GetComponent<CanvasGroup>()!.alpha = 0.7f;
        Disp.HideNameText();
        Headless.RunSeconds(ItemDisp.FADE_DURATION);
        Assert.Equal(0.7f, Alpha(Caption));
    }

    [Fact]
    public void The_drag_icon_reads_minus_one_before_a_drag_keeps_the_first_item_of_two_shows_and_the_last_item_after_a_hide()
    {
        OpenScene();
        var icon = Story.itemMoveObj!.GetComponent<ItemMoveObj>()!;
        Headless.Step();
        Assert.Equal(-1, icon.itemNo);
        Assert.False(icon.isShow);
        Assert.Equal(0f, Alpha(icon));
        var first = Bundles.Loader.LoadAsset<Sprite>("story_asset_common", "item001_icon-l")!;
        var second = Bundles.Loader.LoadAsset<Sprite>("story_asset_common", "item002_icon-l")!;
        icon.Show(1, first, true);
        // A second show while the icon is already shown is ignored: number and sprite stay those
        // of item 1.
        icon.Show(2, second, true);
        Assert.Equal(1, icon.itemNo);
        Assert.Same(first, icon.GetComponent<Image>()!.sprite);

        // It follows the pointer while shown.
        Headless.MoveMouse(new Vector2(300f, 200f));
        Headless.RunSeconds(0.1f);
        var reached = Alpha(icon);
        Assert.InRange(reached, 0.2f, 0.8f);
        // The anchored position is the pointer minus (568, 320), so (300, 200) becomes (-268,
        // -120).
        Assert.Equal(new Vector2(300f - 568f, 200f - 320f), icon.rectTransform.anchoredPosition);

        // A hide in the middle of the fade-in fades out from there and the icon stays where it was left.
        icon.Hide(true);
        Headless.MoveMouse(new Vector2(700f, 500f));
        Headless.Step();
        // The upper limit is the alpha reached before the hide: a fade-out starting again from 1
        // would exceed it. The lower limit shows that the icon did not vanish at once.
        Assert.InRange(Alpha(icon), 0.01f, reached);
        Assert.Equal(new Vector2(300f - 568f, 200f - 320f), icon.rectTransform.anchoredPosition);
        Headless.RunSeconds(ItemMoveObj.FADE_DURATION);
        Assert.Equal(0f, Alpha(icon));
        Assert.Equal(1, icon.itemNo);
        Assert.False(icon.isShow);
    }
}
