using System.Numerics;
using Engine;

namespace Game.Puzzles.Puzzle1_4_1;

/// <summary>
/// One meter: a marker that bounces between its two ends at a speed the puzzle's phase raises, white inside its hit
/// zone (both bounds count as inside) and grey outside.
/// </summary>
public sealed class Meter : Component
{
    public enum Dir
    {
        Plus = 0,
        Minus = 1,
    }

    public static readonly Color ZONE_COLOR = new(1f, 1f, 1f, 1f);
    public static readonly Color OUT_COLOR = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Speed factor by the puzzle's phase: the meters speed up with each landed blow.</summary>
    public static readonly float[] SPEED_RATE = { 1f, 1.15f, 1.3f, 1.4f, 1.6f, 1.8f, 2f };

    public Vector2 startPositon;
    public Vector2 endPositon;
    public float pos = 0.5f;
    public float speed = 1f;
    public float zoneMin = 0.3f;
    public float zoneMax = 0.8f;
    public Dir dir = Dir.Plus;

    protected override void OnStart() => CalcPos();

    /// <summary>One frame's motion at the phase's rate; an overshoot past either end is reflected back.</summary>
    public void UpdateMeterPosition()
    {
        var phase = Puzzle1_4_1.GetInstance()?.phase ?? 0;
        var rate = SPEED_RATE[Math.Clamp(phase, 0, SPEED_RATE.Length - 1)];
        Step(speed * rate * Time.deltaTime);
        CalcPos();
    }

    /// <summary>Moves the value by a step in the current direction, reflecting an overshoot and turning.</summary>

    public void Step(float step)
    {
        if (dir == Dir.Plus)
        {
            pos += step;
            if (pos >= 1f)
            {
                pos = 1f - (pos - 1f);
                dir = Dir.Minus;
            }
            return;
        }
        pos -= step;
        if (pos <= 0f)
        {
            pos = -pos;
            dir = Dir.Plus;
        }
    }

    public void CalcPos()
    {
        rectTransform.anchoredPosition = startPositon + (endPositon - startPositon) * pos;
        var image = GetComponent<Image>();
        if (image != null) image.color = ContainsZone() ? ZONE_COLOR : OUT_COLOR;
    }

    public bool ContainsZone() => zoneMin <= pos && pos <= zoneMax;
}
