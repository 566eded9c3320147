/*
 * Opens the scene collection from the title's bonus menu and lets StoryPlayer walk it, noting the
 * background at each investigation until the title returns. The room list, the script list and the
 * unused step count then show that the whole route was taken once.
 */
using Engine;
using Game.Core.Scene;
using Game.Core.State;
using Game.Scenes;
using StoryController = Game.Story.Story;

namespace Game.Tests.PlayThrough;

/// <summary>The scene collection's script played as the title opens it: a room of every chapter, then back to the title.</summary>
public sealed class SceneCollectionTests : SceneFixture
{
    [Fact]
    public void EveryChaptersRoomIsVisitedTheBackButtonReturnsToThePlacesAndTheTitleButtonLeavesWithoutSaving()
    {
        GlobalStates.gameSettings.isLoaded = true;
        GlobalStates.gameSettings.bonusKivView = true;
        var title = Open<Title>(Title.SCENE_NAME, t => t.activeMode == Title.Mode.Main);
        title.OnBonusMenuSelect(1);
        var player = new StoryPlayer(Headless);
        var rooms = new List<string>();
        player.AtInvestigation = _ =>
        {
            // Repeated investigations in one room count once, but returning to an earlier room
            // adds it again and would break the exact list below.
            if (rooms.Count == 0 || rooms[^1] != States.bgName) rooms.Add(States.bgName);
            Assert.True(GlobalStates.isKivView);
        };

        // The title is already in Main mode at the start, so without the room count the run would
        // end at once.
        Assert.True(player.PlayUntil(() => Engine.Scenes.FindObjectOfType<Title>() is { activeMode: Title.Mode.Main } && rooms.Count > 0, 40_000),
            $"the collection did not return to the title (script {States.storyDataName}, label {States.label})");

        Assert.Equal(new[] { "kv-ch1-study-01.png", "kv-ch2-greenhouse-01.png", "kv-ch3-atelier-01.png", "kv-ch4-belfry-01.png", "kv-ch5-hall.png" }, rooms);
        Assert.Equal(new[] { "kivview" }, player.Scripts);
        Assert.Equal(0, player.StepsLeft);
        Assert.False(File.Exists(SaveLoad2.GetFilePath(GlobalStates.GetSlotFileName(GameSlot.AUTOSAVEDATA_SLOT))));
        Assert.Empty(Log.Errors);
    }
}
