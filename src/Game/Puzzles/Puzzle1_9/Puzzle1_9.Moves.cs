using System.Numerics;
using Engine;
using Game.Core.Audio;

namespace Game.Puzzles.Puzzle1_9;

public sealed partial class Puzzle1_9
{
    public int GetPosPhotoNo(int place) => Array.IndexOf(photoPos, place);

    /// <summary>
    /// The reach search from a place: marks every end a photo there could slide to with 1 and every place passed
    /// with -1, and gives the number of ends. A photo stops only where the way ends or the next place is taken, so
    /// the junction is an end only when no arm can be entered from it.
    /// </summary>
    public int CalcMovePos(int place)
    {
        Array.Fill(movePhotoPos, 0);
        if (GetPosPhotoNo(place) < 0) return 0;
        movePhotoPos[place] = -1;
        CalcMovePos2(place);
        return movePhotoPos.Count(v => v == 1);
    }

    public void CalcMovePos2(int place)
    {
        foreach (var next in photoPosData[place].chains)
        {
            if (next < 0 || movePhotoPos[next] != 0) continue;
            if (GetPosPhotoNo(next) < 0)
            {
                movePhotoPos[place] = -1;
                movePhotoPos[next] = 1;
                CalcMovePos2(next);
            }
            else movePhotoPos[next] = -1;
        }
    }

    /// <summary>Fills <see cref="route"/> with the places from start to end; the number of places, or 0 without a way.</summary>
    public int CalcMoveRoute(int start, int end)
    {
        Array.Fill(route, -1);
        route[0] = start;
        if (!CalcMoveRoute2(start, -1, end, 1)) return 0;
        var count = 0;
        while (count < ROUTE_LEN && route[count] >= 0) count++;
        return count;
    }

    public bool CalcMoveRoute2(int place, int previous, int end, int count)
    {
        if (count > ROUTE_LEN - 1) return false;
        foreach (var next in photoPosData[place].chains)
        {
            if (next < 0 || next == previous) continue;
            route[count] = next;
            if (next == end || CalcMoveRoute2(next, place, end, count + 1)) return true;
            route[count] = -1;
        }
        return false;
    }

    /// <summary>The drawn course of the route: each segment's points in the direction of travel, without repeats.</summary>
    public List<Vector2> GetRoutePath()
    {
        var points = new List<Vector2>();
        for (var i = 0; i + 1 < ROUTE_LEN && route[i + 1] >= 0; i++)
        {
            var (a, b) = (route[i], route[i + 1]);
            var row = SegmentRow(Math.Min(a, b), Math.Max(a, b));
            if (row < 0) continue;
            for (var j = 0; j < MOVEPATH_LEN; j++)
            {
                var point = movePath[row, a < b ? j : MOVEPATH_LEN - 1 - j];
                if (point == Vector2.Zero || (points.Count > 0 && points[^1] == point)) continue;
                points.Add(point);
            }
        }
        return points;
    }

    private int SegmentRow(int low, int high)
    {
        for (var row = 0; row < MOVEPATHINDEX_LEN; row++)
            if (movePathLabel[row, 0] == low && movePathLabel[row, 1] == high) return row;
        return -1;
    }

    public IEnumerator<object?> MoveCoroutine()
    {
        var photoNo = GetPosPhotoNo(fromPos);
        var photo = GetPhoto(photoNo);
        if (photo == null)
        {
            SetMode(Mode.Main);
            yield break;
        }
        var places = CalcMoveRoute(fromPos, toPos);
        if (places == 0)
        {
            SetMode(Mode.Main);
            yield break;
        }
        var course = GetRoutePath();
        if (course.Count == 0)
        {
            SetMode(Mode.Main);
            yield break;
        }
        photoPos[photoNo] = toPos;
        if (!IsAnswer(photoNo)) photo.SetAnswer(false);
        var time = (places - 1) * STEP_DURATION;
        var clip = (int)SEType.S032 < seAudioClips.Count ? seAudioClips[(int)SEType.S032] : null;
        if (clip != null && SE.GetInstance() is { } se) se.StartRoutine(se.PlayClipLengthCoroutine(clip, time - SOUND_SHORTER, 1f));
        Tween.MoveAlong(photo.gameObject, course.Select(p => new Vector3(p, 0f)).ToList(), time, true,
            new TweenOptions { Ease = MOVE_EASE });
        yield return new WaitSeconds(time);
        if (IsAnswer(photoNo))
        {
            PlaySE(SEType.S030);
            photo.SetAnswer(true);
        }
        else PlaySE(SEType.S029);
        SetMode(CheckEnd() ? Mode.GameEnd : Mode.Main);
    }
}
