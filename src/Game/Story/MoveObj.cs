using System.Numerics;
using Engine;
using Game.Core.Scene;
using Game.Core.State;
using Game.Core.Tables;
using Game.UI.Widgets;

namespace Game.Story;

/// <summary>
/// The component of one move button on the move panel: it shows the arrow of its record's direction with the
/// arrow's silhouette, stands at the record's place, writes the exit's caption and sends its click to the story.
/// </summary>
public sealed class MoveObj : Component
{
    public const string ASSETBUNDLE_NAME = "story_asset_common";
    public const string ADDITIVE_IMAGE_NAME = "AdditiveImage";
    public const string TEXT_NAME = "Text";
    public const string MASK_SUFFIX = "_mask";
    public const string DEFAULT_ARROW = "ui-arrow-d";

    /// <summary>Direction words (trimmed, upper case) to their arrow pictures; any other word points left.</summary>
    public static readonly IReadOnlyDictionary<string, string> arrowNames = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["TOP"] = "ui-arrow-a",
        ["UP"] = "ui-arrow-a",
        ["DOWN"] = "ui-arrow-b",
        ["BOTTOM"] = "ui-arrow-b",
        ["RIGHT"] = "ui-arrow-c",
        ["LEFT"] = "ui-arrow-d",
        ["RIGHTTOP"] = "ui-arrow-e",
        ["RIGHTUP"] = "ui-arrow-e",
        ["LEFTTOP"] = "ui-arrow-f",
        ["LEFTUP"] = "ui-arrow-f",
    };

    public GameStates.MoveObjData? moveObjData;

    public static string GetArrowName(string? dir) => arrowNames.GetValueOrDefault((dir ?? "").Trim().ToUpperInvariant(), DEFAULT_ARROW);

    /// <summary>
    /// Sets the button up from its record. A missing arrow or silhouette ends the set-up there with its error line:
    /// the button keeps the template's look and place, no caption and no click.
    /// </summary>
    public IEnumerator<object?> SetObjCoroutine(GameStates.MoveObjData data)
    {
        var image = GetComponent<Image>();
        var additive = gameObject.Find(ADDITIVE_IMAGE_NAME)?.GetComponent<Image>();
        var arrow = GetArrowName(data.dir);
        moveObjData = data;

        Sprite? sprite = null;
        yield return AssetLoader.LoadOrNullCoroutine<Sprite>(ASSETBUNDLE_NAME, StoryData.GetAssetName(arrow), s => sprite = s);
        if (sprite == null) yield break;
        if (image != null)
        {
            image.sprite = sprite;
            image.SetNativeSize();
        }
        // The button restores its normal picture on every state change, so the arrow becomes that picture.
        if (GetComponent<CustomButton>() is { } button) button.normalImage = sprite;
        Sprite? mask = null;
        yield return AssetLoader.LoadOrNullCoroutine<Sprite>(ASSETBUNDLE_NAME, StoryData.GetAssetName(arrow + MASK_SUFFIX), s => mask = s);
        if (mask == null) yield break;
        if (additive != null)
        {
            additive.sprite = mask;
            additive.SetNativeSize();
        }

        var size = rectTransform.size;
        rectTransform.anchoredPosition = new Vector2(GlobalStates.CalcNtoD(data.x) + size.X * 0.5f, -(GlobalStates.CalcNtoD(data.y) + size.Y * 0.5f));

        var caption = gameObject.Find(TEXT_NAME);
        if (caption != null)
        {
            var name = data.name.Trim();
            if (name.Length == 0) caption.SetActive(false);
            else if (caption.GetComponent<Text>() is { } text) text.text = Story.GetInstance()?.objLocalizeDatas.GetText(name) ?? "";
        }

        GetComponent<CustomButtonBase>()?.OnClick.AddListener(o => Story.GetInstance()?.OnMoveObjClick(o));
    }
}
