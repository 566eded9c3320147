using System.Numerics;
using Engine;
using Game.Core.State;
using Game.Puzzles.Common;
using Game.Puzzles.Framework;
using Xunit;
using StoryController = Game.Story.Story;

namespace Game.Tests.Puzzles.Common;

/// <summary>Opening a later puzzle screen through the loader, from the story's puzzle command, and closing it in the puzzle collection.</summary>
public abstract class LaterScreenFixture : PuzzleFixture
{
    /// <summary>Opens a screen through the loader with the collection flag given; every asset it names was there.</summary>
    protected TScreen OpenScreen<TScreen>(string name, bool isPuzzleView) where TScreen : PuzzleBase
    {
        GlobalStates.isPuzzleView = isPuzzleView;
        Analytics.Initialize();
        var screen = (TScreen)Open(name)!;
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
        return screen;
    }

    /// <summary>Opens the story on a script of the puzzle command alone and waits for the screen to come.</summary>
    protected (StoryController Story, TScreen Screen) OpenFromStory<TScreen>(string id) where TScreen : PuzzleBase
    {
        GlobalStates.isPuzzleView = false;
        var story = OpenStory($"<PUZZLE>{id}\n<END>\n");
        TScreen? screen = null;
        Assert.True(Headless.RunUntil(() => (screen = Engine.Scenes.FindObjectOfType<TScreen>()) != null, 300), id + " did not open");
        return (story, screen!);
    }

    /// <summary>Runs until the story has left its wait for the puzzle, and gives the result it stored.</summary>
    protected int WaitForPuzzleResult(StoryController story)
    {
        Assert.True(Headless.RunUntil(() => story.activeMode != StoryController.Mode.Wait, 1800), "the story did not resume");
        return GlobalStates.gameStates.GetFlag(StoryController.PUZZLE_RESULT_FLAG);
    }

    protected Vector2 CentreOf(SceneObject obj) => Host.WorldToScreen(obj.rect.LocalToWorldPoint(obj.rect.rect.center));

    /// <summary>Taps the close button at its frame's depth and checks the story heard a loss and no event went out.</summary>
    protected void CloseInCollection<TMode>(PuzzleBase screen, int depth, Action? whileClosing = null, int maxFrames = 300)
        where TMode : struct, Enum
    {
        var events = Analytics.Events.Count;
        var close = LaterPuzzleScreen<TMode>.FindCloseButton(screen.gameObject, depth);
        Assert.NotNull(close);
        Headless.Tap(CentreOf(close!));
        whileClosing?.Invoke();
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, maxFrames), "the puzzle did not close");
        Assert.Equal(new[] { false }, Closes);
        Assert.Equal(events, Analytics.Events.Count);
    }
}
