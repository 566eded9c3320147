using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.Effects;

namespace Game.Puzzles.Framework;

/// <summary>
/// A sparkle of the clear effects: it drifts in a random direction, changes size and fades over its life, and
/// destroys itself when its fade has ended. An emitter may scale its sizes before its first frame.
/// </summary>
public sealed class KiraParticle : Component
{
    public float lifeTime = 1f;
    public float startScale = 1f;
    public float endScale = 1f;
    public float startSpeed = 60f;
    public float endSpeed = 60f;
    public float startAlpha = 1f;
    public float endAlpha;
    public string alphaEaseType = "easeInExpo";
    public Vector2 speedBase = new(0f, 1f);

    protected override void OnStart()
    {
        speedBase = Tools.GetPointRotate(Vector2.UnitY, Vector2.Zero, GameRandom.Range(0f, 360f));
        rectTransform.localScale = new Vector3(startScale, startScale, startScale);
        if (GetComponent<Image>() is { } image) image.color = Color.white.WithAlpha(startAlpha);
        Tween.Value(gameObject, startScale, endScale, lifeTime, new TweenOptions { OnUpdate = nameof(TweenObject.OnScaleUpdate) });
        Tween.Value(gameObject, startSpeed, endSpeed, lifeTime, new TweenOptions { OnUpdate = nameof(OnSpeedUpdate) });
        Tween.Value(gameObject, startAlpha, endAlpha, lifeTime, new TweenOptions
        {
            Ease = alphaEaseType,
            OnUpdate = nameof(TweenObject.OnImageColorAlphaUpdate),
            OnComplete = nameof(TweenObject.OnCompleteDestroy),
        });
    }

    public void OnSpeedUpdate(float speed) =>
        rectTransform.anchoredPosition += speedBase * speed * Time.deltaTime;
}
