using Engine;
using Game.Core.Effects;

namespace Game.Puzzles.Puzzle4_4;

/// <summary>
/// A picture of the machine screen that fades in and out on its own group opacity: a layer of the machine, a page or
/// page-turn frame of the manual, or a picture that a drag shows or hides. It counts as shown from its first frame
/// without its opacity being touched; the last fade asked for wins.
/// </summary>
public sealed class DispObj : Component
{
    public const float DISP_DURATION = 0.5f;
    public const string ALPHA_TWEEN_NAME = "AlphaUpdate";
    public const int LAYER_NAME_PREFIX = 3;

    private bool isDisp;
    private bool isMarked;

    public bool IsDisp { get => isDisp; set => isDisp = value; }

    protected override void OnStart() => MarkShown();

    /// <summary>
    /// Counts the picture as shown, once, before anything hides it: the pieces that hide a picture before their first
    /// frame call this first, so the engine's order of first frames cannot undo their hide.
    /// </summary>
    public void MarkShown()
    {
        if (isMarked) return;
        isMarked = true;
        isDisp = true;
    }

    public IEnumerator<object?> DispCoroutine(bool sw, bool isAnime, float duration)
    {
        MarkShown();
        if (isDisp == sw) yield break;
        isDisp = sw;
        Tween.Stop(gameObject, ALPHA_TWEEN_NAME);
        var to = sw ? 1f : 0f;
        var group = GetComponent<CanvasGroup>();
        if (!isAnime)
        {
            if (group != null) group.alpha = to;
            yield break;
        }
        Tween.Value(gameObject, group?.alpha ?? 1f - to, to, duration, new TweenOptions
        {
            Name = ALPHA_TWEEN_NAME,
            OnUpdate = nameof(TweenObject.OnAlphaUpdate),
        });
        yield return new WaitSeconds(duration);
        yield return null;
    }

    /// <summary>Whether the object's name past its first three characters is the layer name, in either case and trimmed.</summary>
    public bool CheckLayerName(string layerName)
    {
        var name = gameObject.name;
        var own = name.Length > LAYER_NAME_PREFIX ? name[LAYER_NAME_PREFIX..] : "";
        return string.Equals(own.ToUpperInvariant(), layerName.Trim().ToUpperInvariant(), StringComparison.Ordinal);
    }
}
