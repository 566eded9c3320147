using System.Numerics;
using Engine;
using Game.Core.Effects;
using static Game.Scenes.Actions.ActionSteps;

namespace Game.Scenes.Actions.Action1_4;

/// <summary>
/// Three item pictures slide into their places one after another, glow, and give way to the picture of the
/// combined item. It changes nothing in the play-through.
/// </summary>
public sealed class Action1_4 : ActionBase
{
    public const string ADDITIVE_IMAGE_NAME = "AdditiveImage";
    public const float FADE_DURATION = 0.6f;

    /// <summary>Where each item comes to rest and how long after the first it sets off.</summary>
    public static readonly (Vector2 To, float Delay)[] ITEM_MOVES =
    {
        (new Vector2(279f, -28f), 0f),
        (new Vector2(384f, -28f), 0.5f),
        (new Vector2(280f, -207f), 1.0f),
    };

    public SceneObject? itemAll;
    public SceneObject?[] items = new SceneObject?[ITEM_MOVES.Length];

    protected override void OnStart() => StartRoutine(ShowCoroutine());

    public IEnumerator<object?> ShowCoroutine()
    {
        itemAll?.SetActive(false);
        SetAlpha(gameObject, 0f);
        yield return WaitEndOfFrame.Instance;

        yield return FadeRootCoroutine(this, WINDOW_FADE_IN, 1f, FADE_DURATION);
        yield return new WaitSeconds(0.6f);

        for (var i = 0; i < items.Length && i < ITEM_MOVES.Length; i++)
            TweenPosition(items[i], ITEM_MOVES[i].To, "easeOutCubic", 1.5f, ITEM_MOVES[i].Delay);
        yield return new WaitSeconds(2.9f);

        foreach (var item in items)
        {
            if (item?.Find(ADDITIVE_IMAGE_NAME) is not { } glow) continue;
            Tween.Value(glow, 0f, 1f, 0.4f,
                new TweenOptions { Ease = "easeOutCubic", OnUpdate = nameof(TweenObject.OnImageColorAlphaUpdate) });
        }
        yield return new WaitSeconds(0.4f);

        itemAll?.SetActive(true);
        foreach (var item in items) TweenAlpha(item, 1f, 0f, "linear", 2f);
        yield return new WaitSeconds(2.6f);

        yield return FadeRootCoroutine(this, WINDOW_FADE_OUT, 0f, FADE_DURATION);
        Close();
    }
}
