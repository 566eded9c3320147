/*
 * Checks two ways of passing a notice on: messages sent to a SceneObject by method name, and
 * listeners held by a GameEvent. The message tests put small private components on objects, send
 * names to them and read back what each component recorded. The event tests call Invoke and look
 * at the order and number of listener calls. Errors are judged through Log.Errors.
 */
using Engine;

namespace Engine.Tests.Core;

public class MessageAndEventTests : EngineFixture
{
    private sealed class Receiver : Component
    {
        public readonly List<string> Got = new();
        public void OnPing() => Got.Add("ping");
        public void OnValue(float v) => Got.Add("value " + v);
        public void OnObject(SceneObject o) => Got.Add("object " + o.name);
        /// <summary>
        /// Private on purpose: the send below expects the lookup by name to find non-public methods
        /// too.
        /// </summary>
        private void OnPrivate(bool flag) => Got.Add("private " + flag);
    }

    private sealed class Other : Component
    {
        public int Count;
        public void OnPing() => Count++;
    }

    [Fact]
    public void Messages_reach_every_component_that_has_the_method()
    {
        var o = new SceneObject("o");
        var r = o.AddComponent<Receiver>();
        var other = o.AddComponent<Other>();
        o.SendMessage("OnPing");
        o.SendMessage("OnValue", 0.5f);
        // The int 2 goes to a method that takes a float, so the send has to widen it; it arrives
        // as "value 2".
        o.SendMessage("OnValue", 2);
        o.SendMessage("OnObject", o);
        o.SendMessage("OnPrivate", true);
        // A name that no component has is passed over without an error line, which the last assert
        // relies on.
        o.SendMessage("NoSuchMethod", 3);
        Assert.Equal(new[] { "ping", "value 0.5", "value 2", "object o", "private True" }, r.Got);
        Assert.Equal(1, other.Count);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Broadcast_reaches_descendants_and_send_does_not()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root);
        var grandchild = new SceneObject("grandchild", child);
        var rs = new[] { root, child, grandchild }.Select(x => x.AddComponent<Other>()).ToArray();
        root.SendMessage("OnPing");
        Assert.Equal(new[] { 1, 0, 0 }, rs.Select(x => x.Count));
        root.BroadcastMessage("OnPing");
        Assert.Equal(new[] { 2, 1, 1 }, rs.Select(x => x.Count));
    }

    [Fact]
    public void Bound_listeners_survive_remove_all_and_runtime_ones_can_be_removed()
    {
        var e = new GameEvent<int>();
        var got = new List<string>();
        e.Bind(v => got.Add("bound " + v));
        void Runtime(int v) => got.Add("runtime " + v);
        e.AddListener(Runtime);
        e.Invoke(1);
        // Passing the same local function again makes an equal delegate, so the listener is found
        // and removed without keeping a reference to it.
        e.RemoveListener(Runtime);
        e.Invoke(2);
        e.AddListener(Runtime);
        // Takes out only what AddListener added; the bound listener still hears 3.
        e.RemoveAllListeners();
        e.Invoke(3);
        Assert.Equal(new[] { "bound 1", "runtime 1", "bound 2", "bound 3" }, got);
    }

    [Fact]
    public void A_failing_listener_does_not_stop_the_others()
    {
        var e = new GameEvent();
        var ran = false;
        e.AddListener(() => throw new InvalidOperationException("x"));
        e.AddListener(() => ran = true);
        e.Invoke();
        Assert.True(ran);
        // The exception ends up as one logged error and does not reach the caller of Invoke.
        Assert.Single(Log.Errors);
    }
}
