/*
 * Runs the boot and scene changes in the headless engine and checks what they leave behind: the
 * active scene, bundle reference counts, the fade cover and the error log. The constructor
 * registers a built-in scene that needs no bundle, which gives the tests a place to start from or
 * to go to. A change is requested through SceneAssetManager, then frames are run until the
 * returned operation is done or the title reaches its main mode. The reference counts show whether
 * a load was matched by its release.
 */
using Content.SceneTemplates;
using Game.Scenes;
using Content.Core;
using Engine;
using Game.Core.Audio;
using Game.Core.Effects;
using Game.Core.Input;
using Game.Core.Scene;
using Game.Core.State;

namespace Game.Tests.Core.Scene;

public class BootAndSceneTests : RuntimeFixture
{
    private const string Elsewhere = "Opening";

    public BootAndSceneTests()
    {
        // A built-in scene with its own input, to leave the title for and to fail from.
        Templates.RegisterBuiltInScene(Elsewhere, _ =>
        {
            var root = new SceneObject(Elsewhere);
            root.AddComponent<GameInput>();
            return root;
        });
    }

    /// <summary>
    /// Gives false when the title does not reach its main mode within the limit, so the caller has
    /// to assert the result.
    /// </summary>
    private bool Boot()
    {
        Engine.Scenes.LoadBuiltIn(CoreContent.BOOT_SCENE);
        return Headless.RunUntil(() => Engine.Scenes.FindObjectOfType<Title>() is { activeMode: Title.Mode.Main }, 300);
    }

    [Fact]
    public void The_boot_reads_the_settings_sets_the_variant_and_reaches_the_title_with_its_music_without_a_fade_over_black()
    {
        var saved = new GameSettings { soundBGM = 1, soundSE = 4 };
        // The file must exist before the boot scene loads, since the boot reads it. Its soundBGM
        // of 1 comes back below as the setting and as the mixer's -40 dB.
        File.WriteAllBytes(SaveLoad2.GetFilePath(GameSettings.FILENAME), saved.WriteToBuffer()!);

        Engine.Scenes.LoadBuiltIn(CoreContent.BOOT_SCENE);
        var alphas = new List<float>();
        Assert.True(Headless.RunUntil(() =>
        {
            // The condition doubles as a sampler: while the boot scene is active it notes the
            // cover's alpha each time it is evaluated.
            if (Engine.Scenes.ActiveSceneName == CoreContent.BOOT_SCENE && Engine.Scenes.FindObjectOfType<Fade3>() is { } f) alphas.Add(f.alpha);
            return Engine.Scenes.ActiveSceneName == "Title";
        }, 120));
        // The boot's screen is black already: the cover is opaque from its first frame, so the title follows
        // without a fade of black over black.
        Assert.All(alphas, a => Assert.Equal(1f, a));
        // At least one sample is required because Assert.All passes on an empty list; the upper
        // bound keeps the boot short.
        Assert.InRange(alphas.Count, 1, 10);

        Assert.True(Headless.RunUntil(() => Engine.Scenes.FindObjectOfType<Title>() is { activeMode: Title.Mode.Main }));
        Assert.True(GlobalStates.gameSettings.isLoaded);
        Assert.Equal(1, GlobalStates.gameSettings.soundBGM);
        Assert.Equal("lang_ja", Bundles.Loader.Variant);
        Assert.EndsWith("etc_asset.lang_ja", Bundles.Loader.FolderOf("etc_asset"));
        AudioMixer.Default.GetFloat("BGMVolume", out var bgmDb);
        Assert.Equal(-40f, bgmDb);
        Assert.Equal("B001", BGM.GetInstance()!.audioSource!.clip!.name);
        Assert.True(BGM.GetInstance()!.audioSource!.isPlaying);
        Assert.NotNull(TouchMark.GetInstance());
        Assert.NotNull(CommonSE.GetInstance());
        Assert.Contains(CoreContent.GAME_TITLE, Host.DrawList.Texts);
        // The cover needs this time to clear after the title has entered its main mode.
        Headless.RunSeconds(0.7f);
        Assert.Equal(0f, Fade3.GetInstance().alpha);
        Assert.Equal("Boot", SceneAssetManager.backScene);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Leaving_a_scene_releases_its_bundle_and_a_tap_on_the_title_shows_the_ring()
    {
        Assert.True(Boot());
        Assert.Equal(1, Bundles.Loader.RefCount(TitleSceneTemplate.BUNDLE));
        Headless.RunSeconds(0.7f);
        Headless.Tap(new System.Numerics.Vector2(400, 300));
        Assert.True(TouchMark.GetInstance()!.effectFirst!.activeSelf);

        SceneAssetManager.ChangeScene(Elsewhere, "Title", true);
        // Two steps are enough for the change: the title bundle's count falls from 1 to 0 and the
        // stored operation is null again.
        Headless.Step(2);
        Assert.Equal(Elsewhere, Engine.Scenes.ActiveSceneName);
        Assert.Equal(0, Bundles.Loader.RefCount(TitleSceneTemplate.BUNDLE));
        Assert.Null(SceneAssetManager.changeScneeOperation);
    }

    [Fact]
    public void An_empty_name_loads_the_title_and_a_built_in_scene_needs_no_bundle_operation()
    {
        var change = SceneAssetManager.ChangeScene("", true);
        Assert.True(Headless.RunUntil(() => change.IsDone, 10));
        Assert.Equal("Title", Engine.Scenes.ActiveSceneName);

        var toBuiltIn = SceneAssetManager.ChangeScene(Elsewhere, true);
        // There is no bundle to wait for, so the stored operation is null even while the change is
        // under way. Completion has to be read from the returned object.
        Assert.Null(SceneAssetManager.changeScneeOperation);
        Assert.True(Headless.RunUntil(() => toBuiltIn.IsDone, 10));
        Assert.Equal(Elsewhere, Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void With_activation_held_the_load_runs_to_nine_tenths_and_the_scene_changes_once_activation_is_allowed()
    {
        var start = SceneAssetManager.ChangeScene(Elsewhere, true);
        Assert.True(Headless.RunUntil(() => start.IsDone, 10));
        // Progress is 0 when no load is pending and returns to 0 after activation, so 0 alone does
        // not tell a finished change from one not begun.
        Assert.Equal(0f, SceneAssetManager.GetProgress());

        var change = SceneAssetManager.ChangeScene("Title", false);
        // A caller that waits for 0.9 before it allows activation gets there, and the old scene stays meanwhile.
        Assert.True(Headless.RunUntil(() => SceneAssetManager.GetProgress() >= 0.9f, 10));
        // The extra steps show that the load really stops at 0.9: the title's bundle is already
        // held once, yet the old scene and its root object stay.
        Headless.Step(30);
        Assert.Equal(0.9f, SceneAssetManager.GetProgress());
        Assert.Equal(Elsewhere, Engine.Scenes.ActiveSceneName);
        Assert.NotNull(Engine.Scenes.Find(Elsewhere));
        Assert.Equal(1, Bundles.Loader.RefCount(TitleSceneTemplate.BUNDLE));
        Assert.False(change.IsDone);

        SceneAssetManager.SetAllowSceneActivation(true);
        Assert.True(Headless.RunUntil(() => change.IsDone, 10));
        Assert.Equal("Title", Engine.Scenes.ActiveSceneName);
        Assert.Null(Engine.Scenes.Find(Elsewhere));
        Assert.Equal(0f, SceneAssetManager.GetProgress());
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Initialising_sets_the_loader_up_within_its_first_step_and_a_second_time_returns_at_once()
    {
        SceneAssetManager.isInitialized = false;
        // A first MoveNext that returns false means the coroutine ran to its end without yielding.
        // The static flag is cleared beforehand so that this call does the work and the second one
        // finds it done.
        Assert.False(SceneAssetManager.InitializeCoroutine().MoveNext());
        Assert.True(SceneAssetManager.isInitialized);
        var again = SceneAssetManager.InitializeCoroutine();
        Assert.False(again.MoveNext());
        Assert.True(SceneAssetManager.isInitialized);
    }

    [Theory]
    [InlineData("Title", "title_scene")]
    [InlineData("Opening", null)]
    [InlineData("Nowhere", null)]
    public void Unloading_a_scene_bundle_releases_every_reference_of_that_scenes_bundle_only(string scene, string? released)
    {
        // Two loads bring each count to 2, so a drop to 0 proves that the unload gives back every
        // reference and not just one. The second bundle is the control that must stay at 2.
        foreach (var bundle in new[] { "title_scene", "etc_asset_common" })
        {
            Bundles.Loader.Load(bundle);
            Bundles.Loader.Load(bundle);
        }
        SceneAssetManager.UnloadSceneBundle(scene);
        // Opening is built in and Nowhere is unknown; neither has a bundle to release, so the
        // count stays at 2 for them.
        Assert.Equal(released == "title_scene" ? 0 : 2, Bundles.Loader.RefCount("title_scene"));
        Assert.Equal(2, Bundles.Loader.RefCount("etc_asset_common"));
    }

    [Fact]
    public void An_unknown_scene_logs_one_line_and_goes_to_the_title_with_the_cover_cleared()
    {
        Engine.Scenes.LoadBuiltIn(Elsewhere);
        Headless.Step();
        // An opaque cover and disabled input are the state a caller may leave during a change. The
        // fallback to the title has to end with both undone.
        Fade3.GetInstance().StartFadeOut(0f);
        Engine.Scenes.FindObjectOfType<GameInput>()!.isEnabled = false;

        SceneAssetManager.ChangeScene("Nowhere", Elsewhere, true);
        Assert.True(Headless.RunUntil(() => Engine.Scenes.FindObjectOfType<Title>() is { activeMode: Title.Mode.Main }, 300));
        Assert.Equal(new[] { "unknown scene: Nowhere" }, Log.Errors);
        Headless.RunSeconds(0.7f);
        Assert.Equal(0f, Fade3.GetInstance().alpha);
        Assert.True(Engine.Scenes.FindObjectOfType<GameInput>()!.isEnabled);
    }

    [Fact]
    public void A_scene_that_fails_to_build_gives_its_bundle_back_and_falls_back_to_the_title()
    {
        // The builder throws, but the change must still report done, or a waiting caller would
        // hang. The title replaces the broken scene, and the bundle's count goes back to 0.
        Templates.RegisterScene("debugtitle_scene", "DebugTitle", _ => throw new InvalidOperationException("broken"));
        var change = SceneAssetManager.ChangeScene("DebugTitle", true);
        Assert.True(Headless.RunUntil(() => change.IsDone, 20));
        Assert.Equal("Title", Engine.Scenes.ActiveSceneName);
        Assert.Equal(0, Bundles.Loader.RefCount("debugtitle_scene"));
        Assert.Single(Log.Errors);
    }

    [Fact]
    public void When_the_title_itself_fails_there_is_one_try_and_the_cover_is_cleared()
    {
        var builds = 0;
        // This replaces the title's builder with one that throws, so the fallback for the unknown
        // name fails as well. The counter shows how often it was tried.
        Templates.RegisterScene(TitleSceneTemplate.BUNDLE, "Title", _ =>
        {
            builds++;
            throw new InvalidOperationException("broken");
        });
        Engine.Scenes.LoadBuiltIn(Elsewhere);
        Headless.Step();
        Fade3.GetInstance().StartFadeOut(0f);

        var change = SceneAssetManager.ChangeScene("Nowhere", true);
        Assert.True(Headless.RunUntil(() => change.IsDone, 20));
        // Leaves time for a second attempt, which would raise the counter above 1.
        Headless.Step(30);
        Assert.Equal(1, builds);
        Assert.Equal(0f, Fade3.GetInstance().alpha);
        Assert.False(Fade3.GetInstance().isFade);
        // One error is for the unknown scene, the other for the title that could not be built.
        Assert.Equal(2, Log.Errors.Count);
    }
}
