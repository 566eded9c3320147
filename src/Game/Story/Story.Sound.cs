/*
 * Runs the script's commands for music, one-shot effects and the looping effect; each coroutine
 * reads its JSON parameter and hands the playing to BGM, SE or LoopSE. The music and loop names go
 * into States before playback starts, because RebuildStageCoroutine replays them from there;
 * one-shot effects are not recorded. Times arrive in milliseconds and reach the players in
 * seconds.
 */
using Engine;
using Game.Core.Audio;

namespace Game.Story;

public partial class Story
{
    public const float BGM_STOP_DURATION = 0.6f;
    public const float SE_LOOP_STOP_DURATION = 0.2f;

    private static readonly IReadOnlyDictionary<string, CommonSE.SEType> MoveSoundWords = new Dictionary<string, CommonSE.SEType>(StringComparer.Ordinal)
    {
        ["walk"] = CommonSE.SEType.Move_Walk,
        ["car"] = CommonSE.SEType.Move_Car,
        ["cab"] = CommonSE.SEType.Move_Cab,
        ["train"] = CommonSE.SEType.Move_Train,
    };

    private static float Milliseconds(int ms) => ms / 1000f;

    public IEnumerator<object?> GoTagBGMCoroutine(string param, bool isAnime)
    {
        var json = ReadJson(param);
        var file = "";
        var time = -1;
        json?.Read("file", ref file);
        json?.Read("time", ref time);
        file = file.Trim();
        if (file.Length == 0) yield break;
        States.bgmName = file;
        yield return BGM.AudioPlayCoroutine(this, file, file.ToLowerInvariant(), time >= 0 ? Milliseconds(time) : 0f);
    }

    public IEnumerator<object?> GoTagBGMStopCoroutine(string param, bool isAnime)
    {
        // A missing time stays at -1 and gives the 0.6 s default; an explicit 0 is kept as 0 s,
        // and 250 becomes 0.25 s.
        var time = -1;
        ReadJson(param)?.Read("time", ref time);
        States.bgmName = "";
        yield return BGM.AudioStopCoroutine(time < 0 ? BGM_STOP_DURATION : Milliseconds(time));
    }

    public IEnumerator<object?> GoTagSECoroutine(string param, bool isAnime)
    {
        var json = ReadJson(param);
        var file = "";
        var time = 0;
        var wait = true;
        var volume = 1f;
        json?.Read("file", ref file);
        json?.Read("time", ref time);
        json?.Read("wait", ref wait);
        json?.Read("volume", ref volume);
        file = file.Trim();
        if (file.Length == 0) yield break;
        // The table compares ordinally and its keys are lower case, so the name is lowered first:
        // "Walk" plays the shared Move_Walk clip, while an unlisted name is looked for in
        // StoryBundle.
        if (MoveSoundWords.TryGetValue(file.ToLowerInvariant(), out var type))
        {
            yield return PlayCommonSE(type, wait, volume, Milliseconds(time));
            yield break;
        }
        var se = SE.GetInstance();
        if (se == null)
        {
            Log.Error("SE: the scene has no sound-effect player");
            yield break;
        }
        yield return se.PlaySECoroutine(file, StoryBundle, wait, volume,
            time > 0 ? Milliseconds(time) : 0f);
    }

    public IEnumerator<object?> PlayCommonSE(CommonSE.SEType type, bool wait, float volumeRate, float length)
    {
        var clips = CommonSE.GetInstance()?.audioClips;
        // The enum value is the index into audioClips; a list too short for it yields null and so
        // the error below, not an index exception.
        var clip = clips != null && (int)type < clips.Length ? clips[(int)type] : null;
        var se = SE.GetInstance();
        if (clip == null || se == null)
        {
            Log.Error($"PlayCommonSE: no player or no clip for {type}");
            yield break;
        }
        // Runs as a routine of the player, so with wait false this command ends at once while the
        // sound goes on.
        var playing = length > float.Epsilon
            ? se.StartRoutine(se.PlayClipLengthCoroutine(clip, length, volumeRate))
            : se.StartRoutine(se.PlayCoroutine(clip, volumeRate, 0f));
        if (wait) yield return playing;
    }

    public IEnumerator<object?> GoTagSELoopCoroutine(string param, bool isAnime)
    {
        var file = "";
        ReadJson(param)?.Read("file", ref file);
        file = file.Trim();
        if (file.Length == 0) yield break;
        // Stored before the player is looked up, so the name is kept even in a scene without one.
        States.LoopSeName = file;
        var loop = LoopSE.GetInstance();
        if (loop == null)
        {
            Log.Error("SE_LOOP: the scene has no loop player");
            yield break;
        }
        yield return loop.PlaySECoroutine(file, StoryBundle);
    }

    public IEnumerator<object?> GoTagSELoopStopCoroutine(string param, bool isAnime)
    {
        States.LoopSeName = "";
        var loop = LoopSE.GetInstance();
        if (loop != null) yield return loop.StopSECoroutine(SE_LOOP_STOP_DURATION);
        else yield return new WaitSeconds(SE_LOOP_STOP_DURATION);
    }
}
