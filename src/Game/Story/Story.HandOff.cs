using Engine;
using Game.Core.State;
using Game.Core.Tables;
using Game.Puzzles.Framework;
using Game.Scenes.Actions;
using Game.Scenes.Actions.ActionChapter;
using Game.Scenes.Actions.ActionFin;
using Game.UI.Windows;

namespace Game.Story;

public partial class Story
{
    public const string PUZZLE_RESULT_FLAG = "puzzle_result";
    public const string CLEAR_EFFECT_ACTION = "cleareffect";
    public const string CHAPTER_ACTION = "chapter";
    public const string FIN_ACTION = "fin";
    public static readonly string[] debugPuzzleAnswers = { "Win", "Lose" };

    /// <summary>
    /// "&lt;PUZZLE&gt;" and "&lt;DEBUGPUZZLE&gt;": records a first reach in the settings (not in the puzzle collection),
    /// then opens the puzzle and waits for its close; without a screen decoding goes on after the command. An id
    /// the story's table lacks asks for the result in a debug box.
    /// </summary>
    public IEnumerator<object?> GoTagPuzzleCoroutine(string param, bool isAnime)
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
            SetMode(screen.Alive() ? Mode.Wait : Mode.Main);
            yield break;
        }
        var box = CreateMsgBox();
        if (box != null)
        {
            var answered = false;
            box.AddText("Puzzle: " + id);
            foreach (var answer in debugPuzzleAnswers) box.AddButton(answer, true);
            box.AddOnSelectListener(index =>
            {
                States.SetFlag(PUZZLE_RESULT_FLAG, index == 0 ? 0 : -1);
                answered = true;
            });
            box.cancelEnable = true;
            box.Show();
            while (!answered) yield return WaitEndOfFrame.Instance;
        }
        SetMode(Mode.Main);
    }

    /// <summary>The receiver of the message a closing puzzle sends: its result in "puzzle_result", then decoding.</summary>
    public void OnPuzzleClose(bool isWin)
    {
        States.SetFlag(PUZZLE_RESULT_FLAG, isWin ? 0 : -1);
        SetMode(Mode.Main);
    }

    /// <summary>
    /// "&lt;ACTION&gt;": plays the sequence of the action table and waits for its close. The chapter card takes the
    /// chapter (kept in the play-through) and whether it fades in; the end card takes its end type.
    /// </summary>
    public IEnumerator<object?> GoTagActionCoroutine(string param, bool isAnime)
    {
        var fields = StoryData.SplitPasrams(param);
        var name = fields[0].Trim().ToLowerInvariant();
        var asset = name.Length == 0 ? null : Lookup(actionList, name);
        if (asset == null)
        {
            SetMode(Mode.Main);
            yield break;
        }
        var isClearEffect = name == CLEAR_EFFECT_ACTION;
        var bundle = isClearEffect ? CLEAR_EFFECT_BUNDLE : asset.ToLowerInvariant();
        actionAssetBundleName = isClearEffect ? "" : bundle;
        Template? template = null;
        // A sequence without a bundle is told once, by the line below, not again by the loader's.
        if (Bundles.Loader.Exists(bundle))
        {
            var request = Bundles.Loader.LoadAssetAsync<Template>(bundle, asset);
            yield return request;
            template = request.asset;
        }
        if (template == null)
        {
            Log.Error("Asset Load Error: " + asset);
            Bundles.Loader.Release(bundle);
            SetMode(Mode.Main);
            yield break;
        }
        // The clear effect's template lives in the shared bundle, which the scene keeps: give the load's reference back now.
        if (isClearEffect) Bundles.Loader.Release(bundle);
        var obj = template.Instantiate(null);
        var action = obj.GetComponent<ActionBase>();
        if (action == null)
        {
            Log.Error("Action " + asset + " has no sequence");
            obj.Destroy();
            if (!isClearEffect) Bundles.Loader.ReleaseAll(bundle);
            SetMode(Mode.Main);
            yield break;
        }
        action.OnClose.AddListener(OnActionClose);
        if (name == CHAPTER_ACTION && action is ActionChapter card)
        {
            if (fields.Length > 1)
            {
                card.chapter = ReadNumber(fields[1]);
                States.chapter = card.chapter;
            }
            if (fields.Length > 2) card.isFadeIn = fields[2].Trim().ToLowerInvariant() != "false";
        }
        else if (name == FIN_ACTION && action is ActionFin fin && fields.Length > 1)
        {
            fin.endType = ReadNumber(fields[1]);
            States.chapter = fin.endType;
        }
        SetMode(Mode.Wait);
    }

    public void OnActionClose(SceneObject obj)
    {
        if (actionAssetBundleName.Length > 0) Bundles.Loader.ReleaseAll(actionAssetBundleName);
        SetMode(Mode.Main);
    }

    /// <summary>
    /// "&lt;MESSAGE&gt;": a system message, or a tutorial when tutorials are on, in the message window, with an
    /// arrow by preset or by direction; decoding goes on after the window has closed.
    /// </summary>
    public IEnumerator<object?> GoTagMessageCoroutine(string param, bool isAnime)
    {
        var data = MessageParam.CreateFromJson(param);
        var page = data.text.Length > 0 ? TextDatas.SplitText(textLocalizeDatas.GetText(data.text)).ToList() : new List<string>();
        var type = MessageWindow.Type.System;
        if (data.isTutoreal)
        {
            if (!States.dispTutoreal)
            {
                SetMode(Mode.Main);
                yield break;
            }
            type = MessageWindow.Type.Tutoreal;
        }
        var arrowName = data.arrow.Trim();
        var arrowType = MessageArrow.StringToArrowType(arrowName);
        int arrowX = data.arrowX, arrowY = data.arrowY;
        if (GetArrowPreset(arrowName) is { } preset) (arrowType, arrowX, arrowY) = (preset.arrowType, preset.x, preset.y);
        var window = messageWindow.Alive() ? messageWindow : messageWindow = MessageWindow.GetInstance();
        if (window == null)
        {
            Log.Error("Story: no message window for a message");
            SetMode(Mode.Main);
            yield break;
        }
        window.OnClose.RemoveAllListeners();
        window.OnClose.AddListener(OnMessageWindowClose);
        window.Show(type, new List<List<string>> { page }, data.y, data.SE, arrowType, arrowX, arrowY, true);
        SetMode(Mode.Wait);
    }

    public void OnMessageWindowClose(SceneObject obj) => SetMode(Mode.Main);

    /// <summary>
    /// "&lt;SELECT&gt;": the choice box with the title line and answers; decoding waits for the choice and goes on at
    /// the answer's label, or with the next line for a cancel, an answer without a label or a label the script lacks.
    /// </summary>
    public IEnumerator<object?> GoTagSelectCoroutine(string param, bool isAnime)
    {
        var data = SelectParam.CreateFromJson(param);
        if (data == null)
        {
            Log.Error("Broken <SELECT> line, no \"select\" array: " + param);
            yield break;
        }
        if (data.select.Length == 0) yield break;
        var box = CreateMsgBox();
        if (box == null) yield break;
        if (data.title.Length > 0) box.AddText(objLocalizeDatas.GetText(data.title));
        foreach (var item in data.select) box.AddButton(objLocalizeDatas.GetText(item.name), true);
        int? chosen = null;
        box.AddOnSelectListener(index => chosen = index);
        box.cancelEnable = true;
        box.Show();
        while (chosen == null) yield return WaitEndOfFrame.Instance;
        if (chosen < 0) yield break;
        var answer = data.select[Math.Clamp(chosen.Value, 0, data.select.Length - 1)];
        if (answer.jump.Length > 0) JumpLabel(answer.jump.Trim());
    }
}
