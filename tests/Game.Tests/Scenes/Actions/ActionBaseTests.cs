/*
 * Checks the closing contract of ActionBase with a small sequence that asks to close twice in one
 * frame. The listeners must hear one event while the root still exists, and the root and its
 * children go afterwards.
 */
using Engine;
using Game.Scenes.Actions;
using Xunit;

namespace Game.Tests.Scenes.Actions;

public class ActionBaseTests : RuntimeFixture
{
    /// <summary>A sequence that closes after one frame, and once more when asked, as a faulty one might.</summary>
    private sealed class OneFrameAction : ActionBase
    {
        protected override void OnStart() => StartRoutine(Run());

        private IEnumerator<object?> Run()
        {
            yield return null;
            Close();
            Close();
        }

        public void CloseAgain() => Close();
    }

    [Fact]
    public void The_close_event_comes_once_with_the_root_object_to_every_listener_in_order_then_the_root_goes()
    {
        var root = new SceneObject("action_probe");
        var child = new SceneObject("Picture", root);
        var action = root.AddComponent<OneFrameAction>();
        // The destroyed state is stored during the callback, because reading it from the object
        // later would give true in either case.
        var heard = new List<(string Listener, SceneObject Obj, bool DestroyedThen)>();
        action.OnClose.AddListener(o => heard.Add(("first", o, o.IsDestroyed)));
        action.OnClose.AddListener(o => heard.Add(("second", o, o.IsDestroyed)));

        Headless.Step(3);

        Assert.Equal(new[] { "first", "second" }, heard.Select(h => h.Listener));
        Assert.All(heard, h => Assert.Same(root, h.Obj));
        Assert.All(heard, h => Assert.False(h.DestroyedThen));
        Assert.True(root.IsDestroyed);
        Assert.True(child.IsDestroyed);
        // Two entries, one for each listener, must remain after three calls to Close, the last of
        // them on a destroyed root.
        action.CloseAgain();
        Assert.Equal(2, heard.Count);
    }
}
