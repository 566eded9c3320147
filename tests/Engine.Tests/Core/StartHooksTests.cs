/*
 * Checks that StartHooks.RunNow starts a tree of components at once, and that the frame loop
 * starts what it left out without starting anything twice. With builds objects whose Starter
 * component adds its label to a static list, and the tests compare that list before and after a
 * step.
 */
using Engine;

namespace Engine.Tests.Core;

public class StartHooksTests : EngineFixture
{
    private sealed class Starter : Component
    {
        /// <summary>
        /// Shared by all Starter instances, so the constructor clears it before each test; xunit
        /// makes a new test object per test.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Label = "";
        protected override void OnStart() => Calls.Add(Label);
    }

    public StartHooksTests() => Starter.Calls.Clear();

    private static SceneObject With(string label, SceneObject? parent = null)
    {
        var obj = new SceneObject(label, parent);
        // The label is set before the component is added, so it is in place whenever OnStart runs.
        obj.AddComponent(new Starter { Label = label });
        return obj;
    }

    [Fact]
    public void A_tree_starts_at_once_in_tree_order_and_the_next_frame_does_not_start_it_again()
    {
        var root = With("root");
        var child = With("child", root);
        With("grandchild", child);
        With("second", root);
        // A separate root outside the tree given to RunNow, so it starts only with the next frame.
        var other = With("other");

        StartHooks.RunNow(root);
        Assert.Equal(new[] { "root", "child", "grandchild", "second" }, Starter.Calls);

        Headless.Step();
        Assert.Equal(new[] { "root", "child", "grandchild", "second", "other" }, Starter.Calls);
        Assert.True(other.activeSelf);
    }

    [Fact]
    public void Inactive_parts_and_disabled_components_wait_for_the_frame_loop()
    {
        var root = With("root");
        var hidden = With("hidden", root);
        hidden.SetActive(false);
        var off = With("off", root);
        off.GetComponent<Starter>()!.enabled = false;

        StartHooks.RunNow(root);
        Assert.Equal(new[] { "root" }, Starter.Calls);

        hidden.SetActive(true);
        off.GetComponent<Starter>()!.enabled = true;
        // "root" is not listed again: only the two parts held back are started now.
        Headless.Step();
        Assert.Equal(new[] { "root", "hidden", "off" }, Starter.Calls);
    }
}
