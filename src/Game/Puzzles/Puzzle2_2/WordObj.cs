using Engine;

namespace Game.Puzzles.Puzzle2_2;

/// <summary>One letter tile: which letter of the word it shows and in which slot it stands (0 = leftmost).</summary>
public sealed class WordObj : Component
{
    public const string FACE_NAME = "Face";

    public int wordNo;
    public int pos;

    /// <summary>
    /// Stores the letter and slot and shows the picture on the child "Face" at its native size. Without a picture the
    /// face stays empty, but the tile still stands in its slot and can be swapped, so the word can be finished.
    /// </summary>
    public void SetImage(Sprite? sprite, int wordNo, int pos)
    {
        this.wordNo = wordNo;
        this.pos = pos;
        var face = gameObject.Find(FACE_NAME)?.GetComponent<Image>();
        if (face == null) return;
        face.sprite = sprite;
        if (sprite != null) face.SetNativeSize();
        else face.color = Color.clear;
    }
}
