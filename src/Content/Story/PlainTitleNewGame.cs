using Engine;
using Game.Core.Audio;
using Game.Core.Effects;
using Game.Core.Input;
using Game.Core.Scene;
using Game.Core.State;
using Content.Core;
using StoryController = Game.Story.Story;

namespace Content.Story;

/// <summary>
/// On the plain title, a tap starts a new game: the play-through is cleared and the story scene loads. The full
/// title scene, with its menu, replaces the plain one and this with it.
/// </summary>
public sealed class PlainTitleNewGame : Component
{
    private bool isStarting;

    /// <summary>Adds the new-game tap to the plain title scene that is registered already.</summary>
    public static void Register()
    {
        var plain = Templates.FindScene(PlainTitleScene.BUNDLE, PlainTitleScene.NAME);
        if (plain == null) return;
        Templates.RegisterScene(PlainTitleScene.BUNDLE, PlainTitleScene.NAME, parent =>
        {
            var root = plain.Instantiate(parent);
            if (root.GetComponent<PlainTitleNewGame>() == null) root.AddComponent<PlainTitleNewGame>();
            return root;
        });
    }

    protected override void OnUpdate()
    {
        if (isStarting || GetComponent<PlainTitle>() is not { isReady: true }) return;
        var input = GameInput.GetInstance();
        if (input == null || !input.isEnabled || Fade3.GetInstance().isFade) return;
        if (!input.GetMouseLeftButtonUp()) return;
        isStarting = true;
        StartRoutine(NewGameCoroutine(input));
    }

    private IEnumerator<object?> NewGameCoroutine(GameInput input)
    {
        // Input goes off from the next frame, so that the rest of this frame still sees the tap (the touch ring).
        yield return null;
        input.isEnabled = false;
        GlobalStates.gameStates = new GameStates();
        GlobalStates.isPuzzleView = false;
        GlobalStates.KivViewStateInit();
        BGM.GetInstance()?.StartRoutine(BGM.AudioStopCoroutine(Fade3.DURATION));
        yield return SceneAssetManager.FadeOutAndChangeSceneCoroutine(StoryController.SCENE_NAME, gameObject.name, Fade3.DURATION);
    }
}
