using Engine;
using Game.Core.Scene;
using Game.Core.State;
using StoryController = Game.Story.Story;

namespace Desktop.Tests;

/// <summary>The way of the puzzle window jobs from the title into a resting story scene, one frame at a time.</summary>
internal static class StoryWindowStart
{
    /// <summary>Once the title is ready: a new play-through and the change to the story scene; false before.</summary>
    public static bool LeaveTitle()
    {
        if (Scenes.FindObjectOfType<Game.Scenes.Title>() is not { activeMode: Game.Scenes.Title.Mode.Main }) return false;
        GlobalStates.gameStates = new GameStates();
        SceneAssetManager.ChangeScene(StoryController.SCENE_NAME, true);
        return true;
    }

    /// <summary>The story once it has set up, with an empty script so that it rests while puzzles run over it; null before.</summary>
    public static StoryController? RestingStory(string scriptName)
    {
        if (StoryController.GetInstance() is not { isSetUp: true } story) return null;
        story.storyData.SetScriptData(new TextAsset(scriptName, ""));
        return story;
    }
}
