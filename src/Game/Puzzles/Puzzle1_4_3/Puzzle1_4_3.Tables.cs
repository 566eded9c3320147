using System.Numerics;

namespace Game.Puzzles.Puzzle1_4_3;

public sealed partial class Puzzle1_4_3
{
    public const int PHASE_MAX = 3;
    public const int BALL_MAX = 5;
    public const int SHUFFLE_MOVE_RL = 0;
    public const int SHUFFLE_MOVE_LR = 1;
    public const int HAND_RIGHT = 0;
    public const int HAND_LEFT = 1;

    /// <summary>The resting place of each stand: even stands on one side, odd ones on the other.</summary>
    public static readonly Vector2[] STAND_POSITION =
    {
        new(79, -45), new(785, -45), new(60, -194), new(803, -194), new(43, -354),
    };

    /// <summary>Where a ball meets each hand; the right hand serves the even stands, the left the odd ones.</summary>
    public static readonly Vector2[] HAND_POSITION = { new(172, -352), new(696, -358) };

    public static readonly int[] PHASE_BALL_MAX = { 3, 4, 5 };
    public static readonly int[] PHASE_LOOPCOUNT_BASE = { 12, 24, 36 };
    public static readonly float[] PHASE_SHUFFLE_BASE_TIME = { 0.6666667f, 0.6666667f, 0.5f };
    public static readonly float[] PHASE_HAND_WAIT_TIME = { 0.16666667f, 0.16666667f, 0.13333334f };

    /// <summary>A throw's length in base times, by phase and by kind (right to left, left to right).</summary>
    public static readonly float[,] PHASE_MOVE_TIME_SCALE = { { 2f, 1f }, { 3f, 1f }, { 3f, 2f } };

    /// <summary>The arc height by kind of throw.</summary>
    public static readonly float[] MOVE_VLEN = { 330f, 100f };

    /// <summary>The delay of each hand's swing.</summary>
    public static readonly float[] HAND_DELAY = { 0.13333334f, 0.06666667f };

    public static readonly BallInAnimeState[] BALL_IN_ANIME_STATE =
    {
        new(new(498, 79), new(356, -88), 20f, 0.5f, new(356, -88), STAND_POSITION[0], 80f, 0.5f),
        new(new(333, 79), new(506, -94), 20f, 0.5f, new(506, -94), STAND_POSITION[1], 80f, 0.5f),
        new(new(498, 79), new(433, -66), 20f, 0.5f, new(433, -66), STAND_POSITION[2], 40f, 0.5f),
        new(new(333, 79), new(514, -104), 20f, 0.5f, new(514, -104), STAND_POSITION[3], 80f, 0.5f),
        new(new(498, 79), new(336, -121), 20f, 0.5f, new(336, -121), STAND_POSITION[4], 40f, 0.5f),
    };
}
