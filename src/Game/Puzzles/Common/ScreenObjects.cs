using Engine;

namespace Game.Puzzles.Common;

/// <summary>Moves of the later screens' pieces between their layers.</summary>
public static class ScreenObjects
{
    /// <summary>Puts <paramref name="obj"/> last under <paramref name="parent"/>, keeping its place on the screen.</summary>
    public static void SetParentKeepingPlace(SceneObject obj, SceneObject? parent)
    {
        if (parent == null || obj.IsDestroyed) return;
        var place = obj.rect.position;
        obj.SetParent(parent);
        obj.rect.position = place;
    }

    /// <summary>The sprite at an index of a template's list, or null outside it.</summary>
    public static Sprite? SpriteAt(IReadOnlyList<Sprite?> sprites, int index) =>
        index >= 0 && index < sprites.Count ? sprites[index] : null;
}
