using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Core.Input;
using Game.Core.Scene;
using Game.Core.Tables;
using Game.UI.Widgets;
using StoryController = Game.Story.Story;

namespace Game.UI.Panels;

/// <summary>
/// One item button of the bag. A plain item shows its name while held and is handed to the story once dragged far
/// enough; a combination candidate never drags and runs the story's combination when released over itself; an item
/// whose combination is switched on is disabled and takes no press at all.
/// </summary>
public sealed class ItemObj : CustomAnimationButton
{
    public enum SynthState
    {
        None = 0,
        Off = 1,
        On = 2,
    }

    public const string ICON_ASSETBUNDLE = "story_asset_common";
    public const string MASK_SUFFIX = "_mask";

    public ItemList.ItemData? itemData;
    private SynthState _synthState = SynthState.None;
    public SceneObject? itemSynthEffect;

    public SynthState synthState { get => _synthState; set => _synthState = value; }

    private static ItemView? View => ItemView.GetInstance();

    protected override void OnStart()
    {
        base.OnStart();
        SetSynthState(_synthState);
    }

    /// <summary>Keeps the record and loads its icon, then the icon's silhouette; a missing icon leaves both out.</summary>
    public IEnumerator<object?> SetObjCoroutine(ItemList.ItemData data)
    {
        itemData = data;
        var image = GetComponent<Image>();
        var additive = gameObject.Find(AdditiveImageCreator.CHILD_NAME)?.GetComponent<Image>();
        Sprite? icon = null;
        yield return AssetLoader.LoadOrNullCoroutine<Sprite>(ICON_ASSETBUNDLE, StoryData.GetAssetName(data.icon), s => icon = s);
        if (icon == null) yield break;
        SetSprite(image, icon);
        // The suffix goes on before the asset-name rule, which drops an extension the icon field may carry.
        Sprite? mask = null;
        yield return AssetLoader.LoadOrNullCoroutine<Sprite>(ICON_ASSETBUNDLE, StoryData.GetAssetName(data.icon + MASK_SUFFIX), s => mask = s);
        if (mask != null) SetSprite(additive, mask);
    }

    private static void SetSprite(Image? image, Sprite sprite)
    {
        if (image == null) return;
        image.sprite = sprite;
        image.SetNativeSize();
    }

    /// <summary>Off shows the combination mark; On disables the button; None is a plain, enabled item.</summary>
    public void SetSynthState(SynthState state)
    {
        _synthState = state;
        itemSynthEffect?.SetActive(state == SynthState.Off);
        SetEnabled(state != SynthState.On);
    }

    public override bool OnMousePush(Vector3 position)
    {
        if (!base.OnMousePush(position)) return false;
        View?.SetPushItem(gameObject, position.ToVector2());
        return true;
    }

    public override bool OnMouseMove(Vector3 position)
    {
        if (!base.OnMouseMove(position)) return false;
        var view = View;
        if (_synthState != SynthState.None)
        {
            var over = InputTargetManager.GetInstance()?.IsHitTarget(gameObject) ?? false;
            view?.ShowItemName(over ? gameObject : null);
        }
        else if (view != null && view.CheckMoveItem(position.ToVector2())) SetPressed(false);
        return true;
    }

    public override bool OnMousePull(Vector3 position)
    {
        base.OnMousePull(position);
        View?.SetPushItem(null, Vector2.Zero);
        if (_synthState == SynthState.Off) StoryController.GetInstance()?.OnItemSynthClicked(this);
        return true;
    }

    public override bool OnMouseCancel(Vector3 position)
    {
        base.OnMouseCancel(position);
        View?.SetPushItem(null, Vector2.Zero);
        return true;
    }
}
