/*
 * Checks the end of a chapter and what a story scene leaves behind when it closes. One test plays
 * the last script through and compares flags, bag, journal and the automatic save; two others
 * follow the reference counts of asset bundles down to zero, one for the scene's own bundles and
 * one for music that outlives the scene. The last checks the mapping from script names to bundle
 * names, on which shared loading rests.
 */
using Game.Scenes;
using System.Numerics;
using Content.Core;
using Engine;
using Game.Core.Effects;
using Game.Core.Scene;
using Game.Core.Audio;
using Game.Core.State;
using Game.UI.Windows;
using StoryController = Game.Story.Story;

namespace Game.Tests.Story;

public class DemoStoryTests : StoryPanelFixture
{
    [Fact]
    public void The_last_script_of_chapter_one_plays_to_the_great_clock_s_strike_and_asks_for_the_ending_without_saving()
    {
        Game.Tests.PlayThrough.StoryPlayer.OpenAsDebugMenu(Headless, "s1-8");
        var story = StoryController.GetInstance()!;
        Assert.NotNull(story.storyData.scriptData);
        Assert.True(story.textLocalizeDatas.isLoaded);
        Assert.NotNull(story.itemList.data);
        Assert.True(PlayDemo(() => story.activeMode == StoryController.Mode.Out));

        Assert.Equal("s1-8", States.storyDataName);
        // The tuple compares the three flags together, so one left unset fails the line.
        Assert.Equal((1, 1, 1), (States.GetFlag("clock_wound"), States.GetFlag("clock_lit"), States.GetFlag("chapter1_clear")));
        // The winding key and the lantern were used on the clock and kept; the match box came with the menu's bag.
        Assert.Equal(new[] { 3, 12, 2, 14, 1, 10, 11 }, States.itemBag);
        Assert.Equal(new[] { 13 }, States.itemJournal);
        Assert.Equal("Ending", story.nextScene);
        // Investigation saved automatically on the way; the end of the chapter itself writes nothing more.
        var autoSave = SaveLoad2.GetFilePath("slot3.save");
        // A missing file reads as null on both sides, so the comparison holds whether or not a
        // save existed before.
        var savedBefore = File.Exists(autoSave) ? File.ReadAllBytes(autoSave) : null;
        // The wait gives a late save time to land before the bytes are read again.
        Headless.RunSeconds(0.7f);
        Assert.Equal(savedBefore, File.Exists(autoSave) ? File.ReadAllBytes(autoSave) : null);
        Assert.NotNull(OverImage.Instance);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void LeavingTheSceneGivesBackTheScriptAndSceneBundles()
    {
        // The script holds nothing but its end, so the scene starts to leave without any input.
        var story = OpenStory("<END>");
        var bundles = Headless.Engine.Bundles;
        Assert.True(bundles.RefCount("s1-1") > 0);
        // The scene may already be destroyed, or be idle with its next scene named; either one
        // counts as having left.
        Assert.True(Headless.RunUntil(() => story.IsDestroyed || story.activeMode == StoryController.Mode.None && story.nextScene.Length > 0, 900));
        Assert.Equal(0, bundles.RefCount("s1-1"));
        Assert.Equal(0, bundles.RefCount("story_asset"));
        Assert.Equal(0, bundles.RefCount("story_asset_common"));
    }

    [Fact]
    public void TheMusicStopAndItsBundleReleaseFinishAfterTheSceneIsGone()
    {
        // Set before the story opens, so the scene comes up with this music playing and its bundle
        // held.
        States.bgmName = "B001";
        var story = OpenStory("");
        var player = BGM.GetInstance()!;
        Assert.True(player.audioSource!.isPlaying);
        Assert.True(Headless.Engine.Bundles.RefCount("b001") > 0);
        story.ChangeScene("Title");
        Headless.Step();
        // The scene goes away while the music is still fading out.
        story.gameObject.Destroy();
        Headless.Step();
        Assert.True(story.IsDestroyed);
        // The fade and the release must finish by themselves here, since the story that asked for
        // them is already destroyed.
        Headless.RunSeconds(0.7f);
        Assert.False(player.audioSource.isPlaying);
        Assert.Equal(0, Headless.Engine.Bundles.RefCount("b001"));
    }

    [Theory]
    [InlineData("d4-b", "d4-a", "d4-1", true)]
    [InlineData("d4-i", "d4-h", "d4-1", false)]
    [InlineData("d4-2", "d4-1", "d4-1", true)]
    public void ScriptGroupsShareTheirBundle(string script, string before, string bundle, bool sameBundle)
    {
        // The second argument fixes the group's bundle and the first is compared with it: d4-b
        // shares d4-1 with d4-a, while d4-i falls outside although its neighbour d4-h is still
        // inside.
        Assert.Equal(bundle, StoryController.GetStoryAssetBundleName(before));
        Assert.Equal(sameBundle, StoryController.GetStoryAssetBundleName(script) == bundle);
        Assert.Equal("s1-1", StoryController.GetStoryAssetBundleName("s1-1"));
    }
}
