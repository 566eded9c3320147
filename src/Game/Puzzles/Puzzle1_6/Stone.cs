using Engine;

namespace Game.Puzzles.Puzzle1_6;

/// <summary>
/// A stone on the board or a target marker over a cell: it shows the picture of its colour's button and plays
/// "Put" (a stone) or "PutArea" (a marker); empty, it goes back to "Default".
/// </summary>
public sealed class Stone : Component
{
    public const string PUT_CLIP = "Put";
    public const string PUT_AREA_CLIP = "PutArea";
    public const string DEFAULT_CLIP = "Default";
    public const string ADDITIVE_NAME = "AdditiveImage";
    public const float HIDE_FADE = 0.1f;

    public int stoneType = -1;

    private ClipPlayer? ClipPlayer => GetComponent<ClipPlayer>();

    public void SetStoneType(int stoneType)
    {
        this.stoneType = stoneType;
        if (stoneType < 0) return;
        var buttons = Puzzle1_6.GetInstance()?.stoneButtons;
        var button = buttons != null && stoneType < buttons.Length ? buttons[stoneType] : null;
        if (button == null) return;
        CopyPicture(button.GetComponent<Image>(), GetComponent<Image>());
        CopyPicture(button.Find(ADDITIVE_NAME)?.GetComponent<Image>(), gameObject.Find(ADDITIVE_NAME)?.GetComponent<Image>());
    }

    public void PutStone(int stoneType) => Show(stoneType, PUT_CLIP);

    public void PutAreaStone(int stoneType) => Show(stoneType, PUT_AREA_CLIP);

    public void HideStone()
    {
        stoneType = -1;
        ClipPlayer?.CrossFade(DEFAULT_CLIP, HIDE_FADE);
    }

    private void Show(int stoneType, string clip)
    {
        SetStoneType(stoneType);
        if (stoneType < 0)
        {
            HideStone();
            return;
        }
        var player = ClipPlayer;
        if (player == null) return;
        player.Stop(clip);
        player.Play(clip);
    }

    private static void CopyPicture(Image? from, Image? to)
    {
        if (from == null || to == null) return;
        to.sprite = from.sprite;
        if (to.sprite != null) to.SetNativeSize();
    }
}
