using System.Numerics;
using Engine;

namespace Game.Story;

// Entry points of the command families that are not built yet: investigation and the bars' routing.
// Each family replaces its part of this file when it lands.
public partial class Story
{
    public IEnumerator<object?> SetSearchModeCoroutine(bool isAnime)
    {
        SetMode(Mode.Search);
        yield break;
    }

    private bool ModeSearchOnMousePush(Vector3 position) => false;

    private bool ModeSearchOnMouseMove(Vector3 position) => false;

    private bool ModeSearchOnMousePull(Vector3 position) => false;

    private bool ModeSearchOnMouseCancel(Vector3 position) => false;

    /// <summary>The bars' click handler, bound in the scene; the routing by button name comes with investigation.</summary>
    public void OnMainUIButtonClick(SceneObject obj)
    {
    }
}
