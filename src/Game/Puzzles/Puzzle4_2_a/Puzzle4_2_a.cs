using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Puzzles.Common;

namespace Game.Puzzles.Puzzle4_2_a;

/// <summary>
/// Puzzle 4-2-a, the dial wheels: each wheel starts on a random 30° step other than 0° and is turned by dragging
/// around its centre; a release snaps it to the nearest step. The release that leaves every wheel snapping to 0°
/// wins. The wheels flash one after another before play begins.
/// </summary>
public sealed class Puzzle4_2_a : LaterPuzzleScreen<Puzzle4_2_a.Mode>
{
    public enum Mode
    {
        None = -1,
        Start = 0,
        Main = 1,
        GameEnd = 2,
        GameWin = 3,
        Max = 4,
    }

    public enum SEType
    {
        S029 = 0,
        S030 = 1,
        Length = 2,
    }

    public const string CONTENT_TYPE = "24_Pazzle";
    public const float FLASH_INTERVAL = 0.1f;
    public const float GAME_END_WAIT = 0.6f;
    public const float WHEEL_FADE_DURATION = 1f;
    public const float GAME_END_AFTER_FADE = 2f;

    public List<WheelObj> wheelObjs = new();
    public SceneObject? wheelParent;
    public List<AudioClip?> seAudioClips = new();

    protected override string ContentType => CONTENT_TYPE;

    protected override PuzzleHelpRule HelpRule => PuzzleHelpRule.InputOff;

    protected override PuzzleButtonForm ButtonForm => PuzzleButtonForm.SoundPerButton;

    public static Puzzle4_2_a? GetInstance() => Engine.Scenes.FindObjectOfType<Puzzle4_2_a>();

    public void PlaySE(SEType seType) => PlayClip(seAudioClips, (int)seType);

    protected override IEnumerator<object?>? GetModeRoutine(Mode mode) => mode switch
    {
        Mode.Start => GameStartCoroutine(),
        Mode.GameEnd => GameEndCoroutine(),
        Mode.GameWin => ShowClearEffectCoroutine(),
        _ => null,
    };

    // The wheels take their own presses; the screen keeps the rest while the player plays.
    public override bool OnMousePush(Vector3 position) => activeMode == Mode.Main;
    public override bool OnMouseMove(Vector3 position) => activeMode == Mode.Main;
    public override bool OnMousePull(Vector3 position) => activeMode == Mode.Main;
    public override bool OnMouseCancel(Vector3 position) => activeMode == Mode.Main;

    /// <summary>Wins when every wheel snaps to 0°, judged by the step each glides to, not where it stands now.</summary>
    public void CheckEnd()
    {
        foreach (var wheel in wheelObjs)
            if (!wheel.IsAnswer()) return;
        SetInputEnable(false);
        SetMode(Mode.GameEnd);
    }

    public IEnumerator<object?> GameStartCoroutine()
    {
        Routine? last = null;
        foreach (var wheel in wheelObjs)
        {
            yield return new WaitSeconds(FLASH_INTERVAL);
            last = StartRoutine(wheel.FlashCoroutine());
        }
        if (last == null) yield return null;
        else yield return last;
        SetInputEnable(true);
        SetMode(Mode.Main);
    }

    public IEnumerator<object?> GameEndCoroutine()
    {
        yield return new WaitSeconds(GAME_END_WAIT);
        if (wheelParent != null)
            Tween.Value(wheelParent, 1f, 0f, WHEEL_FADE_DURATION, new TweenOptions { OnUpdate = nameof(TweenObject.OnAlphaUpdate) });
        yield return new WaitSeconds(GAME_END_AFTER_FADE);
        SetMode(Mode.GameWin);
    }
}
