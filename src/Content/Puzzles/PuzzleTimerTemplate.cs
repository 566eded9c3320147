using System.Numerics;
using Engine;
using Game.Puzzles.Framework;
using static Content.Puzzles.ScreenParts;

namespace Content.Puzzles;

/// <summary>
/// The countdown display that timed puzzle screens build into their templates: a dark plate with the time in
/// white, whose "Blink" clip pulses the digits red for the last seconds.
/// </summary>
public static class PuzzleTimerTemplate
{
    public const float WIDTH = 180f;
    public const float HEIGHT = 64f;
    public const int FONT_SIZE = 40;
    public const float BLINK_LENGTH = 0.5f;
    public static readonly Color TextColour = Color.white;
    public static readonly Color BlinkColour = new(1f, 0.25f, 0.2f, 1f);

    /// <summary>A timer of the given seconds at a place from the parent's top left (y down).</summary>
    public static PuzzleTimer Build(SceneObject parent, float x, float y, float seconds)
    {
        var obj = Box("PuzzleTimer", parent, x, y, WIDTH, HEIGHT);
        obj.AddComponent<Image>().color = new Color(0.08f, 0.06f, 0.05f, 0.85f);
        var text = Label(obj, "", FONT_SIZE, TextColour);
        text.gameObject.name = PuzzleTimer.TEXT_NAME;
        obj.AddComponent<ClipPlayer>().AddClip(new AnimationClip(PuzzleTimer.BLINK_CLIP, loop: true, length: BLINK_LENGTH)
            .Colour(PuzzleTimer.TEXT_NAME, (0f, BlinkColour), (BLINK_LENGTH / 2f, TextColour), (BLINK_LENGTH, BlinkColour)));
        return (PuzzleTimer)obj.AddComponent(new PuzzleTimer { timerSeconds = seconds });
    }
}
