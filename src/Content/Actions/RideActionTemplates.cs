using System.Numerics;
using Engine;
using Game.Scenes.Actions;
using static Content.Actions.ActionParts;
using static Content.Puzzles.ScreenParts;
using Ride15 = Game.Scenes.Actions.Action1_5.Action1_5;
using Ride35 = Game.Scenes.Actions.Action3_5.Action3_5;
using Ride38 = Game.Scenes.Actions.Action3_8.Action3_8;

namespace Content.Actions;

/// <summary>
/// The wagon rides: "action1_5", a cart in front of hills and trees that scroll past in two layers, and
/// "action3_5" and "action3_8", a train carriage in a still picture, revealed through the story's cover.
/// </summary>
public static class RideActionTemplates
{
    public const string CART_NAME = "action1_5";
    public const string TRAIN_NAME = "action3_5";
    public const string TRAIN2_NAME = "action3_8";
    public const string TRAVEL_SOUND = "se_cart_travel";
    public const float STRIP_WIDTH = 284f;
    public const int STRIP_COUNT = 5;

    public static void Register()
    {
        Templates.Register(CART_NAME, CART_NAME, _ => BuildCart());
        Templates.Register(TRAIN_NAME, TRAIN_NAME, _ => BuildTrain(TRAIN_NAME, new Ride35()));
        Templates.Register(TRAIN2_NAME, TRAIN2_NAME, _ => BuildTrain(TRAIN2_NAME, new Ride38()));
    }

    private static SceneObject BuildCart()
    {
        var root = ActionRoot(CART_NAME);
        var bg = Strips("BG", root, "action1_5-hills");
        var wood = Strips("Wood", root, "action1_5-trees");
        var wagon = PictureObj("Wagon", root, CART_NAME, "action1_5-wagon", new Vector2(0f, -150f));
        // The near trees pass in front of the cart's wheels only at the bottom; the cart stays in front of the hills.
        wood.SetSiblingIndex(wagon.GetSiblingIndex() + 1);
        root.AddComponent(new Ride15
        {
            bgParent = bg.rect, woodParent = wood.rect, wagon = wagon.rect, seAudioClip = Sound(CART_NAME, TRAVEL_SOUND),
        });
        return root;
    }

    /// <summary>
    /// A layer one strip wider than the screen, from the screen's left edge, holding strips that tile it, each
    /// placed by its right edge: a strip that runs past the layer's width and wraps fills the gap at the left.
    /// </summary>
    private static SceneObject Strips(string name, SceneObject root, string file)
    {
        var layer = new SceneObject(name, root);
        layer.rect.SetAnchors(new Vector2(0f, 0.5f));
        layer.rect.pivot = new Vector2(0f, 0.5f);
        layer.rect.sizeDelta = new Vector2(STRIP_WIDTH * STRIP_COUNT, Game.Core.State.GlobalStates.VIRTUAL_SCREEN_HEIGHT);
        var sprite = Picture(CART_NAME, file);
        for (var i = 0; i < STRIP_COUNT; i++)
        {
            var strip = new SceneObject(name + "Strip" + i, layer);
            strip.rect.SetAnchors(new Vector2(0f, 0.5f));
            strip.rect.pivot = new Vector2(1f, 0.5f);
            strip.rect.anchoredPosition = new Vector2(STRIP_WIDTH * (i + 1), 0f);
            strip.rect.sizeDelta = new Vector2(STRIP_WIDTH, Game.Core.State.GlobalStates.VIRTUAL_SCREEN_HEIGHT);
            strip.AddComponent<Image>().sprite = sprite;
        }
        return layer;
    }

    private static SceneObject BuildTrain(string name, TrainRide ride)
    {
        var root = ActionRoot(name);
        FullPicture("BG", root, name, name + "-bg");
        ride.wagon = PictureObj("Wagon", root, name, name + "-carriage", new Vector2(0f, -120f)).rect;
        CoverMirror(root);
        root.AddComponent(ride);
        return root;
    }
}
