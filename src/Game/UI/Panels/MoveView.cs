using Engine;
using Game.Core.State;
using Game.Story;
using Game.UI.Widgets;

namespace Game.UI.Panels;

/// <summary>
/// The panel of move buttons, one per move record of the play-through. It finds buttons by their record's tag,
/// replaces, deletes and clears them, and enables them only while it is fully open.
/// </summary>
public sealed class MoveView : ModedOverView<MoveView.Mode>
{
    public enum Mode
    {
        None = -1,
        Main = 0,
        Max = 1,
    }

    public const float FADE_DURATION = 0.2f;
    public const string FADE_TWEEN_NAME = "MoveViewFadeAlpha";

    public Template? moveObjPrefab;
    public SceneObject? moveObjParent;

    public static MoveView? GetInstance() => Engine.Scenes.FindObjectOfType<MoveView>();

    protected override void Init()
    {
        isInit = true;
        if (canvasGroup != null) canvasGroup.alpha = 0f;
        SetTargetEnable(false);
        SetButtonsEnable(false);
    }

    /// <summary>Adds a button for the record as the last one, first destroying the button that holds the same non-empty tag.</summary>
    public IEnumerator<object?> SetMoveObjCoroutine(GameStates.MoveObjData data)
    {
        if (data.tag.Length > 0) GetMoveObj(data.tag)?.Destroy();
        if (moveObjPrefab == null || moveObjParent == null)
        {
            Log.Error("MoveView: no move-button template or parent");
            yield break;
        }
        var obj = moveObjPrefab.Instantiate(moveObjParent);
        obj.SetAsLastSibling();
        var button = obj.GetComponent<CustomButtonBase>();
        if (button != null) button.inputTarget = gameObject;
        var moveObj = obj.GetComponent<MoveObj>();
        if (moveObj == null)
        {
            Log.Error("MoveView: the move-button template has no MoveObj");
            yield break;
        }
        yield return StartRoutine(moveObj.SetObjCoroutine(data));
    }

    /// <summary>Destroys the first button whose record has the tag; nothing when none has.</summary>
    public void DeleteMoveObj(string tag) => GetMoveObj(tag)?.Destroy();

    public void ClearMoveObjs()
    {
        foreach (var child in Buttons()) child.Destroy();
    }

    /// <summary>The first button, in child order, whose record has exactly that tag; buttons being destroyed are passed over.</summary>
    public SceneObject? GetMoveObj(string tag)
    {
        foreach (var child in Buttons())
            if (child.GetComponent<MoveObj>()?.moveObjData is { } data && string.Equals(data.tag, tag, StringComparison.Ordinal))
                return child;
        return null;
    }

    public void SetButtonsEnable(bool sw)
    {
        foreach (var child in Buttons()) child.GetComponent<CustomButtonBase>()?.SetEnabled(sw);
    }

    private IEnumerable<SceneObject> Buttons()
    {
        if (moveObjParent == null) yield break;
        foreach (var child in moveObjParent.Children.ToArray())
            if (!child.IsDestroying && !child.IsDestroyed) yield return child;
    }

    public override IEnumerator<object?> ShowCoroutine(bool isAnime)
    {
        if (isShow) yield break;
        if (!isInit) Init();
        isShow = true;
        SetTargetEnable(true);
        MainUI.GetInstance()?.ChangeMoveViewState();
        yield return PanelFade.FadeCoroutine(this, canvasGroup, FADE_TWEEN_NAME, 0f, 1f, FADE_DURATION, isAnime,
            nameof(OnShowAlphaComplete), OnShowAlphaComplete);
    }

    public override IEnumerator<object?> HideCoroutine(bool isAnime)
    {
        if (!isShow) yield break;
        SetButtonsEnable(false);
        SetTargetEnable(false);
        isShow = false;
        MainUI.GetInstance()?.ChangeMoveViewState();
        SetMode(Mode.None);
        yield return PanelFade.FadeCoroutine(this, canvasGroup, FADE_TWEEN_NAME, canvasGroup?.alpha ?? 0f, 0f, FADE_DURATION,
            isAnime, nameof(OnHideComplete), OnHideComplete);
    }

    public void OnShowAlphaComplete()
    {
        SetButtonsEnable(true);
        SetMode(Mode.Main);
    }
}
