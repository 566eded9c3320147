/*
 * Maps the tags of a story script to the code that carries them out. DecodeScriptCoroutine splits
 * a line into tag and parameter, looks the tag up here, passes over unknown and ignored ones,
 * checks a JSON parameter against the command's form, and then acts by the command's kind. The
 * table is static and holds no story of its own: each delegate gets the running Story as its first
 * argument. A new tag therefore needs one entry here plus its handler, and the kind chosen for it
 * decides whether decoding goes on afterwards.
 */
using Engine;
using Game.Core.State;
namespace Game.Story;

public partial class Story
{
    /// <summary>
    /// Tells the decode loop what to do once the command has been started: go on at once, wait and
    /// go on, wait and end the run, or leave the scene.
    /// </summary>
    public enum CommandKind
    {
        /// <summary>
        /// The handler runs to its end inside the decode loop and the next line follows without a
        /// yield, so many such commands can pass in one frame, up to DECODE_LINES_PER_FRAME lines.
        /// An exception is logged and decoding goes on.
        /// </summary>
        Immediate,
        /// <summary>
        /// The loop yields the handler's routine and reads the next line after it. When the handler
        /// throws before its routine exists, StartHandler returns null and the loop yields that
        /// instead, so a failed command does not stop the script.
        /// </summary>
        Waiting,
        /// <summary>
        /// The loop waits for the routine as with Waiting, but then ends the run. Later lines are
        /// read by a fresh run, which ModeMainUpdate starts once modeState[0] is 0 again.
        /// </summary>
        HandOff,
        /// <summary>
        /// The delegate only names the scene; the loop passes that name to ChangeScene and ends the
        /// run.
        /// </summary>
        SceneChange,
        /// <summary>
        /// Skipped before the parameter check, so even a malformed parameter logs nothing. Unlike
        /// an unknown tag it still counts as a command when HasCommands decides whether a file is a
        /// script at all.
        /// </summary>
        Ignored,
    }

    /// <summary>How a command's parameter is written; JSON forms are checked before the handler sees them.</summary>
    public enum ParamForm
    {
        /// <summary>
        /// Nothing is checked, and the handler still receives whatever text followed the tag.
        /// </summary>
        None,
        Csv,
        /// <summary>
        /// The text must be one JSON object with nothing after it. Trailing commas and comments
        /// pass, and so does an empty parameter; {"tag":"a",} is accepted, while ["a"] is logged as
        /// broken and its command skipped.
        /// </summary>
        JsonObject,
        JsonArray,
        /// <summary>
        /// The first character decides: a text starting with '{' must be a valid JSON object, and
        /// anything else passes unchecked as csv.
        /// </summary>
        JsonOrCsv,
    }

    /// <summary>
    /// One decoder tag with exactly one handler, or none for a tag that is accepted and ignored.
    /// </summary>
    internal sealed record Command(
        CommandKind Kind,
        ParamForm Form,
        Action<Story, string>? Immediate = null,
        Func<Story, string, IEnumerator<object?>>? Routine = null,
        Func<Story, string>? Scene = null)
    {
        /// <summary>
        /// Asks for some delegate, not for the one that fits Kind; the factory methods below keep
        /// the two paired, so build commands through them.
        /// </summary>
        public bool HasHandler => Kind == CommandKind.Ignored || Immediate != null || Routine != null || Scene != null;
    }

    /// <summary>
    /// Fills the Immediate slot, which RunImmediate calls without a null check. With the handler
    /// left out, HasHandler is false.
    /// </summary>
    private static Command Now(ParamForm form, Action<Story, string>? handler = null) =>
        new(CommandKind.Immediate, form, Immediate: handler);

    private static Command Wait(ParamForm form, Func<Story, string, IEnumerator<object?>>? handler = null) =>
        new(CommandKind.Waiting, form, Routine: handler);

    /// <summary>
    /// Uses the same Routine slot as Wait; the kind alone makes the decoder stop after the routine.
    /// </summary>
    private static Command HandOff(ParamForm form, Func<Story, string, IEnumerator<object?>>? handler = null) =>
        new(CommandKind.HandOff, form, Routine: handler);

    /// <summary>
    /// The form is None, so a parameter is never refused. The delegate runs when the tag is
    /// reached, which lets "&lt;END&gt;" pick "PuzzleSelect" or "Title" from the state at that
    /// moment.
    /// </summary>
    private static Command SceneChange(Func<Story, string> scene) => new(CommandKind.SceneChange, ParamForm.None, Scene: scene);

    /// <summary>
    /// One instance serves all ignored tags. It must stay above commandTable: static initialisers
    /// run in textual order, and below it the table would be filled with null.
    /// </summary>
    private static readonly Command Ignore = new(CommandKind.Ignored, ParamForm.None);

    private const ParamForm Csv = ParamForm.Csv;
    /// <summary>
    /// Means an object only. A command that reads an array has to name ParamForm.JsonArray, as
    /// "&lt;CHAR&gt;" does, or its parameter would be refused at the first token.
    /// </summary>
    private const ParamForm Json = ParamForm.JsonObject;
    private const ParamForm NoParam = ParamForm.None;

    /// <summary>
    /// Keys are compared ordinally, so case and brackets count. The indexer form lets a repeated
    /// key silently replace the earlier entry instead of throwing. "&lt;END&gt;" must remain a
    /// SceneChange entry, because LeaveScriptThatRanOut calls its Scene delegate directly when a
    /// chapter script runs out.
    /// </summary>
    internal static readonly IReadOnlyDictionary<string, Command> commandTable = new Dictionary<string, Command>(StringComparer.Ordinal)
    {
        ["<LABEL>"] = Now(Csv, (s, p) => s.GoTagLabel(p)),
        ["<GOTO>"] = Now(Csv, (s, p) => s.GoTagGoto(p)),
        ["<FLAG>"] = Now(Csv, (s, p) => s.GoTagFlag(p)),
        ["<IF_EQ>"] = Now(Csv, (s, p) => s.GoTagIfEq(p)),
        ["<IF_NOT_EQ>"] = Now(Csv, (s, p) => s.GoTagIfNotEq(p)),
        ["<IF_ITEM>"] = Now(Csv, (s, p) => s.GoTagIfItem(p)),
        ["<IF_NOT_ITEM>"] = Now(Csv, (s, p) => s.GoTagIfNotItem(p)),
        ["<IF_USEITEM>"] = Now(Csv, (s, p) => s.GoTagIfUseItem(p)),
        ["<IF_ITEMGOT>"] = Now(Csv, (s, p) => s.GoTagIfItemGot(p)),
        ["<IF_NOT_ITEMGOT>"] = Now(Csv, (s, p) => s.GoTagIfNotItemGot(p)),
        ["<IF_ITEMUSED>"] = Now(Csv, (s, p) => s.GoTagIfItemUsed(p)),
        ["<IF_NOT_ITEMUSED>"] = Now(Csv, (s, p) => s.GoTagIfNotItemUsed(p)),
        ["<IF_TUTOREAL>"] = Now(NoParam, (s, p) => s.GoTagIfTutoreal(p)),
        ["<IF_NOT_CHRGOT>"] = Now(Csv, (s, p) => s.GoTagIfNotChrGot(p)),
        ["<ELSE>"] = Now(NoParam, (s, p) => s.GoTagElse(p)),
        ["<HINT>"] = Now(NoParam, (s, p) => s.GoTagHint(p)),
        ["<NEXT>"] = Wait(Csv, (s, p) => s.GoTagNextCoroutine(p)),
        ["<END>"] = SceneChange(_ => GlobalStates.isPuzzleView ? "PuzzleSelect" : "Title"),
        ["<END_AUTOSAVE>"] = HandOff(NoParam, (s, _) => s.ChangeSceneCoroutine("Title")),
        ["<END_ALL>"] = HandOff(NoParam, (s, _) => s.EndAllCoroutine()),
        ["<ENDING>"] = SceneChange(_ => States.GetFlag("trueend") != 0 ? "Ending2" : "Ending2_2"),
        ["<ENDING_CHAPTER1>"] = SceneChange(_ => "Ending"),

        ["<TEXT>"] = HandOff(Json, (s, p) => s.GoTagTextCoroutine(p, true)),
        ["<TEXT_OFF>"] = Wait(NoParam, (s, p) => s.GoTagTextOffCoroutine(p, true)),
        ["<NAME>"] = Ignore,
        ["<PAGE>"] = Ignore,
        ["<TEXT_ON>"] = Ignore,
        ["<FOCUS_L>"] = Ignore,
        ["<FOCUS_R>"] = Ignore,
        ["<FOCUS_C>"] = Ignore,
        ["<FOCUS_C2>"] = Ignore,
        ["<FOCUS_CLEAR>"] = Ignore,
        ["<FOCUS_OTHER>"] = Ignore,

        ["<BG>"] = Wait(Csv, (s, p) => s.GoTagBGCoroutine(p, true)),
        ["<BG_FADE>"] = Wait(Csv, (s, p) => s.GoTagBGFadeCoroutine(p, true)),
        ["<OBJ>"] = Wait(Json, (s, p) => s.GoTagObjCoroutine(p, true)),
        ["<OBJ_REMOVE>"] = Wait(Json, (s, p) => s.GoTagObjRemoveCoroutine(p)),
        ["<OBJ_CLEAR>"] = Wait(NoParam, (s, p) => s.GoTagObjClearCoroutine(p, true)),
        ["<OBJ_SHOW>"] = Wait(Json, (s, p) => s.GoTagObjShowHideCoroutine(p, true, true)),
        ["<OBJ_HIDE>"] = Wait(Json, (s, p) => s.GoTagObjShowHideCoroutine(p, false, true)),
        ["<OBJ_ENABLE>"] = Now(Json, (s, p) => s.GoTagObjEnable(p)),
        ["<ANIMATEOBJ>"] = Wait(Json, (s, p) => s.GoTagAnimateObjCoroutine(p, true)),
        ["<MOVE>"] = Wait(Json, (s, p) => s.GoTagMoveCoroutine(p)),
        ["<MOVE_DELETE>"] = Wait(Json, (s, p) => s.GoTagMoveDeleteCoroutine(p)),
        ["<CHAR_L>"] = Wait(Csv, (s, p) => s.GoTagChrCoroutine(p, GameStates.ChrPos.Left, true)),
        ["<CHAR_R>"] = Wait(Csv, (s, p) => s.GoTagChrCoroutine(p, GameStates.ChrPos.Right, true)),
        ["<CHAR_C>"] = Wait(Csv, (s, p) => s.GoTagChrCoroutine(p, GameStates.ChrPos.Center1, true)),
        ["<CHAR_C2>"] = Wait(Csv, (s, p) => s.GoTagChrCoroutine(p, GameStates.ChrPos.Center2, true)),
        ["<CHAR>"] = Wait(ParamForm.JsonArray, (s, p) => s.GoTagChr2Coroutine(p, true)),
        ["<CHAR_CLEAR>"] = Wait(NoParam, (s, p) => s.GoTagChrClearCoroutine(p, true)),
        ["<FADEOUT>"] = Wait(Csv, (s, p) => s.GoTagFadeCoroutine(p, new Color(0, 0, 0, 1), true)),
        ["<FADEIN>"] = Wait(Csv, (s, p) => s.GoTagFadeCoroutine(p, new Color(0, 0, 0, 0), true)),
        ["<WHITEOUT>"] = Wait(Csv, (s, p) => s.GoTagFadeCoroutine(p, new Color(1, 1, 1, 1), true)),
        ["<WHITEIN>"] = Wait(Csv, (s, p) => s.GoTagFadeCoroutine(p, new Color(0, 0, 0, 0), true)),
        ["<BLACK>"] = Wait(Csv, (s, p) => s.GoTagColorCoroutine(p, new Color(0, 0, 0, 1), true)),
        ["<WHITE>"] = Wait(Csv, (s, p) => s.GoTagColorCoroutine(p, new Color(1, 1, 1, 1), true)),
        ["<WAIT>"] = Wait(Csv, (s, p) => s.GoTagWaitCoroutine(p, true)),
        ["<SHAKE>"] = Wait(NoParam, (s, p) => s.GoTagShakeCoroutine(p, true)),
        ["<SHAKE_STOP>"] = Wait(NoParam, (s, p) => s.GoTagShakeStopCoroutine(p, true)),
        ["<DREAMTIME>"] = Wait(NoParam, (s, _) => s.GoTagDreamtimeCoroutine(true)),
        ["<DREAMTIME_END>"] = Wait(NoParam, (s, _) => s.GoTagDreamtimeEndCoroutine(true)),
        ["<BGM>"] = Wait(Json, (s, p) => s.GoTagBGMCoroutine(p, true)),
        ["<BGM_STOP>"] = Wait(Json, (s, p) => s.GoTagBGMStopCoroutine(p, true)),
        ["<SE>"] = Wait(Json, (s, p) => s.GoTagSECoroutine(p, true)),
        ["<SE_LOOP>"] = Wait(Json, (s, p) => s.GoTagSELoopCoroutine(p, true)),
        ["<SE_LOOP_STOP>"] = Wait(NoParam, (s, p) => s.GoTagSELoopStopCoroutine(p, true)),
        ["<PZ_OBJ>"] = Wait(Json, (s, p) => s.GoTagPzObjCoroutine(p, true)),
        ["<PZ_ZOOMIN>"] = Wait(Json, (s, p) => s.GoTagPzZoomCoroutine(p, false, true)),
        ["<PZ_ZOOMOUT>"] = Wait(Json, (s, p) => s.GoTagPzZoomCoroutine(p, true, true)),

        ["<ITEM_DISP>"] = Wait(ParamForm.JsonOrCsv, (s, p) => s.GoTagItemDispCoroutine(p, true)),
        ["<ITEM_GET>"] = Wait(Csv, (s, p) => s.GoTagItemGetCoroutine(p, true)),
        ["<ITEM_CLOSE>"] = Wait(NoParam, (s, p) => s.GoTagItemCloseCoroutine(p, true)),
        ["<ITEM_REMOVE>"] = Now(Csv, (s, p) => s.GoTagItemRemoveCoroutine(p)),
        ["<ITEM_SYNTH>"] = Now(Json, (s, p) => s.GoTagItemSynthCoroutine(p)),
        ["<ITEM_SYNTH_REMOVE>"] = Now(Json, (s, p) => s.GoTagItemSynthRemoveCoroutine(p)),
        ["<JOURNAL_CHAR>"] = Wait(Csv, (s, p) => s.GoTagJournalChrCoroutine(p, true)),
        ["<JOURNAL_DOC>"] = Wait(Csv, (s, p) => s.GoTagJournalDocCoroutine(p, true)),
        ["<JOURNAL_IN>"] = Wait(NoParam, (s, p) => s.GoTagJournalInCoroutine(p, true)),
        ["<SEARCH>"] = HandOff(NoParam, (s, p) => s.GoTagSearchCoroutine(p, false, true)),
        ["<SEARCH_NO_UI>"] = HandOff(NoParam, (s, p) => s.GoTagSearchCoroutine(p, true, true)),
        ["<KIVVIEW_SEARCH_UI_LABEL>"] = Now(Json, (s, p) => s.GoTagKivViewSearchUILabel(p)),
        ["<KIVVIEW_SEARCH_UI_BUTTTON>"] = Now(Json, (s, p) => s.GoTagKivViewSearchUIButton(p)),
        ["<UI_ON>"] = Wait(NoParam, (s, p) => s.GoTagUIOnOffCoroutine(true, p, true)),
        ["<UI_OFF>"] = Wait(NoParam, (s, p) => s.GoTagUIOnOffCoroutine(false, p, true)),
        ["<SELECT>"] = Wait(Json, (s, p) => s.GoTagSelectCoroutine(p, true)),
        ["<MESSAGE>"] = HandOff(Json, (s, p) => s.GoTagMessageCoroutine(p, true)),
        ["<PUZZLE>"] = HandOff(Csv, (s, p) => s.GoTagPuzzleCoroutine(p, true)),
        ["<DEBUGPUZZLE>"] = HandOff(NoParam, (s, _) => s.GoTagPuzzleCoroutine(States.debugPuzzle, true)),
        ["<ACTION>"] = HandOff(Csv, (s, p) => s.GoTagActionCoroutine(p, true)),
    };

    /// <summary>The kind of a decoder tag (upper case, brackets included), or null for a tag the decoder skips.</summary>
    public static CommandKind? GetCommandKind(string tag) => commandTable.TryGetValue(tag, out var c) ? c.Kind : null;
}
