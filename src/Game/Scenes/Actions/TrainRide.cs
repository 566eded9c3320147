using Engine;
using Game.Core.Audio;
using static Game.Scenes.Actions.ActionSteps;

namespace Game.Scenes.Actions;

/// <summary>
/// The wagon shaking in a still picture to the shared train sound, revealed and covered again by the story's own
/// cover; the play-through's cover colour is black afterwards. The rides that use it differ only in their templates.
/// </summary>
public abstract class TrainRide : WagonRide
{
    public const float DURATION = 4.0f;
    public const float SE_FADE_DURATION = 0.6f;
    public const float COVER_FADE_DURATION = 1f;

    protected TrainRide() : base(5f, 2f) { }

    protected override void OnStart() => StartRoutine(ShowCoroutine());

    public IEnumerator<object?> ShowCoroutine()
    {
        var story = Game.Story.Story.GetInstance();
        yield return CoverCoroutine(story, Color.black, 0f, false);
        yield return WaitEndOfFrame.Instance;

        var se = SE.GetInstance();
        if (CommonSE.GetInstance()?.audioClips[(int)CommonSE.SEType.Move_Train] is { } train)
            se?.Play(train, 1f, SE_FADE_DURATION);
        yield return CoverCoroutine(story, Color.clear, COVER_FADE_DURATION, true);
        yield return new WaitSeconds(DURATION);

        se?.Stop(SE_FADE_DURATION);
        yield return CoverCoroutine(story, Color.black, COVER_FADE_DURATION, true);
        Close();
    }
}
