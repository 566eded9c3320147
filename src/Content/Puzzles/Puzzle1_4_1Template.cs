/*
 * Builds the object tree of a log-chopping screen in code and registers it as a template under a
 * bundle and a name. Build creates the Screen component first, and SplitPiece, HitParent and
 * MeterPanel then add objects under the clipped window and store references to the moving parts in
 * that component. It is attached to the root only at the end, when those references are filled.
 * Positions inside the window come from the static layout fields, and a missing picture mostly
 * leaves a plain coloured box, so the layout still shows.
 */
using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Core.Input;
using static Content.Puzzles.ScreenParts;
using Meter = Game.Puzzles.Puzzle1_4_1.Meter;
using Screen = Game.Puzzles.Puzzle1_4_1.Puzzle1_4_1;

namespace Content.Puzzles;

/// <summary>
/// Puzzle 1-4-1 of the bundle "puzzle1_4_1": a window with the log on its chopping block, the axe, its flash and the
/// chips at the chop point, and the meter panel with a long and a short meter and their zones. The window's left edge
/// is the mirror's origin, so the mirrored panel and chop point appear at the other end of the log.
/// </summary>
public static class Puzzle1_4_1Template
{
    public const string BUNDLE = "puzzle1_4_1";
    public const string NAME = "Puzzle1_4_1";
    /// <summary>
    /// Both orders follow Puzzle1_2Template, so a change there moves this screen and its gate as
    /// well.
    /// </summary>
    public const int SORTING_ORDER = Puzzle1_2Template.SORTING_ORDER;
    public const int GATE_ORDER = Puzzle1_2Template.GATE_ORDER;
    public const int INPUT_ORDER = 10;
    /// <summary>
    /// One above INPUT_ORDER, so the close and help buttons rank over the screen's own tap input.
    /// </summary>
    public const int BUTTON_INPUT_ORDER = 11;
    public const int CHIP_COUNT = 6;
    public const string BACKGROUND = "puzzle-1-4-1-bg";
    /// <summary>
    /// Differs from WoodPicture(2) only by a hyphen: "wood2" is the flying piece, "wood-2" a stage
    /// of the log.
    /// </summary>
    public const string SPLIT_PIECE = "puzzle-1-4-1-wood2";
    public const string AXE = "puzzle-1-4-1-axe";
    public const string HIT = "puzzle-1-4-1-hit";

    public static readonly Rect Window = new(140, 36, 856, 540);

    /// <summary>The log in the window (y down); the chop point of the first blow lies near its right end, on its top.</summary>
    public static readonly Rect Log = new(128, 190, 600, 140);
    /// <summary>
    /// Measured from the window's top left with y up, hence the negative y: 190 down is the log's
    /// top, and 640 is 88 short of its right end at 728.
    /// </summary>
    public static readonly Vector2 ChopPoint = new(640, -190);
    /// <summary>
    /// With PanelSize this covers x 65 to 535 and 402 to 522 down, below the log's bottom at 330
    /// and inside the window's height of 540.
    /// </summary>
    public static readonly Vector2 PanelCentre = new(300, -462);
    public static readonly Vector2 PanelSize = new(470, 120);

    /// <summary>The meters: half length, height in the panel, speed and zone.</summary>
    public static readonly (string Name, float Half, float Y, float Speed, float ZoneMin, float ZoneMax)[] Meters =
    {
        ("MeterLong", 200f, 24f, 0.8f, 0.3f, 0.8f),
        ("MeterShort", 130f, -28f, 1.1f, 0.35f, 0.75f),
    };

    public static string WoodPicture(int index) => $"puzzle-1-4-1-wood-{index}";

    /// <summary>
    /// The delegate discards its argument because Build makes its own root.
    /// </summary>
    public static void Register() => Templates.Register(BUNDLE, NAME, _ => Build());

    private static SceneObject Build()
    {
        var root = PuzzleRoot(NAME, SORTING_ORDER, GATE_ORDER);
        var screen = new Screen { inputOrder = INPUT_ORDER, inputTarget = root };
        // One picture more than PHASE_LENGTH, since index 0 is the log as it first appears.
        screen.woodSprites = Enumerable.Range(0, Screen.PHASE_LENGTH + 1).Select(i => Picture(BUNDLE, WoodPicture(i))).ToArray();
        // The clips enter the list in this order, S024 before S023; sorting the array would change
        // the index of each clip.
        foreach (var se in new[] { Screen.SEType.S022, Screen.SEType.S024, Screen.SEType.S023 })
            screen.seAudioClips.Add(Sound(BUNDLE, se.ToString()));

        Stretched("BG", root).AddComponent<Image>().color = new Color(0.1f, 0.09f, 0.07f, 0.94f);
        var frame = Stretched("Frame", Stretched("GameObject", root));
        // Six units wider than the window on each side, which leaves a visible border around it:
        // 868 by 552 at (134, 30).
        Box("WindowFrame", frame, Window.x - 6, Window.y - 6, Window.width + 12, Window.height + 12)
            .AddComponent<Image>().color = new Color(0.5f, 0.36f, 0.2f, 1f);
        Button("CloseButton", frame, 1016, 36, 104, 48, "とじる", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        Button("HelpButton", root, 1016, 96, 104, 48, "ヘルプ", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);

        var window = Box("WindowMask", root, Window.x, Window.y, Window.width, Window.height);
        // Clips whatever is parented to the window, so the swinging axe, the chips and the split
        // piece cannot show outside the frame.
        window.AddComponent<RectMask>();
        screen.windowMask = window.rect;
        var scenery = Stretched("Scenery", window).AddComponent<Image>();
        scenery.sprite = Picture(BUNDLE, BACKGROUND);
        if (scenery.sprite == null) scenery.color = new Color(0.55f, 0.7f, 0.5f, 1f);

        var wood = Box("Wood", window, Log.x, Log.y, Log.width, Log.height);
        var woodImage = wood.AddComponent<Image>();
        woodImage.sprite = screen.woodSprites[0];
        // A loaded picture replaces the size from Log with its own; without one the 600 by 140 box
        // stays.
        if (woodImage.sprite != null) woodImage.SetNativeSize();
        screen.wood = wood;
        screen.wood2 = SplitPiece(window);
        screen.hitParent = HitParent(window, screen);
        screen.meterPanel = MeterPanel(window, screen);

        root.AddComponent(screen);
        return root;
    }

    /// <summary>The upper half of the log that flies off at the seventh blow, turning about its own centre.</summary>
    private static SceneObject SplitPiece(SceneObject window)
    {
        var piece = new SceneObject("Wood2", window);
        // Anchoring to the top left corner makes anchoredPosition count from there with y up, so
        // the y-down values of Log are negated below.
        piece.rect.SetAnchors(new Vector2(0f, 1f));
        piece.rect.sizeDelta = new Vector2(Log.width, Log.height / 2);
        // Centre of the log's upper half: x = 128 + 300 = 428, y = -(190 + 35) = -225, which
        // covers 190 to 260 down.
        piece.rect.anchoredPosition = new Vector2(Log.x + Log.width / 2, -(Log.y + Log.height / 4));
        var image = piece.AddComponent<Image>();
        image.sprite = Picture(BUNDLE, SPLIT_PIECE);
        if (image.sprite == null) image.color = new Color(0.6f, 0.42f, 0.25f, 1f);
        piece.AddComponent<CanvasGroup>();
        piece.AddComponent<TweenObject>();
        return piece;
    }

    /// <summary>The chop point with the axe, its flash and the chips, which all turn with it when it is mirrored.</summary>
    private static SceneObject HitParent(SceneObject window, Screen screen)
    {
        var hit = new SceneObject("HitParent", window);
        // With the anchor on the window's left edge, x is the distance from the mirror's origin.
        hit.rect.SetAnchors(new Vector2(0f, 1f));
        hit.rect.sizeDelta = new Vector2(10, 10);
        hit.rect.anchoredPosition = ChopPoint;

        var axeParent = Stretched("AxeParent", hit);
        axeParent.AddComponent<CanvasGroup>();
        axeParent.AddComponent<TweenObject>();
        screen.axeParent = axeParent;
        // The axe turns about the end of its handle, to the right of the chop point; at 0 degrees its head lies on it.
        var axe = new SceneObject("Axe", axeParent);
        // With the pivot at its right end and placed at x 210, the 240 wide axe reaches 30 past
        // the chop point at 0 degrees.
        axe.rect.sizeDelta = new Vector2(240, 90);
        axe.rect.pivot = new Vector2(1f, 0.5f);
        axe.rect.anchoredPosition = new Vector2(210, 12);
        var axeImage = axe.AddComponent<Image>();
        axeImage.sprite = Picture(BUNDLE, AXE);
        if (axeImage.sprite == null) axeImage.color = new Color(0.7f, 0.7f, 0.75f, 1f);
        // The swings start and end at the idle angle of -50, so returning to idle shows no jump.
        // Both draw back to -85 by 1.6 s; the hit then lands at 0 degrees at 2.07 s and rests
        // there, while the miss stops at -10, bounces and never reaches 0. The empty path animates
        // the axe itself.
        axe.AddComponent<Animator>().controller = TriggerStates.Controller(new[]
        {
            new AnimationClip(Screen.IDLE_TRIGGER, length: 0.1f).Rotation("", (0f, -50f), (0.1f, -50f)),
            new AnimationClip(Screen.HIT_SWING_TRIGGER, length: 3f)
                .Rotation("", (0f, -50f), (1.6f, -85f), (2.07f, 0f), (2.6f, 0f), (3f, -50f)),
            new AnimationClip(Screen.MISS_SWING_TRIGGER, length: 3f)
                .Rotation("", (0f, -50f), (1.6f, -85f), (2.0f, -10f), (2.2f, -22f), (2.5f, -18f), (3f, -50f)),
        });

        var flash = new SceneObject("HitMark", hit);
        flash.rect.sizeDelta = new Vector2(140, 140);
        var flashImage = flash.AddComponent<Image>();
        flashImage.sprite = Picture(BUNDLE, HIT);
        if (flashImage.sprite == null) flashImage.color = new Color(1f, 0.95f, 0.6f, 1f);
        flash.AddComponent<CanvasGroup>().alpha = 0f;
        // The flash stays invisible until 2.06 s and peaks at 2.1 s, around the moment the hit
        // swing lands at 2.07 s. The two clips are timed from their own starts, so they must be
        // triggered together, and a change to one swing time needs the same change here.
        flash.AddComponent<Animator>().controller = TriggerStates.Controller(new[]
        {
            new AnimationClip("Default", length: 0.1f).Alpha("", (0f, 0f), (0.1f, 0f)),
            new AnimationClip(Screen.HIT_TRIGGER, length: 2.6f)
                .Alpha("", (0f, 0f), (2.06f, 0f), (2.1f, 1f), (2.6f, 0f))
                .Scale("", (0f, new Vector3(0.4f, 0.4f, 1f)), (2.06f, new Vector3(0.4f, 0.4f, 1f)), (2.3f, new Vector3(1.3f, 1.3f, 1f))),
        });
        screen.hitMark = flash;
        screen.axe = axe;

        var chips = new SceneObject[CHIP_COUNT];
        for (var i = 0; i < CHIP_COUNT; i++)
        {
            var chip = new SceneObject("Chip" + i, hit);
            // Widths cycle through 18, 22 and 26 while the colours alternate, so the six chips all
            // differ.
            chip.rect.sizeDelta = new Vector2(18 + 4 * (i % 3), 10);
            chip.AddComponent<Image>().color = i % 2 == 0 ? new Color(0.85f, 0.65f, 0.4f, 1f) : new Color(0.7f, 0.5f, 0.3f, 1f);
            chip.AddComponent<CanvasGroup>();
            chip.AddComponent<TweenObject>();
            chips[i] = chip;
        }
        screen.chips = chips;
        return hit;
    }

    /// <summary>The panel of the two meters, centred on its place, with each meter's bar, zone and marker.</summary>
    private static SceneObject MeterPanel(SceneObject window, Screen screen)
    {
        var panel = new SceneObject("MeterPanel", window);
        panel.rect.SetAnchors(new Vector2(0f, 1f));
        panel.rect.sizeDelta = PanelSize;
        panel.rect.anchoredPosition = PanelCentre;
        panel.AddComponent<Image>().color = new Color(0.12f, 0.1f, 0.1f, 0.85f);
        panel.AddComponent<CanvasGroup>();
        panel.AddComponent<TweenObject>();
        var meters = new Meter[Meters.Length];
        for (var i = 0; i < Meters.Length; i++)
        {
            // One table row feeds both the drawn bar and the Meter component, which keeps the
            // picture and the values in step.
            var (name, half, y, speed, zoneMin, zoneMax) = Meters[i];
            Bar(name + "Bar", panel, -half, half, y, 14f, new Color(0.35f, 0.32f, 0.3f, 1f));
            // Zone limits are fractions of the whole bar, 0 at its left end and 1 at its right.
            // For the long meter, 0.3 and 0.8 give -200 + 400 * 0.3 = -80 and -200 + 400 * 0.8 =
            // 120; for the short one the zone runs from -39 to 65.
            Bar(name + "Zone", panel, -half + 2 * half * zoneMin, -half + 2 * half * zoneMax, y, 14f, new Color(0.35f, 0.75f, 0.35f, 1f));
            var marker = new SceneObject(name, panel);
            marker.rect.sizeDelta = new Vector2(12, 40);
            marker.AddComponent<Image>();
            // The end points are the bar's ends in panel coordinates, and the zone stays as
            // fractions here.
            meters[i] = new Meter
            {
                startPositon = new Vector2(-half, y),
                endPositon = new Vector2(half, y),
                speed = speed,
                zoneMin = zoneMin,
                zoneMax = zoneMax,
            };
            marker.AddComponent(meters[i]);
        }
        // The rows are picked by position and not by name, so the long meter must stay first in
        // Meters and the short one second.
        screen.meterLong = meters[0];
        screen.meterShort = meters[1];
        return panel;
    }

    /// <summary>
    /// Turns a span into a centre and a width: -80 to 120 becomes 200 wide, centred on x 20. The
    /// left end comes first, otherwise the width would be negative.
    /// </summary>
    private static void Bar(string name, SceneObject panel, float from, float to, float y, float height, Color colour)
    {
        var bar = new SceneObject(name, panel);
        bar.rect.sizeDelta = new Vector2(to - from, height);
        bar.rect.anchoredPosition = new Vector2((from + to) / 2, y);
        bar.AddComponent<Image>().color = colour;
    }
}
