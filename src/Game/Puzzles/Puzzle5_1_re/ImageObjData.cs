using System.Numerics;

namespace Game.Puzzles.Puzzle5_1_re;

/// <summary>One photo of the table: its picture and overlay, its top left corner under the photos' parent, and its pair (-1 for none).</summary>
public sealed class ImageObjData
{
    public int spriteNo;
    public int maskSpriteNo;
    public Vector2 position;
    public int pairNo;

    /// <summary>The place is given in table units, x to the right and y downward from the table's origin.</summary>
    public ImageObjData(int spriteNo, int maskSpriteNo, float posX, float posY, int pairNo)
    {
        this.spriteNo = spriteNo;
        this.maskSpriteNo = maskSpriteNo;
        position = new Vector2(posX - Puzzle5_1_re.BASE_X, -Puzzle5_1_re.BASE_Y - posY);
        this.pairNo = pairNo;
    }
}
