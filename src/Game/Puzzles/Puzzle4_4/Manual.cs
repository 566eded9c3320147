using Engine;

namespace Game.Puzzles.Puzzle4_4;

/// <summary>
/// The machine's manual of eight pages. The screen turns it at the end of a phase; an animated turn plays three
/// page-turn frames, and a request made while one runs is dropped.
/// </summary>
public sealed class Manual : Component
{
    public const float PAGEANINE_DURATION = 0.2f;
    public const float PAGEANINE_DELAY = 0.0f;
    public const float OLD_PAGE_FADE_DURATION = 0.4f;

    public List<DispObj?> pageAnimeObjs = new();
    public List<DispObj?> pageObjs = new();
    public int nowPage = -1;
    public bool isPlaying;

    public IEnumerator<object?> ChangePageCoroutine(int page, bool isAnime)
    {
        if (isPlaying) yield break;
        if (!isAnime)
        {
            nowPage = page;
            foreach (var frame in pageAnimeObjs) Run(frame, false, false, PAGEANINE_DURATION);
            for (var i = 0; i < pageObjs.Count; i++) Run(pageObjs[i], i == page, false, PAGEANINE_DURATION);
            yield break;
        }
        isPlaying = true;
        var oldPage = nowPage;
        nowPage = page;
        Puzzle4_4.GetInstance()?.PlaySE(Puzzle4_4.SEType.S033);
        Run(Page(oldPage), false, true, OLD_PAGE_FADE_DURATION);
        yield return Fade(Frame(0), true);
        yield return new WaitSeconds(PAGEANINE_DELAY);
        Run(Frame(0), false, true, PAGEANINE_DURATION);
        yield return Fade(Frame(1), true);
        yield return new WaitSeconds(PAGEANINE_DELAY);
        Run(Page(page), true, true, PAGEANINE_DURATION);
        Run(Frame(1), false, true, PAGEANINE_DURATION);
        yield return Fade(Frame(2), true);
        yield return new WaitSeconds(PAGEANINE_DELAY);
        yield return Fade(Frame(2), false);
        isPlaying = false;
    }

    private DispObj? Page(int page) => page >= 0 && page < pageObjs.Count ? pageObjs[page] : null;

    private DispObj? Frame(int frame) => frame < pageAnimeObjs.Count ? pageAnimeObjs[frame] : null;

    /// <summary>Starts a fade that is not waited for.</summary>
    private void Run(DispObj? obj, bool sw, bool isAnime, float duration)
    {
        if (obj != null) StartRoutine(obj.DispCoroutine(sw, isAnime, duration));
    }

    /// <summary>A frame's fade, to be waited for; a missing frame still takes its time, so a turn lasts the same.</summary>
    private IEnumerator<object?> Fade(DispObj? obj, bool sw)
    {
        if (obj != null) return obj.DispCoroutine(sw, true, PAGEANINE_DURATION);
        return Wait();
    }

    private static IEnumerator<object?> Wait()
    {
        yield return new WaitSeconds(PAGEANINE_DURATION);
        yield return null;
    }
}
