using Engine;
using Game.Core.State;
using Screen = Game.Puzzles.Puzzle1_2.Puzzle1_2;

namespace Content.Puzzles;

/// <summary>
/// The story scene's camera of the puzzles' piece layers, drawing a whole-screen canvas into its texture. It is a root
/// object of the scene, so that it is found by its name alone.
/// </summary>
public static class SubCamera
{
    public static SceneObject Build()
    {
        var obj = new SceneObject(Screen.SUB_CAMERA_NAME);
        obj.AddComponent<CanvasCamera>().CreateTargetTexture(GlobalStates.VIRTUAL_SCREEN_WIDTH, GlobalStates.VIRTUAL_SCREEN_HEIGHT);
        return obj;
    }
}
