using System.Numerics;
using System.Text.Json;
using Engine;
using Game.Core.Audio;
using Game.Core.Tables;

namespace Game.Story;

public partial class Story
{
    private static readonly JsonReaderOptions JsonCheckOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private Routine? decodeRun;

    /// <summary>The tags this story decodes; the shared table unless a caller gives it another.</summary>
    internal IReadOnlyDictionary<string, Command> commands = commandTable;

    /// <summary>True while a decoding run has not ended, also while it waits on a command.</summary>
    public bool isDecoding => decodeRun is { IsDone: false };

    public void ModeMainUpdate()
    {
        if (modeState[0] != 0) return;
        modeState[0] = 1;
        decodeRun = StartRoutine(DecodeScriptCoroutine());
    }

    /// <summary>
    /// How many lines one frame decodes at most. Far more than a scene's worth of immediate commands, so valid scripts
    /// decode within their frame as ever; a script that jumps back with only immediate commands between would
    /// otherwise never give the frame back, and the window would stop drawing and answering.
    /// </summary>
    private const int DECODE_LINES_PER_FRAME = 1000;

    /// <summary>
    /// One decoding run: commands one after another until one hands control away, changes the scene, or the script
    /// ends. After <see cref="DECODE_LINES_PER_FRAME"/> lines in one frame it waits for the next frame and goes on.
    /// </summary>
    public IEnumerator<object?> DecodeScriptCoroutine()
    {
        States.isSerarch = false;
        isAutoSSaved = false;
        var frame = -1;
        var lines = 0;
        while (true)
        {
            if (Time.frameCount != frame)
            {
                frame = Time.frameCount;
                lines = 0;
            }
            if (lines++ == DECODE_LINES_PER_FRAME)
            {
                yield return null;
                frame = Time.frameCount;
                lines = 1;
            }
            var line = storyData.GetLine();
            if (line == null)
            {
                if (storyData.isChapterScript) LeaveScriptThatRanOut();
                yield break;
            }
            StoryData.SplitTag(line, out var tag, out var param);
            if (tag.Length == 0 || !commands.TryGetValue(tag, out var command)) continue;
            if (command.Kind == CommandKind.Ignored) continue;
            if (!IsParamShapeValid(command.Form, param))
            {
                Log.Error($"Broken parameter of {tag}: {param}");
                continue;
            }
            switch (command.Kind)
            {
                case CommandKind.Immediate:
                    RunImmediate(tag, command, param);
                    break;
                case CommandKind.Waiting:
                    yield return StartHandler(tag, command, param);
                    break;
                case CommandKind.HandOff:
                    yield return StartHandler(tag, command, param);
                    yield break;
                case CommandKind.SceneChange:
                    ChangeScene(command.Scene!(this));
                    yield break;
            }
        }
    }

    /// <summary>
    /// A chapter script that ran out instead of leaving would leave the player before a screen with nothing to do:
    /// one error line (a missing script was reported by its loader already), then the way "&lt;END&gt;" goes.
    /// </summary>
    private void LeaveScriptThatRanOut()
    {
        var name = States.storyDataName;
        if (storyData.scriptData != null && !missingLabelReported)
            Log.Error(HasCommands()
                ? $"Story: script {name} ran out after its line {storyData.LineCount} without going on (cut short?); leaving the story"
                : $"Story: {name} is no script: none of its {storyData.LineCount} lines is a command; leaving the story");
        ChangeScene(commandTable["<END>"].Scene!(this));
    }

    private bool HasCommands()
    {
        for (var i = 0; i < storyData.LineCount; i++)
        {
            StoryData.SplitTag(storyData.GetLine(i), out var tag, out _);
            if (tag.Length > 0 && commands.ContainsKey(tag)) return true;
        }
        return false;
    }

    /// <summary>Starts a handler routine; null (nothing to wait for) when the handler failed before its first step.</summary>
    private Routine? StartHandler(string tag, Command command, string param)
    {
        try
        {
            return StartRoutine(command.Routine!(this, param));
        }
        catch (Exception ex)
        {
            Log.Error($"{tag} failed: {ex.GetType().Name}: {ex.Message}");
            return null;
        }
    }

    private void RunImmediate(string tag, Command command, string param)
    {
        try
        {
            command.Immediate!(this, param);
        }
        catch (Exception ex)
        {
            Log.Error($"{tag} failed: {ex.GetType().Name}: {ex.Message}");
        }
    }

    /// <summary>
    /// True when a JSON parameter has the shape its command reads; an empty parameter is left to the handler's
    /// defaults, and a csv parameter is never refused.
    /// </summary>
    internal static bool IsParamShapeValid(ParamForm form, string param)
    {
        if (param.Length == 0) return true;
        return form switch
        {
            ParamForm.JsonObject => IsJson(param, JsonTokenType.StartObject),
            ParamForm.JsonArray => IsJson(param, JsonTokenType.StartArray),
            ParamForm.JsonOrCsv => param[0] != '{' || IsJson(param, JsonTokenType.StartObject),
            _ => true,
        };
    }

    private static bool IsJson(string text, JsonTokenType root)
    {
        try
        {
            var reader = new Utf8JsonReader(System.Text.Encoding.UTF8.GetBytes(text), JsonCheckOptions);
            if (!reader.Read() || reader.TokenType != root) return false;
            reader.Skip();
            return !reader.Read();
        }
        catch (JsonException)
        {
            return false;
        }
    }

    public bool OnMousePush(Vector3 position) => activeMode switch
    {
        Mode.Main => ModeMainOnMousePush(),
        Mode.InputWait => ModeInputWaitOnMousePush(),
        Mode.Search => ModeSearchOnMousePush(position),
        _ => false,
    };

    public bool OnMouseMove(Vector3 position) => activeMode == Mode.Search && ModeSearchOnMouseMove(position);

    public bool OnMousePull(Vector3 position)
    {
        if (activeMode == Mode.Search) return ModeSearchOnMousePull(position);
        EndDragOutsideSearch();
        return false;
    }

    public bool OnMouseCancel(Vector3 position)
    {
        if (activeMode == Mode.Search) return ModeSearchOnMouseCancel(position);
        EndDragOutsideSearch();
        return false;
    }

    // The bag also opens while a text waits for a tap: an item dragged out of it then must not outlast its gesture.
    private void EndDragOutsideSearch()
    {
        if (isSearchItemMove) EndItemMove();
    }

    public bool OnMouseHover(Vector3 position) => activeMode == Mode.Search && ModeSearchOnMouseHover(position);

    public bool ModeMainOnMousePush()
    {
        modeMainSkip = true;
        return true;
    }

    private bool ModeInputWaitOnMousePush()
    {
        CommonSE.PlaySE(CommonSE.SEType.Page, 1f);
        TalkWaitHide();
        States.ClearTexts();
        SetMode(Mode.Main);
        return true;
    }
}
