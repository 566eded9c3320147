using System.Numerics;
using Content.Story;
using Engine;
using Game.Core;
using Game.Core.Effects;
using static Content.Actions.ActionParts;
using static Content.Puzzles.ScreenParts;
using Merge14 = Game.Scenes.Actions.Action1_4.Action1_4;
using Journal18 = Game.Scenes.Actions.Action1_8.Action1_8;

namespace Content.Actions;

/// <summary>
/// "action1_4": three pieces of the old lantern slide together, glow and become the mended lantern; "action1_8":
/// five pages fade in, gather on the middle one, and the last flies into the bar's journal button.
/// </summary>
public static class MergeActionTemplates
{
    public const string MERGE_NAME = "action1_4";
    public const string JOURNAL_NAME = "action1_8";

    /// <summary>The pieces' starting places in the items' frame (y down), each away from where it comes to rest.</summary>
    public static readonly (string File, Vector2 Start)[] MergeItems =
    {
        ("action1_4-item-a", new Vector2(-40f, -60f)),
        ("action1_4-item-b", new Vector2(700f, -40f)),
        ("action1_4-item-c", new Vector2(240f, -420f)),
    };

    /// <summary>The pages' places in the main bar's frame (from its bottom left, y up); page 2 is where they gather.</summary>
    public static readonly Vector2[] JournalPictures =
    {
        new(90f, 300f), new(300f, 360f), new(448f, 250f), new(600f, 360f), new(810f, 300f),
    };

    public static void Register()
    {
        Templates.Register(MERGE_NAME, MERGE_NAME, _ => BuildMerge());
        Templates.Register(JOURNAL_NAME, JOURNAL_NAME, _ => BuildJournal());
    }

    private static SceneObject BuildMerge()
    {
        var root = ActionRoot(MERGE_NAME);
        Plain("BackPanel", root, new Color(0f, 0f, 0f, 0.7f));
        // The frame the meeting places are given in: its top left, y down.
        var frame = Box("Items", root, 184f, 120f, 768f, 400f);
        var all = TopLeftPicture("ItemAll", frame, "action1_4-item-all", new Vector2(279f, -28f));
        var sequence = new Merge14 { itemAll = all };
        for (var i = 0; i < MergeItems.Length; i++)
        {
            var item = TopLeftPicture("Item" + i, frame, MergeItems[i].File, MergeItems[i].Start);
            var glow = new SceneObject(Merge14.ADDITIVE_IMAGE_NAME, item);
            glow.rect.Stretch();
            var image = glow.AddComponent<Image>();
            var sprite = item.GetComponent<Image>()!.sprite;
            image.sprite = sprite != null ? Tools.CreateMaskSprite(sprite) : null;
            image.additive = true;
            image.color = new Color(1f, 0.9f, 0.55f, 0f);
            glow.AddComponent<TweenObject>();
            sequence.items[i] = item;
        }
        root.AddComponent(sequence);
        return root;
    }

    private static SceneObject TopLeftPicture(string name, SceneObject frame, string file, Vector2 place)
    {
        var obj = new SceneObject(name, frame);
        obj.rect.SetAnchors(new Vector2(0f, 1f));
        obj.rect.pivot = new Vector2(0f, 1f);
        obj.rect.anchoredPosition = place;
        Show(obj, MERGE_NAME, file);
        return obj;
    }

    private static SceneObject BuildJournal()
    {
        var root = ActionRoot(JOURNAL_NAME);
        var back = FullPicture("BackPanel", root, JOURNAL_NAME, "action1_8-back");
        // The pages share the main bar's frame, so the journal button's place is a place of theirs too.
        var bar = new SceneObject("BarFrame", root);
        bar.rect.SetAnchors(new Vector2(0.5f, 0f));
        bar.rect.pivot = new Vector2(0.5f, 0f);
        bar.rect.anchoredPosition = new Vector2(0f, PanelTemplates.BAR_BOTTOM);
        bar.rect.sizeDelta = new Vector2(Game.Core.State.GlobalStates.VIRTUAL_SCREEN_WIDTH, PanelTemplates.BAR_BUTTON_SIZE);
        var pages = Stretched("Pictures", bar);
        var pictures = new SceneObject?[JournalPictures.Length];
        for (var i = 0; i < pictures.Length; i++)
        {
            var page = new SceneObject("Picture" + i, pages);
            page.rect.SetAnchors(Vector2.Zero);
            page.rect.pivot = Vector2.Zero;
            page.rect.anchoredPosition = JournalPictures[i];
            Show(page, JOURNAL_NAME, $"action1_8-page-{i + 1}");
            pictures[i] = page;
        }
        root.AddComponent(new Journal18 { backPanel = back, pictures = pictures });
        return root;
    }
}
