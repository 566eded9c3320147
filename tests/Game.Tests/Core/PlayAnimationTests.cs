using System.Numerics;
using Engine;
using Game.Core;
using Xunit;

namespace Game.Tests.Core;

public class PlayAnimationTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.DeleteFolder();

    [Fact]
    public void Restarts_the_clip_and_waits_for_its_length()
    {
        var player = new SceneObject("anim").AddComponent<ClipPlayer>();
        player.AddClip(new AnimationClip("Open").Position("", (0f, Vector2.Zero), (0.5f, new Vector2(10, 0))));
        player.Play("Open");
        host.RunSeconds(0.3f);

        var routine = player.StartRoutine(Tools.PlayAnimationAndWait(player, "Open"));
        Assert.True(player["Open"]!.time < 0.05f);
        host.RunSeconds(0.4f);
        Assert.False(routine.IsDone);
        host.RunSeconds(0.15f);
        Assert.True(routine.IsDone);
    }
}
