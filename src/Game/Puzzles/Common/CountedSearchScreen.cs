using System.Numerics;
using Engine;
using StoryController = Game.Story.Story;

namespace Game.Puzzles.Common;

/// <summary>
/// A search screen that counts its finds down from a fixed number: the counter line reads the localized header and
/// "found/max", renewed on set-up and on every find; Start goes straight on to Main. The find that brings the count to
/// zero is the last one, and the screen then ends with input off.
/// </summary>
public abstract class CountedSearchScreen<TMode, TPiece> : SearchScreen<TMode, TPiece>
    where TMode : struct, Enum
    where TPiece : SearchImageObj
{
    private readonly int itemCountMax;
    private readonly string headerLabel;

    public int phaseObjCount;
    public Text? infoText;
    public string textHeader = "";
    public List<AudioClip?> seAudioClips = new();

    protected CountedSearchScreen(int itemCountMax, string headerLabel)
    {
        this.itemCountMax = itemCountMax;
        this.headerLabel = headerLabel;
        phaseObjCount = itemCountMax;
    }

    protected override void OnSetUp()
    {
        textHeader = StoryController.GetInstance()?.objLocalizeDatas.GetText(headerLabel) ?? "";
        RenewLabel();
    }

    public void RenewLabel()
    {
        if (infoText != null) infoText.text = SearchFlight.CounterLine(textHeader, itemCountMax - phaseObjCount, itemCountMax);
    }

    /// <summary>Start has nothing of its own to show: straight on to Main.</summary>
    protected IEnumerator<object?> EnterMainCoroutine()
    {
        SetMode(ModeMain);
        yield break;
    }

    /// <summary>The piece of that name under the piece parent, or null.</summary>
    protected TPiece? Piece(string name) => objParent?.Find(name)?.GetComponent<TPiece>();

    /// <summary>Counts one find and renews the counter; true when it was the last.</summary>
    protected bool CountDown()
    {
        phaseObjCount--;
        RenewLabel();
        return phaseObjCount <= 0;
    }

    /// <summary>
    /// The first step of taking a collectable: it leaves for the move layer at the place it had and can no longer
    /// be hit, and is counted. Gives that place; <paramref name="isLast"/> tells whether it was the last find.
    /// </summary>
    protected Vector2 LiftAndCount(TPiece piece, out bool isLast)
    {
        var p = SearchFlight.Lift(piece.gameObject, moveParent);
        piece.isEnable = false;
        isLast = CountDown();
        return p;
    }

    /// <summary>After the last find: input off and on to <paramref name="mode"/>.</summary>
    protected void EndWith(TMode mode)
    {
        SetInputEnable(false);
        SetMode(mode);
    }
}
