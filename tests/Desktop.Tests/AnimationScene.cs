using System.Numerics;
using Engine;

namespace Desktop.Tests;

/// <summary>
/// The window test's own scene for the moving parts: a square moved by a tween, a square moved by a clip, and a
/// second canvas drawn by its camera into a texture that an image of the main canvas shows.
/// </summary>
internal static class AnimationScene
{
    public static readonly Color Background = new(0.3f, 0.3f, 0.3f);
    public static readonly Color Tweened = new(1, 0, 0);
    public static readonly Color Clipped = new(0, 1, 0);
    public static readonly Color SubBackground = new(0, 0, 1);
    public static readonly Color SubPicture = new(1, 1, 0);

    // World points (virtual-screen units) where the squares start and where they end.
    public static readonly Vector2 TweenStart = new(168, 470), TweenEnd = new(368, 470);
    public static readonly Vector2 ClipStart = new(168, 170), ClipEnd = new(368, 170);
    public static readonly Vector2 SubViewCentre = new(868, 320), SubViewCorner = new(736, 250);

    public static void Build()
    {
        var root = new SceneObject("AnimationTest");
        root.rect.Stretch();
        root.AddComponent<Canvas>();
        var bg = new SceneObject("Background", root);
        bg.rect.Stretch();
        bg.AddComponent<Image>().color = Background;

        var tweened = Square("Tweened", root, new Vector2(-400, 150), Tweened);
        Tween.MoveTo(tweened, new Vector3(368 - 568, 150, 0), 0.5f, isLocal: true, new TweenOptions { Ease = "easeOutCubic" });

        var clipped = Square("Clipped", root, new Vector2(-400, -150), Clipped);
        clipped.AddComponent<ClipPlayer>()
            .AddClip(new AnimationClip("Slide").Position("", (0f, new Vector2(-400, -150)), (0.5f, new Vector2(-200, -150))))
            .Play("Slide");

        var camera = new SceneObject("SubCamera").AddComponent<CanvasCamera>();
        camera.CreateTargetTexture(284, 160);
        camera.backgroundColor = SubBackground;
        var sub = new SceneObject("SubCanvas");
        sub.rect.Stretch();
        sub.AddComponent<SecondCanvas>().worldCamera = CanvasCamera.Find("SubCamera");
        Square("SubPicture", sub, Vector2.Zero, SubPicture).rect.sizeDelta = new Vector2(400, 200);

        var view = new SceneObject("SubView", root);
        view.rect.anchoredPosition = SubViewCentre - new Vector2(568, 320);
        view.rect.sizeDelta = new Vector2(284, 160);
        view.AddComponent<Image>().texture = camera.targetTexture;
    }

    private static SceneObject Square(string name, SceneObject parent, Vector2 at, Color color)
    {
        var obj = new SceneObject(name, parent);
        obj.rect.anchoredPosition = at;
        obj.rect.sizeDelta = new Vector2(60, 60);
        obj.AddComponent<Image>().color = color;
        return obj;
    }
}
