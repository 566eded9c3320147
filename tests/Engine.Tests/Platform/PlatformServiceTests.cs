/*
 * Checks the services between the engine and its platform: the game's identity, host texts, pause
 * and quit notices, display sleep and system figures. Most of them are static, so tests that
 * change a path, an event or a setting put it back, several of them in a finally block. Listener
 * components record the notices they get, and the tests compare those records with the events
 * raised beside them.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Platform;

public sealed class PlatformServiceTests : EngineFixture
{
    [Fact]
    public void The_host_takes_the_games_identity_and_opens_only_the_texts_it_names()
    {
        Assert.Equal(TestIdentity.PersistentFolderName, AppPaths.PersistentFolderName);
        Assert.Equal((1136, 640), (Host.VirtualWidth, Host.VirtualHeight));
        // A group's path joins the names of its parents, so SE under Master reads "Master/SE".
        Assert.Equal(new[] { "Master", "Master/SE", "Master/BGM" }, AudioMixer.Default.Groups.Select(g => g.Path));

        // Built below the test's temporary folder, so no real content is needed or touched.
        var resources = Path.Combine(Headless.PersistentPath, "content", "resources");
        Directory.CreateDirectory(resources);
        File.WriteAllText(Path.Combine(resources, "notice.txt"), "a notice");
        var saved = AppPaths.ContentPath;
        // ContentPath is the parent of the resources folder, in which the text is looked up.
        AppPaths.ContentPath = Path.GetDirectoryName(resources)!;
        try
        {
            var shown = new List<(string, string)>();
            HostActivity.ShowText = (name, text) => shown.Add((name, text));
            HostActivity.Call("ShowNotice");
            // The identity lists only ShowNotice, so this call shows nothing and leaves one error
            // line.
            HostActivity.Call("ShowEverything");
            Assert.Equal(new[] { ("notice", "a notice") }, shown);
            Assert.Equal(new[] { "Host activity has no method ShowEverything" }, Log.Errors);
        }
        finally
        {
            AppPaths.ContentPath = saved;
        }
    }

    [Fact]
    public void PauseResumeAndQuitReachComponentsOnce()
    {
        var listener = new SceneObject("Root").AddComponent<Listener>();
        var child = new SceneObject("Child", listener.gameObject).AddComponent<Listener>();
        var events = new List<bool>();
        // The delegates made from events.Add here and at removal have the same target and method,
        // so they are equal and the removal works.
        AppLifecycle.PauseChanged += events.Add;
        try
        {
            AppLifecycle.NotifyPause(true);
            // Repeating the current state sends no second notice: each list below holds one true
            // and one false.
            AppLifecycle.NotifyPause(true);
            Assert.True(AppLifecycle.IsPaused);
            AppLifecycle.NotifyPause(false);
            AppLifecycle.NotifyQuit();
            AppLifecycle.NotifyQuit();
        }
        finally
        {
            AppLifecycle.PauseChanged -= events.Add;
        }
        Assert.Equal(new[] { true, false }, listener.Pauses);
        Assert.Equal(new[] { true, false }, child.Pauses);
        Assert.Equal(new[] { true, false }, events);
        Assert.Equal(1, listener.Quits);
    }

    [Fact]
    public void TheEndingWorkRunsOnceAfterTheQuitNoticeHasReachedTheComponents()
    {
        var listener = new SceneObject("Root").AddComponent<Listener>();
        var order = new List<string>();
        void Quitting() => order.Add("quit event");
        // Reads the count when the event runs: 1 shows that the components heard the quit first;
        // otherwise the text would say 0.
        void Ending() => order.Add("ending, quits heard: " + listener.Quits);
        AppLifecycle.Quitting += Quitting;
        AppLifecycle.Ending += Ending;
        try
        {
            AppLifecycle.NotifyQuit();
            // A second notice must add nothing to the order.
            AppLifecycle.NotifyQuit();
        }
        finally
        {
            AppLifecycle.Quitting -= Quitting;
            AppLifecycle.Ending -= Ending;
        }
        Assert.Equal(new[] { "quit event", "ending, quits heard: 1" }, order);
    }

    /// <summary>
    /// -1 and -2 are kept as special values, another negative number such as -7 becomes -2, and a
    /// positive number stays.
    /// </summary>
    [Theory]
    [InlineData(-1, -1)]
    [InlineData(-2, -2)]
    [InlineData(-7, -2)]
    [InlineData(30, 30)]
    public void SleepTimeoutKeepsItsSpecialValues(int set, int expected)
    {
        var before = DisplaySettings.sleepTimeout;
        DisplaySettings.sleepTimeout = set;
        Assert.Equal(expected, DisplaySettings.sleepTimeout);
        DisplaySettings.sleepTimeout = before;
        Assert.Equal(before, DisplaySettings.sleepTimeout);
    }

    [Fact]
    public void MemoryFiguresAndTimeZoneAreAvailable()
    {
        Assert.True(SystemInfo.usedHeapSizeBytes > 0);
        Assert.True(SystemInfo.systemMemorySize > 0);
        // A fixed zone nine hours ahead makes the result independent of the machine: midnight UTC
        // becomes 09:00.
        SystemInfo.LocalTimeZone = TimeZoneInfo.CreateCustomTimeZone("Test+9", TimeSpan.FromHours(9), "Test+9", "Test+9");
        Assert.Equal(new DateTime(2026, 1, 1, 9, 0, 0), SystemInfo.ToLocal(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
        // Null drops the override, and the property then gives the machine's own zone.
        SystemInfo.LocalTimeZone = null;
        Assert.Equal(TimeZoneInfo.Local, SystemInfo.LocalTimeZone);
    }

    private sealed class Listener : Component
    {
        public List<bool> Pauses { get; } = new();
        public int Quits { get; private set; }

        /// <summary>
        /// Private and no override: the lifecycle notice finds it by name.
        /// </summary>
        private void OnApplicationPause(bool paused) => Pauses.Add(paused);

        private void OnApplicationQuit() => Quits++;
    }
}
