using Engine;
using StoryController = Game.Story.Story;

namespace Content.Actions;

/// <summary>
/// A cover inside a sequence that wears the story's cover colour every frame. Sequences that reveal and hide
/// themselves through the story's cover lie above the whole story scene, so this copy over them does what the
/// story's own cover does to its stage; outside the story scene it stays clear.
/// </summary>
public sealed class StoryCoverMirror : Component
{
    public Image? image;

    protected override void OnCreate() => image ??= GetComponent<Image>();

    protected override void OnStart() => Follow();

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        if (image == null) return;
        image.color = StoryController.GetInstance()?.blackImage?.color ?? Color.clear;
    }
}
