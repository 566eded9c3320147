using System.Numerics;
using Engine;
using Game.UI.Panels;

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

    /// <summary>Receives an item dragged out of the bag; the drag over the stage comes with investigation.</summary>
    public void SetItemMove(int itemNo, Sprite? sprite)
    {
    }

    /// <summary>Receives a tap on a bag item marked for combination; the combination's jump comes with investigation.</summary>
    public void OnItemSynthClicked(ItemObj itemObj)
    {
    }

    /// <summary>The bars' click handler, bound in the scene; the routing by button name comes with investigation.</summary>
    public void OnMainUIButtonClick(SceneObject obj)
    {
    }
}
