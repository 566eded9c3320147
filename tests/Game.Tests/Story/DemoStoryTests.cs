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
    public void ANewGameRunsTheDemoScriptsToTheEndOfChapterOneWhichAsksForItsEndingWithoutSaving()
    {
        var story = OpenStory();
        Assert.NotNull(story.storyData.scriptData);
        Assert.True(story.textLocalizeDatas.isLoaded);
        Assert.NotNull(story.itemList.data);
        Assert.True(PlayDemo(() => story.activeMode == StoryController.Mode.Out));

        Assert.Equal("s1-1b", States.storyDataName);
        Assert.Equal((1, 1, 1, 1), (States.GetFlag("desk_seen"), States.GetFlag("candle_lit"), States.GetFlag("garden_seen"), States.GetFlag("clock_open")));
        Assert.Equal(1, States.GetFlag("puzzle_won"));
        Assert.Equal(1, States.chapter);
        Assert.Equal(new[] { 3 }, States.itemBag);
        Assert.Equal(new[] { 5 }, States.itemJournal);
        Assert.Contains(2, States.journalChr);
        Assert.Contains(2, States.journalDoc);
        Assert.Equal((1, 1, 3), (States.GetFlag("visit"), States.GetFlag("route"), States.GetFlag("bell_count")));
        Assert.Equal(1, States.GetFlag("s1-1_clear"));
        Assert.Equal("Ending", story.nextScene);
        // Investigation saved automatically on the way; the end of the chapter itself writes nothing more.
        var autoSave = SaveLoad2.GetFilePath("slot3.save");
        var savedBefore = File.Exists(autoSave) ? File.ReadAllBytes(autoSave) : null;
        Headless.RunSeconds(0.7f);
        Assert.Equal(savedBefore, File.Exists(autoSave) ? File.ReadAllBytes(autoSave) : null);
        Assert.NotNull(OverImage.Instance);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void LeavingTheSceneGivesBackTheScriptAndSceneBundles()
    {
        var story = OpenStory("<END>");
        var bundles = Headless.Engine.Bundles;
        Assert.True(bundles.RefCount("s1-1") > 0);
        Assert.True(Headless.RunUntil(() => story.IsDestroyed || story.activeMode == StoryController.Mode.None && story.nextScene.Length > 0, 900));
        Assert.Equal(0, bundles.RefCount("s1-1"));
        Assert.Equal(0, bundles.RefCount("story_asset"));
        Assert.Equal(0, bundles.RefCount("story_asset_common"));
    }

    [Fact]
    public void TheMusicStopAndItsBundleReleaseFinishAfterTheSceneIsGone()
    {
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
        Assert.Equal(bundle, StoryController.GetStoryAssetBundleName(before));
        Assert.Equal(sameBundle, StoryController.GetStoryAssetBundleName(script) == bundle);
        Assert.Equal("s1-1", StoryController.GetStoryAssetBundleName("s1-1"));
    }
}
