/*
 * Scatters a sprite around its current position, tints it at random and slides it 9 units in a
 * random direction. Play starts a routine that places the sprite first and then hands the slide to
 * a tween, whose steps arrive by method name at a TweenObject on the same object. isPlay spans the
 * routine and turns away another Play until the clip has ended, or until LIFESPAN has passed when
 * there is no clip player.
 */
using System.Numerics;
using Engine;

namespace Game.Core.Effects;

/// <summary>One trail sprite of the touch feedback: it jitters, takes a colour and drifts a little while its clip plays.</summary>
public sealed class TouchMarkMoveObj : Component
{
    public const float LIFESPAN = 0.5f;
    private const float JITTER_RADIUS = 60f;
    private const float DRIFT_LENGTH = 9f;

    public readonly Color[] colors =
    {
        new(1f, 0.45490196f, 0.45490196f, 1f),
        new(1f, 1f, 0.24313726f, 1f),
        new(0.5137255f, 1f, 0.39607844f, 1f),
        new(0.39607844f, 1f, 0.972549f, 1f),
        new(1f, 1f, 1f, 1f),
    };

    public ClipPlayer? clipPlayer;
    public bool isPlay;

    protected override void OnCreate() => clipPlayer ??= GetComponent<ClipPlayer>();

    public void Play()
    {
        if (!isPlay) StartRoutine(DriftCoroutine());
    }

    private IEnumerator<object?> DriftCoroutine()
    {
        isPlay = true;
        // Uniform over the disc: the radius goes with the square root.
        var radius = JITTER_RADIUS * MathF.Sqrt(GameRandom.Value);
        var theta = GameRandom.Range(0f, 2f * MathF.PI);
        // The offset is added to the present position, so a caller that wants the scatter around a
        // fixed point has to set that position before each Play.
        var start = rectTransform.anchoredPosition + new Vector2(radius * MathF.Cos(theta), radius * MathF.Sin(theta));
        rectTransform.anchoredPosition = start;
        var direction = Tools.GetPointRotate(new Vector2(0, 1), Vector2.Zero, GameRandom.Range(0f, 360f));
        var image = GetComponent<Image>();
        if (image != null) image.color = colors[GameRandom.Range(0, colors.Length)];
        Tween.Value(gameObject, start, start + direction * DRIFT_LENGTH, LIFESPAN,
            new TweenOptions { OnUpdate = nameof(TweenObject.OnAnchoredPositionUpdate) });
        if (clipPlayer != null) yield return Tools.PlayAnimationAndWait(clipPlayer, TouchMark.CLIP_NAME);
        else yield return new WaitSeconds(LIFESPAN);
        isPlay = false;
    }
}
