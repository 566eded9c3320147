using System.Numerics;

namespace Game.Puzzles.Puzzle5_7;

/// <summary>One spot of the board: where a piece on it stands, and the spots it may jump to with the spot jumped over.</summary>
public sealed class ImageObjData
{
    public Vector2 position;
    public int[] jumpPoss = { -1, -1 };
    public int[] predationPoss = { -1, -1 };

    /// <summary>The place is given in table units, y downward; the table point (135, 29) is the pieces' parent's anchor.</summary>
    public ImageObjData(float posX, float posY, int jumpPos0, int predationPos0, int jumpPos1, int predationPos1)
    {
        position = new Vector2(posX - Puzzle5_7.BASE_X, -(posY + Puzzle5_7.BASE_Y));
        jumpPoss = new[] { jumpPos0, jumpPos1 };
        predationPoss = new[] { predationPos0, predationPos1 };
    }

    /// <summary>The spot jumped over on the way to <paramref name="pos"/>; -1 when it is no destination of this spot.</summary>
    public int GetPredationPos(int pos)
    {
        if (pos < 0) return -1;
        for (var i = 0; i < jumpPoss.Length; i++)
            if (jumpPoss[i] == pos) return predationPoss[i];
        return -1;
    }

    public bool CheckJumpPos(int pos) => GetPredationPos(pos) >= 0;
}
