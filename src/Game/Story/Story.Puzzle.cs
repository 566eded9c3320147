using Engine;
using Game.Core.State;
using Game.Puzzles.Framework;
using Game.UI.Windows;

namespace Game.Story;

public partial class Story
{
    public const string PUZZLE_RESULT_FLAG = "puzzle_result";

    /// <summary>
    /// "&lt;PUZZLE&gt;": records the puzzle as reached (outside the collection's replay), opens its screen and waits
    /// for "OnPuzzleClose". A puzzle without a template goes on at once; an id the table lacks asks for the result in
    /// a choice box, so that a script can be tried before its puzzle exists.
    /// </summary>
    public IEnumerator<object?> GoTagPuzzleCoroutine(string param)
    {
        var id = Field(param, 0);
        if (id.Length == 0)
        {
            SetMode(Mode.Main);
            yield break;
        }
        if (!GlobalStates.isPuzzleView)
        {
            var no = GlobalStates.puzzleDataList.GetNoWithName(id);
            if (no >= 0 && GlobalStates.gameSettings.AddPuzzleList(no)) yield return StartRoutine(SaveConfigCoroutine());
        }
        var name = Lookup(puzzleList, id);
        if (name != null)
        {
            PuzzleBase? screen = null;
            yield return StartRoutine(PuzzleBase.ShowPuzzleCoroutine(name, s => screen = s));
            SetMode(screen != null ? Mode.Wait : Mode.Main);
            yield break;
        }
        var box = msgBoxPrefab?.Instantiate(gameObject).GetComponent<MsgBox>();
        if (box == null)
        {
            Log.Error("Puzzle " + id + ": no choice box to ask for its result");
            States.SetFlag(PUZZLE_RESULT_FLAG, -1);
            SetMode(Mode.Main);
            yield break;
        }
        var chosen = default(int?);
        box.AddText("Puzzle: " + id);
        box.AddButton("Win", true);
        box.AddButton("Lose", true);
        box.AddOnSelectListener(i => chosen = i);
        box.cancelEnable = true;
        box.Show();
        while (chosen == null) yield return WaitEndOfFrame.Instance;
        States.SetFlag(PUZZLE_RESULT_FLAG, chosen == 0 ? 0 : -1);
        SetMode(Mode.Main);
    }

    /// <summary>"&lt;DEBUGPUZZLE&gt;": the puzzle command for the puzzle that the debug menu chose.</summary>
    public IEnumerator<object?> GoTagDebugPuzzleCoroutine(string param) => GoTagPuzzleCoroutine(States.debugPuzzle);

    /// <summary>The message a closing puzzle sends: 0 in "puzzle_result" for a win, -1 otherwise, and decoding goes on.</summary>
    public void OnPuzzleClose(bool isWin)
    {
        States.SetFlag(PUZZLE_RESULT_FLAG, isWin ? 0 : -1);
        SetMode(Mode.Main);
    }
}
