/*
 * Checks when components get their hooks, when destroyed objects really go, and how scenes and
 * hosts replace one another. Recorder components write each hook call to one static list, which
 * the tests compare in order. Headless.Step runs a whole frame, while Host.EndFrame runs just its
 * closing part, where pending destruction is carried out. Scene loads return a request whose state
 * is read between frames.
 */
using Engine;

namespace Engine.Tests.Core;

public class LifecycleTests : EngineFixture
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Shared by all recorders so that the order between objects shows; the constructor below
        /// empties it before each test.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Label = "";
        protected override void OnCreate() => Calls.Add(Label + ":create");
        protected override void OnStart() => Calls.Add(Label + ":start");
        protected override void OnUpdate() => Calls.Add(Label + ":update");
        protected override void OnLateUpdate() => Calls.Add(Label + ":late");
        protected override void OnDestroyed() => Calls.Add(Label + ":destroy");
    }

    private static Recorder Add(SceneObject o, string label)
    {
        // The label is set before the component is attached, because OnCreate can run inside
        // AddComponent and would otherwise record an empty label.
        var r = new Recorder { Label = label };
        o.AddComponent(r);
        return r;
    }

    public LifecycleTests() => Recorder.Calls.Clear();

    [Fact]
    public void Hooks_run_in_tree_order_with_start_before_the_first_update()
    {
        var a = new SceneObject("a");
        var child = new SceneObject("child", a);
        var b = new SceneObject("b");
        Add(a, "a");
        Add(child, "c");
        Add(b, "b");
        Assert.Equal(new[] { "a:create", "c:create", "b:create" }, Recorder.Calls);

        Recorder.Calls.Clear();
        Headless.Step();
        // A phase finishes for the whole tree before the next begins, parents before children and
        // then later siblings.
        Assert.Equal(new[]
        {
            "a:start", "c:start", "b:start",
            "a:update", "c:update", "b:update",
            "a:late", "c:late", "b:late",
        }, Recorder.Calls);

        Recorder.Calls.Clear();
        Headless.Step();
        Assert.DoesNotContain("a:start", Recorder.Calls);
    }

    [Fact]
    public void Components_of_an_inactive_object_are_created_only_when_it_becomes_active()
    {
        var o = new SceneObject("o");
        o.SetActive(false);
        Add(o, "x");
        Headless.Step();
        // Neither adding the component nor running a frame creates it while its object is
        // inactive.
        Assert.Empty(Recorder.Calls);
        o.SetActive(true);
        // OnCreate runs inside SetActive itself, while OnStart waits for the next frame.
        Assert.Equal(new[] { "x:create" }, Recorder.Calls);
        Headless.Step();
        Assert.Contains("x:start", Recorder.Calls);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_children_go_first()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent);
        Add(parent, "p");
        Add(child, "c");
        Headless.Step();
        Recorder.Calls.Clear();

        parent.Destroy();
        // Destroy only marks the object, so until the frame ends it can still be found and reads
        // as not destroyed.
        Assert.False(parent.IsDestroyed);
        Assert.True(parent.IsDestroying);
        Assert.Same(parent, Host.FindObject("p"));

        Host.EndFrame();
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Equal(new[] { "c:destroy", "p:destroy" }, Recorder.Calls);
        Assert.Null(Host.FindObject("p"));
        Assert.False(parent.Alive());
    }

    [Fact]
    public void Siblings_destroyed_in_one_frame_all_leave_their_parent_and_the_rest_keep_their_order()
    {
        var parent = new SceneObject("p");
        var children = Enumerable.Range(0, 10).Select(i => new SceneObject("c" + i, parent)).ToList();
        // Marks c0, c2, c4, c6 and c8, so that removal has to cope with gaps all through the list.
        foreach (var c in children.Where((_, i) => i % 2 == 0)) c.Destroy();
        new SceneObject("late", parent);
        Host.EndFrame();
        Assert.Equal(new[] { "c1", "c3", "c5", "c7", "c9", "late" }, parent.Children.Select(c => c.name));
        Assert.Equal(6, parent.childCount);
        // c5 now stands behind c1 and c3, so indices are renewed after the removal.
        Assert.Equal(2, children[5].GetSiblingIndex());

        // Children removed earlier must stay destroyed, and the remaining ones go with their
        // parent.
        parent.Destroy();
        Host.EndFrame();
        Assert.All(children, c => Assert.True(c.IsDestroyed));
        Assert.Null(Host.FindObject("p"));
    }

    [Fact]
    public void Persistent_objects_survive_a_scene_change_and_others_do_not()
    {
        Templates.RegisterBuiltInScene("LifecycleNext", _ => new SceneObject("NextRoot"));
        var keep = new SceneObject("keep");
        keep.MakePersistent();
        var gone = new SceneObject("gone");
        Add(gone, "g");

        var request = Scenes.LoadBuiltIn("LifecycleNext");
        Assert.NotNull(request);
        // The load is only requested above; the old scene is replaced during this frame.
        Headless.Step();

        Assert.True(request!.IsDone && request.Succeeded);
        Assert.False(keep.IsDestroyed);
        Assert.True(gone.IsDestroyed);
        Assert.Contains("g:destroy", Recorder.Calls);
        Assert.NotNull(Scenes.Find("NextRoot"));
        Assert.Equal("LifecycleNext", Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_held_scene_waits_prepared_until_activation_is_allowed_and_a_later_one_supersedes_it()
    {
        Templates.RegisterScene("held_bundle", "Held", _ => new SceneObject("HeldRoot"));
        Templates.RegisterBuiltInScene("LifecycleOther", _ => new SceneObject("OtherRoot"));
        var stays = new SceneObject("stays");

        var held = Scenes.LoadFromBundle("held_bundle", "Held", allowSceneActivation: false)!;
        // The load takes its hold on the bundle at once, before any frame has run.
        Assert.Equal(1, Host.Bundles.RefCount("held_bundle"));
        Headless.Step(5);
        Assert.False(held.IsDone);
        // A prepared scene waits at 0.9, and progress reaches 1 once it has been activated. A
        // caller that waits for 1 before allowing activation would wait for ever.
        Assert.Equal(0.9f, held.progress);
        Assert.False(stays.IsDestroyed);

        held.allowSceneActivation = true;
        Headless.Step();
        Assert.True(held.IsDone && held.Succeeded);
        Assert.Equal(1f, held.progress);
        Assert.NotNull(Scenes.Find("HeldRoot"));

        var first = Scenes.LoadFromBundle("held_bundle", "Held", allowSceneActivation: false)!;
        var second = Scenes.LoadBuiltIn("LifecycleOther")!;
        Headless.Step();
        Assert.True(first.IsDone);
        // A superseded request ends as done but not succeeded, so code waiting on IsDone gets
        // released and must read Succeeded to learn the outcome.
        Assert.False(first.Succeeded);
        Assert.True(second.Succeeded);
        Assert.Equal("LifecycleOther", Scenes.ActiveSceneName);
    }

    [Fact]
    public void Objects_of_a_replaced_host_read_as_absent()
    {
        var kept = new SceneObject("kept");
        kept.MakePersistent();
        var recorder = kept.AddComponent<Recorder>();
        Assert.True(kept.Alive() && recorder.Alive());

        // Constructing a host makes it the current one. Being persistent carries an object across
        // scenes but not across hosts, so objects of the earlier host stop being alive without
        // being destroyed.
        var next = new HeadlessHost(TestIdentity);
        try
        {
            Assert.False(kept.Alive());
            Assert.False(recorder.Alive());
            Assert.True(new SceneObject("fresh").Alive());
        }
        finally
        {
            // The test made this second host itself, so it removes the host's folder even if an
            // assertion fails.
            next.DeleteFolder();
        }
    }

    [Fact]
    public void A_missing_scene_logs_one_line_and_changes_nothing()
    {
        var stay = new SceneObject("stay");
        Assert.Null(Scenes.LoadBuiltIn("NoSuchScene"));
        Assert.Null(Scenes.LoadFromBundle("no_bundle", "NoSuchScene"));
        Headless.Step();
        Assert.False(stay.IsDestroyed);
        // One line for each of the two failed loads.
        Assert.Equal(2, Log.Errors.Count);
    }

    [Fact]
    public void Find_by_type_skips_inactive_objects_unless_asked()
    {
        var o = new SceneObject("o");
        var r = Add(o, "r");
        o.SetActive(false);
        // An inactive match reads as null, the same as no match at all.
        Assert.Null(Scenes.FindObjectOfType<Recorder>());
        Assert.Same(r, Scenes.FindObjectOfType<Recorder>(includeInactive: true));
        o.SetActive(true);
        Assert.Same(r, Scenes.FindObjectOfType<Recorder>());
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        var o = new SceneObject("bad");
        // The thrower comes before "ok" in the tree, so an exception that escaped its hook would
        // keep "ok" from updating.
        o.AddComponent<Thrower>();
        var ok = Add(new SceneObject("ok"), "ok");
        Headless.Step();
        Assert.Contains("ok:update", Recorder.Calls);
        // The logged line names the component type and the hook that failed.
        Assert.Contains(Log.Errors, l => l.Contains("Thrower.OnUpdate"));
    }

    private sealed class Thrower : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("boom");
    }
}
