using System.Globalization;
using Engine;

namespace Game.Puzzles.Framework;

/// <summary>
/// The countdown display of a timed puzzle screen: counts its seconds down while it runs, shows minutes and
/// seconds in its child "Text", blinks from ten seconds left on, and raises its time-out once when the time is up.
/// </summary>
public sealed class PuzzleTimer : Component
{
    public const string TEXT_NAME = "Text";
    public const string BLINK_CLIP = "Blink";
    public const float BLINK_TIME = 10f;

    public readonly GameEvent OnTimeout = new();
    public float timerSeconds = 30f;
    public bool isCount;
    public float timeCount = 30f;
    public int oldSeconds;
    public bool isBlink;
    public Text? text;
    public ClipPlayer? clipPlayer;
    // A template setting kept for the templates' sake: the blinking starts at the fixed BLINK_TIME.
    public float blinkSeconds = BLINK_TIME;

    protected override void OnCreate()
    {
        text = gameObject.Find(TEXT_NAME)?.GetComponent<Text>();
        clipPlayer = GetComponent<ClipPlayer>();
    }

    protected override void OnStart()
    {
        timeCount = timerSeconds;
        RenewTimer(true);
    }

    public void TimerStart() => isCount = true;

    public void TimerStop() => isCount = false;

    /// <summary>Shows the remaining whole seconds as m:ss; without <paramref name="reset"/> only when the seconds changed.</summary>
    public void RenewTimer(bool reset)
    {
        var s = (int)timeCount;
        var minutes = s / 60;
        var seconds = s % 60;
        if (!reset && seconds == oldSeconds) return;
        if (text != null)
            text.text = minutes.ToString(CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
        oldSeconds = seconds;
    }

    /// <summary>Starts the blinking once, when ten seconds or less are left; it is never stopped.</summary>
    public void SetBlink()
    {
        if (isBlink || timeCount > BLINK_TIME) return;
        isBlink = true;
        clipPlayer?.CrossFade(BLINK_CLIP, 0f);
    }

    protected override void OnUpdate()
    {
        if (!isCount) return;
        timeCount -= Time.deltaTime;
        if (timeCount <= float.Epsilon)
        {
            // Counting stops with the time-out, so it is raised once; 0:00 shows after the listeners have run.
            timeCount = 0f;
            isCount = false;
            OnTimeout.Invoke();
        }
        RenewTimer(false);
        SetBlink();
    }
}
