using Engine;
using Game.Core.Input;
using Game.Scenes.Actions;
using StoryController = Game.Story.Story;

namespace Game.Puzzles.Framework;

/// <summary>
/// Base of every puzzle screen: the screen's fade in and out on its own canvas group, its input gate, the clear
/// effect after a win, and the result sent to the story once it has hidden. The loader that makes the screens from
/// their bundles and the help pages are in the other part of this class.
/// </summary>
public abstract partial class PuzzleBase : InputTargetBase
{
    public const string ONCLOSE_MESSAGE = "OnPuzzleClose";
    public const float FADE_DURATION = 0.6f;
    public const string FADE_TWEEN_NAME = "PuzzleFadeAlpha";
    public const string CLEAR_EFFECT_BUNDLE = "story_asset_common";
    public const string CLEAR_EFFECT_NAME = "PuzzleClearEffect2";

    public List<List<string>>? helpTexts;
    public CanvasGroup? canvasGroup;
    private bool _isWin;
    private bool _isShow;
    public string puzzleAssetBundleName = "";

    public bool isWin { get => _isWin; set => _isWin = value; }
    public bool isShow { get => _isShow; set => _isShow = value; }

    /// <summary>
    /// True once the fade-in has ended and the screen first took input; it stays true through the hide.
    /// </summary>
    public bool isInputOpened { get; private set; }

    /// <summary>
    /// True from the moment a hide of the shown screen began, never false again: from then on the screen's routines
    /// may still run out, but none of them may restart play, take input or open anything over the closing screen.
    /// </summary>
    public bool isHideStarted { get; private set; }

    /// <summary>Marks the start of a hide that runs its own steps before the fade-out (the base's hide marks it itself).</summary>
    protected void MarkHideStarted() => isHideStarted = true;

    /// <summary>The screen's own input gate: its layer takes part in the choice of the active one, and accepts input.</summary>
    protected GameInputTarget? Gate => GetComponent<GameInputTarget>();

    /// <summary>The set-up before the first frame: invisible, its layer taking part, no input yet.</summary>
    protected override void OnStart() => ResetForShow();

    public virtual void Show(bool isAnime)
    {
        ResetForShow();
        StartRoutine(ShowCoroutine(isAnime));
    }

    protected void ResetForShow()
    {
        var group = GetComponent<CanvasGroup>();
        if (group != null) group.alpha = 0f;
        SetGate(targetEnable: true, inputEnable: false);
    }

    public abstract void OnDidShow();

    public virtual void Hide(bool isWin, bool isAnime) => StartRoutine(HideCoroutine(isWin, isAnime, FADE_DURATION));

    public virtual void Hide(bool isWin, bool isAnime, float fadeDuration) =>
        StartRoutine(HideCoroutine(isWin, isAnime, fadeDuration));

    public IEnumerator<object?> ShowCoroutine(bool isAnime)
    {
        if (isShow) yield break;
        canvasGroup = GetComponent<CanvasGroup>();
        isShow = true;
        SetGate(targetEnable: true, inputEnable: false);
        Tween.Stop(gameObject, FADE_TWEEN_NAME);
        if (!isAnime)
        {
            SetAlpha(1f);
            OnShowAlphaComplete();
            yield break;
        }
        SetAlpha(0f);
        Tween.Value(gameObject, 0f, 1f, FADE_DURATION, new TweenOptions
        {
            Name = FADE_TWEEN_NAME,
            OnUpdate = nameof(OnAlphaUpdate),
            OnComplete = nameof(OnShowAlphaComplete),
        });
        yield return new WaitSeconds(FADE_DURATION);
    }

    public void OnAlphaUpdate(float alpha) => SetAlpha(alpha);

    public void OnShowAlphaComplete()
    {
        isInputOpened = true;
        SetGate(inputEnable: true);
        OnDidShow();
    }

    public IEnumerator<object?> HideCoroutine(bool isWin, bool isAnime, float fadeDuration)
    {
        // A second hide, or one of a screen never shown, changes nothing: the story hears of the end once.
        if (!isShow) yield break;
        isHideStarted = true;
        SetGate(inputEnable: false);
        isShow = false;
        this.isWin = isWin;
        Tween.Stop(gameObject, FADE_TWEEN_NAME);
        if (!isAnime)
        {
            SetAlpha(0f);
            OnHideComplete();
            yield break;
        }
        // Reached by name on the screen's object, so a screen's own override of the completion is the one that runs.
        Tween.Value(gameObject, canvasGroup?.alpha ?? 1f, 0f, fadeDuration, new TweenOptions
        {
            Name = FADE_TWEEN_NAME,
            OnUpdate = nameof(OnAlphaUpdate),
            OnComplete = nameof(OnHideComplete),
        });
        yield return new WaitSeconds(fadeDuration);
    }

    /// <summary>The end of hiding: the layer leaves the input choice, the story hears the result, the screen goes and its bundle with it.</summary>
    public virtual void OnHideComplete()
    {
        SetGate(targetEnable: false);
        StoryController.GetInstance()?.gameObject.SendMessage(ONCLOSE_MESSAGE, isWin);
        gameObject.Destroy();
        if (puzzleAssetBundleName.Length == 0) return;
        // Every reference goes, also those of assets loaded from the bundle while the screen was open.
        var bundles = Bundles.Loader;
        for (var n = bundles.RefCount(puzzleAssetBundleName); n > 0; n--) bundles.Release(puzzleAssetBundleName);
    }

    public abstract void OnClearEffectClose(SceneObject? obj);

    public IEnumerator<object?> ShowClearEffectCoroutine()
    {
        var request = Bundles.Loader.LoadAssetAsync<Template>(CLEAR_EFFECT_BUNDLE, CLEAR_EFFECT_NAME);
        yield return request;
        Bundles.Loader.Release(CLEAR_EFFECT_BUNDLE);
        // A screen that began to hide while the effect loaded has told the story its end: no effect plays after it.
        if (isHideStarted) yield break;
        ActionBase? effect = null;
        if (request.asset == null) Log.Error("Asset Load Error: " + CLEAR_EFFECT_NAME);
        else
        {
            var obj = request.asset.Instantiate(null);
            effect = obj.GetComponent<ActionBase>();
            if (effect == null)
            {
                Log.Error(CLEAR_EFFECT_NAME + " has no ActionBase");
                obj.Destroy();
            }
        }
        // Without an effect nothing would ever close it: the screen hides as won at once rather than wait forever.
        if (effect == null)
        {
            Hide(true, true);
            yield break;
        }
        effect.OnClose.AddListener(OnClearEffectClose);
    }

    private void SetAlpha(float alpha)
    {
        var group = canvasGroup ?? GetComponent<CanvasGroup>();
        if (group != null) group.alpha = alpha;
    }

    private void SetGate(bool? targetEnable = null, bool? inputEnable = null)
    {
        var gate = Gate;
        if (gate == null) return;
        if (targetEnable is { } t) gate.targetEnable = t;
        if (inputEnable is { } i) gate.inputEnable = i;
    }
}
