using Engine;

namespace Game.Puzzles.Framework;

/// <summary>
/// The second canvas of the puzzles that draw their pieces apart: made from its template at the scene's top level and
/// drawn by the story scene's camera "SubCamera" into that camera's texture, which the screen shows.
/// </summary>
public static class SubCanvas
{
    public const string CAMERA_NAME = "SubCamera";

    /// <summary>The new canvas, or null (with an error line) without a template; a missing camera is told too.</summary>
    public static SceneObject? Create(Template? prefab, string puzzleName)
    {
        if (prefab == null)
        {
            Log.Error(puzzleName + ": no second canvas template");
            return null;
        }
        var obj = prefab.Instantiate(null);
        var camera = CanvasCamera.Find(CAMERA_NAME);
        if (camera == null) Log.Error(puzzleName + ": no camera " + CAMERA_NAME);
        var canvas = obj.GetComponent<SecondCanvas>();
        if (canvas != null) canvas.worldCamera = camera;
        return obj;
    }
}
