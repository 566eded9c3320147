using System.Numerics;
using Engine;
using Game.Core.Input;

namespace Game.Story;

/// <summary>The story's pointer entry: forwards the dispatcher's pointer events to the scene's <see cref="Story"/>.</summary>
public sealed class StoryInputTarget : InputTargetBase
{
    public Story? story;

    protected override void OnCreate()
    {
        base.OnCreate();
        story = Story.GetInstance();
    }

    public override bool OnMousePush(Vector3 position) => Target()?.OnMousePush(position) ?? false;

    public override bool OnMouseMove(Vector3 position) => Target()?.OnMouseMove(position) ?? false;

    public override bool OnMousePull(Vector3 position) => Target()?.OnMousePull(position) ?? false;

    public override bool OnMouseCancel(Vector3 position) => Target()?.OnMouseCancel(position) ?? false;

    public override bool OnMouseHover(Vector3 position) => Target()?.OnMouseHover(position) ?? false;

    // The target may be created before the story in the scene's build order; look again once.
    private Story? Target() => story.Alive() ? story : story = Story.GetInstance();
}
