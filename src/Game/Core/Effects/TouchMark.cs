/*
 * Shows a ring where a press begins and drops trail sprites at the pointer while it is held.
 * OnUpdate reads the scene's GameInput each frame: a new press restarts the ring and the countdown
 * in timeCount, and a held one runs the countdown and takes a sprite from TakeFreeSprite when it
 * ends. The trail sprites are pooled in effectMoves, and LoadInstanceCoroutine sets the shared
 * instance.
 */
using Engine;
using Game.Core.Input;
using Game.Core.Scene;

namespace Game.Core.Effects;

/// <summary>
/// The touch feedback over every scene: a ring where the finger comes down and, while it stays down, a trail of
/// drifting coloured sprites, one every 1/30 s.
/// </summary>
public sealed class TouchMark : Component
{
    public const string TEMPLATE_NAME = "TouchMarkCanvas";
    public const string CLIP_NAME = "Play";
    public const float EFFECTMOVE_INTERVAL = 1f / 30f;

    public SceneObject? effectFirst;
    public ClipPlayer? effectFirstClipPlayer;
    public Template? effectMovePrefab;
    public SceneObject? effectMoveParent;
    /// <summary>
    /// The pool of trail sprites made so far; TakeFreeSprite adds to it and takes nothing out.
    /// </summary>
    public readonly List<SceneObject> effectMoves = new();
    public float timeCount;

    private static TouchMark? instance;

    public static TouchMark? GetInstance() => instance.Alive() ? instance : null;

    public static IEnumerator<object?> LoadInstanceCoroutine(Component behaviour)
    {
        if (GetInstance() != null) yield break;
        yield return behaviour.StartRoutine(PersistentObjects.LoadFromCommonCoroutine(TEMPLATE_NAME, obj =>
            instance = obj.GetComponent<TouchMark>() ?? obj.AddComponent<TouchMark>()));
    }

    /// <summary>
    /// effectFirst has to be set by now, or the ring is moved and shown without its clip being
    /// played.
    /// </summary>
    protected override void OnCreate() => effectFirstClipPlayer = effectFirst?.GetComponent<ClipPlayer>();

    protected override void OnStart() => effectFirst?.SetActive(false);

    protected override void OnUpdate()
    {
        // Between scenes there is no input to follow; stay quiet rather than log every frame.
        var input = Engine.Scenes.FindObjectOfType<GameInput>();
        if (input == null) return;
        if (input.GetMouseLeftButtonDown())
        {
            if (effectFirst != null)
            {
                effectFirst.SetActive(true);
                PointerPlacement.MoveTo(effectFirst, input.mousePosition.ToVector2());
                // Stopped first so that a quick second press plays the ring from its beginning.
                effectFirstClipPlayer?.Stop(CLIP_NAME);
                effectFirstClipPlayer?.Play(CLIP_NAME);
            }
            // The first trail sprite comes a full interval after the press, not together with the
            // ring.
            timeCount = EFFECTMOVE_INTERVAL;
            return;
        }
        if (!input.GetMouseLeftButtonPress()) return;
        // With frames of 0.02 s the count goes from 0.033 to 0.013 to -0.007, so a sprite appears
        // on the second frame.
        timeCount -= Time.deltaTime;
        if (timeCount > 0f) return;
        var sprite = TakeFreeSprite();
        if (sprite != null)
        {
            PointerPlacement.MoveTo(sprite.gameObject, input.mousePosition.ToVector2());
            sprite.Play();
        }
        // Starts a full interval again without carrying over the overshoot, so a long frame yields
        // one sprite and not several.
        timeCount = EFFECTMOVE_INTERVAL;
    }

    private TouchMarkMoveObj? TakeFreeSprite()
    {
        foreach (var obj in effectMoves)
        {
            var move = obj.GetComponent<TouchMarkMoveObj>();
            // A sprite that has finished playing is used again, so the pool grows only when all of
            // them are busy.
            if (move is { isPlay: false }) return move;
        }
        if (effectMovePrefab == null) return null;
        var made = effectMovePrefab.Instantiate(effectMoveParent ?? gameObject);
        effectMoves.Add(made);
        // Null when the prefab lacks the component; the caller then skips this turn.
        return made.GetComponent<TouchMarkMoveObj>();
    }
}
