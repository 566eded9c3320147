using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Puzzles.Puzzle4_1;

/// <summary>
/// A train that runs along the rails by itself from its creation, in every mode of the screen, until it has
/// stopped at the end of an exit track. Distance left over at a rail's end carries on to the next rail in the same
/// frame, so a long frame may cross several rails, each with its own switch (or exit) check at its start.
/// </summary>
public sealed class TrainObj : Component
{
    public enum Face
    {
        None = -1,
        Up = 0,
        UpRight0 = 1,
        UpRight1 = 2,
        Right = 3,
        DownRight0 = 4,
        DownRight1 = 5,
        Down = 6,
        DownLeft0 = 7,
        DownLeft1 = 8,
        Left = 9,
        UpLeft0 = 10,
        UpLeft1 = 11,
    }

    public const float SPEED = 180f;
    public static readonly float[] CURVE_FACECHANGE_R = { 22.5f, 45f, 67.5f };
    private static readonly float QUARTER_TURN = Tools.degreeToRadian(90f);

    /// <summary>The facing for each straight direction, in the order of <see cref="RailDataStraight.Dir"/>.</summary>
    private static readonly Face[] STRAIGHT_FACES = { Face.Right, Face.Down, Face.Left, Face.Up };

    public List<SceneObject> faces = new();
    public Face faceID = Face.None;
    public int state;
    public int startState;
    public float stateLen;
    public float stateRad;
    public Face curveStartDir = Face.None;
    private Puzzle4_1? screen;

    public bool Stop { get; set; }

    public bool End { get; set; }

    protected override void OnCreate()
    {
        faces.Clear();
        foreach (var child in gameObject.Children) faces.Add(child);
    }

    protected override void OnStart()
    {
        startState = state;
        Stop = false;
        End = false;
        screen = gameObject.GetComponentInParent<Puzzle4_1>();
    }

    protected override void OnUpdate()
    {
        if (Stop) return;
        Move(gameObject.Host.DeltaTime * SPEED);
    }

    /// <summary>Travels a distance along the rails, pass by pass, as one frame's movement does.</summary>
    public void Move(float d)
    {
        screen ??= gameObject.GetComponentInParent<Puzzle4_1>();
        while (d > 0f)
        {
            if (state < 0 || state >= Puzzle4_1.railDates.Length)
            {
                Stop = true;
                return;
            }
            var r = Puzzle4_1.railDates[state];
            if (!Divert(r)) d = r switch
            {
                RailDataStraight s => MoveStraight(s, d),
                RailDataCurve c => MoveCurve(c, d),
                _ => 0f,
            };
            screen?.SetTrainLayer(this, r.isTunnel);
            if (state < 0)
            {
                Stop = true;
                return;
            }
        }
    }

    /// <summary>At a rail's start: the exit rail once solved, or an open switch's diverging rail. No distance is used.</summary>
    private bool Divert(RailData r)
    {
        var atStart = r is RailDataCurve ? stateRad == 0f : stateLen == 0f;
        if (!atStart) return false;
        if (End)
        {
            if (r.endID < 0) return false;
            state = r.endID;
            return true;
        }
        var point = Puzzle4_1.getPointNo(r.pointID);
        if (point < 0 || screen == null || !screen.IsPointOpen(point)) return false;
        state = r.pointID;
        return true;
    }

    private float MoveStraight(RailDataStraight r, float d)
    {
        stateLen += d;
        var s = stateLen;
        var left = 0f;
        if (stateLen >= r.len)
        {
            var point = Puzzle4_1.getPointNo(state);
            if (point >= 0 && screen != null && screen.IsPointOpen(point))
            {
                // The switch shuts behind the train that used it.
                screen.PlaySE(Puzzle4_1.SEType.S030);
                screen.SetPointOpen(point, false);
            }
            curveStartDir = faceID;
            left = stateLen - r.len;
            s = r.len;
            stateLen = 0f;
            stateRad = 0f;
            state = r.nextID;
        }
        var p = r.dir switch
        {
            RailDataStraight.Dir.STRAIGHT_RIGHT => r.startPos + new Vector2(s, 0f),
            RailDataStraight.Dir.STRAIGHT_DOWN => r.startPos + new Vector2(0f, s),
            RailDataStraight.Dir.STRAIGHT_LEFT => r.startPos - new Vector2(s, 0f),
            _ => r.startPos - new Vector2(0f, s),
        };
        SetPosition(p);
        SetFace(r.dir);
        return left;
    }

    private float MoveCurve(RailDataCurve r, float d)
    {
        stateRad += d / r.radius;
        var a = stateRad;
        var e = 0f;
        if (Tools.radianToDegree(a) >= 90f)
        {
            e = stateRad - QUARTER_TURN;
            a = QUARTER_TURN;
        }
        if (r.dir == RailDataCurve.Dir.CURVE_LEFT) a = -a;
        var (dx, dy) = (r.startPos.X - r.axis.X, r.startPos.Y - r.axis.Y);
        var (cos, sin) = (MathF.Cos(a), MathF.Sin(a));
        SetPosition(r.axis + new Vector2(dx * cos - dy * sin, dx * sin + dy * cos));
        SetFace(r.dir);
        if (Tools.radianToDegree(stateRad) >= 90f)
        {
            curveStartDir = faceID;
            stateLen = 0f;
            stateRad = 0f;
            state = r.nextID;
        }
        return r.radius * e;
    }

    /// <summary>A point of the rails (y down) as the train's anchored position in its layer.</summary>
    private void SetPosition(Vector2 p) => rectTransform.anchoredPosition = new Vector2(p.X, -p.Y);

    public void SetFace(Face f)
    {
        if (f == faceID) return;
        faceID = f;
        for (var i = 0; i < faces.Count; i++) faces[i].SetActive(i == (int)f);
    }

    public void SetFace(RailDataStraight.Dir dir) => SetFace(STRAIGHT_FACES[(int)dir]);

    /// <summary>On a curve the facing steps on from the facing at the curve's start at 22.5°, 45° and 67.5° turned.</summary>
    public void SetFace(RailDataCurve.Dir dir)
    {
        var t = Tools.radianToDegree(stateRad);
        var n = 0;
        for (var i = 0; i < CURVE_FACECHANGE_R.Length; i++)
            if (t > CURVE_FACECHANGE_R[i]) n = i + 1;
        var step = dir == RailDataCurve.Dir.CURVE_RIGHT ? n : -n;
        SetFace((Face)Tools.RepeatInt((int)curveStartDir + step, faces.Count));
    }

    /// <summary>Back to the starting rail; the facing, and whether it has stopped or is ending, stay.</summary>
    public void ResetState()
    {
        state = startState;
        stateLen = 0f;
        stateRad = 0f;
        curveStartDir = Face.None;
    }
}
