/*
 * Checks that the waiting coroutine rewinds a clip that is already playing and ends only after the
 * clip's full length.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Xunit;

namespace Game.Tests.Core;

public class PlayAnimationTests : RuntimeFixture
{
    [Fact]
    public void Restarts_the_clip_and_waits_for_its_length()
    {
        var player = new SceneObject("anim").AddComponent<ClipPlayer>();
        player.AddClip(new AnimationClip("Open").Position("", (0f, Vector2.Zero), (0.5f, new Vector2(10, 0))));
        player.Play("Open");
        Headless.RunSeconds(0.3f);

        var routine = player.StartRoutine(Tools.PlayAnimationAndWait(player, "Open"));
        Assert.True(player["Open"]!.time < 0.05f);
        // Without the rewind, 0.3 plus 0.4 s would already exceed the clip's 0.5 s.
        Headless.RunSeconds(0.4f);
        Assert.False(routine.IsDone);
        Headless.RunSeconds(0.15f);
        Assert.True(routine.IsDone);
    }
}
