using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.Audio;
using Game.UI.Widgets;

namespace Game.Puzzles.Puzzle5_7;

/// <summary>A piece on a spot: a checkable button whose checked look is the selection, and which vanishes when captured.</summary>
public sealed class ImageObj : CheckedAnimationButton
{
    public const string ERASE_CLIP = "Erase";

    public int pos;

    /// <summary>
    /// The capture: after the delay the piece turns about its centre rather than its corner, its sound plays over
    /// whatever the scene's player plays, and its vanishing is played to its end.
    /// </summary>
    public IEnumerator<object?> PredationCoroutine(float delay)
    {
        if (delay > float.Epsilon) yield return new WaitSeconds(delay);
        var size = rectTransform.sizeDelta;
        rectTransform.anchoredPosition += new Vector2(size.X * 0.5f, -size.Y * 0.5f);
        rectTransform.pivot = new Vector2(0.5f, 0.5f);
        var screen = Puzzle5_7.GetInstance();
        var clips = screen?.seAudioClips;
        var clip = clips != null && clips.Count > (int)Puzzle5_7.SEType.S026 ? clips[(int)Puzzle5_7.SEType.S026] : null;
        CommonSE.GetInstance()?.PlayClipOneShot(clip, 1f);
        if (clipPlayer != null) yield return Tools.PlayAnimationAndWait(clipPlayer, ERASE_CLIP);
    }
}
