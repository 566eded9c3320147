using Engine;
using Game.Core;
using Game.Core.Scene;
using Game.Core.State;

namespace Game.Tests;

/// <summary>What every fixture of the game's tests resets before a test, so that each one starts from the same state.</summary>
internal static class TestGlobals
{
    /// <summary>The game as the tests run it.</summary>
    public static readonly GameIdentity Identity = GameIdentities.Create(global::Content.Core.CoreContent.GAME_TITLE, "game-tests");

    /// <summary>
    /// Resets the engine's process-wide state, registers the demo content and gives the global holder a new
    /// play-through, settings, slots and screenshots with both views off; then makes the test's host.
    /// </summary>
    public static HeadlessHost ResetAndHost(string? contentPath = null)
    {
        HeadlessHost.ResetProcessState();
        global::Content.DemoContent.RegisterAll();
        GlobalStates.gameStates = new GameStates();
        GlobalStates.gameSettings = new GameSettings();
        GlobalStates.gameSlot = new GameSlot();
        GlobalStates.gameSlotScreenshot = new GameSlotScreenshot();
        GlobalStates.termDatas = new();
        GlobalStates.puzzleDataList = new();
        GlobalStates.isPuzzleView = false;
        GlobalStates.puzzleViewNo = 0;
        GlobalStates.KivViewStateInit();
        AtomicFile.beforeReplace = null;
        AtomicFile.afterChange = null;
        SceneAssetManager.allowSceneActivation = true;
        SceneAssetManager.changeScneeOperation = null;
        SceneAssetManager.backScene = null;
        return new HeadlessHost(Identity, contentPath: contentPath);
    }
}
