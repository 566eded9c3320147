using System.Numerics;
using Engine;

namespace Game.Puzzles.Jigsaw;

/// <summary>What a jigsaw piece hands its pointer events to; true when the screen took the event.</summary>
public interface IJigsawScreen
{
    bool OnImageObjPush(Vector2 position, SceneObject obj);

    bool OnImageObjMove(Vector2 position, SceneObject obj);

    bool OnImageObjPull(Vector2 position, SceneObject obj);

    bool OnImageObjCancel(Vector2 position, SceneObject obj);
}
