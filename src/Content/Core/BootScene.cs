using Engine;
using Game.Core.Scene;

namespace Content.Core;

/// <summary>The boot scene: a black screen whose only component is <see cref="Main"/>.</summary>
public static class BootScene
{
    public const string NAME = "Boot";

    public static void Register() => Templates.RegisterBuiltInScene(NAME, _ => Build());

    private static SceneObject Build()
    {
        var root = new SceneObject(NAME);
        root.rect.Stretch();
        root.AddComponent<Canvas>();
        root.AddComponent<Image>().color = Color.black;
        root.AddComponent<Main>();
        return root;
    }
}
