using Engine;
using Game.Core.Input;
using Game.Core.Scene;
using Game.Core.State;
using Game.Core.Tables;
using Game.UI.Windows;

namespace Game.Story;

/// <summary>
/// The story scene's controller: it loads the tables and the current script, rebuilds the saved stage, runs the
/// mode machine whose mode Main decodes the script, and leaves the scene. Its partial files, by family:
/// <list type="bullet">
/// <item>The controller: Story.cs (fields, modes, hooks), Story.Setup.cs (scene set-up, fade-in, leaving the scene),
/// Story.Tables.cs (script bundles, puzzle and action names, arrow presets).</item>
/// <item>Decoding: Story.Commands.cs (the tag table and command kinds), Story.Decoder.cs (the decoding run and the
/// story's pointer input), Story.Labels.cs (the label of a line).</item>
/// <item>Flow: Story.Flow.cs (labels, jumps, flags, conditions, scene changes), Story.Pending.cs (entry points of
/// families not built yet).</item>
/// <item>Saving: Story.Save.cs (slot saves and loads, the automatic save, the settings save).</item>
/// <item>Stage: Story.Stage.cs (rebuilding a loaded stage), Story.Background.cs, Story.DispObj.cs,
/// Story.Character.cs, Story.Cover.cs (screen colour, wait, shake), Story.Dream.cs, Story.Zoom.cs (picture blocks
/// and zoom).</item>
/// <item>Sound and text: Story.Sound.cs (music and sound commands), Story.Text.cs (dialogue), Story.Hint.cs.</item>
/// </list>
/// </summary>
public partial class Story : Component
{
    public enum Mode
    {
        None = -1,
        In = 0,
        Main = 1,
        Wait = 2,
        InputWait = 3,
        Search = 4,
        Out = 5,
        Max = 6,
    }

    public const string SCENE_NAME = "Story";
    public const string CHARACTOR_ASSETBUNDLENAME = "charactor";
    public const float BG_FADE_DURATION = 0.6f;
    public const float OBJ_FADE_DURATION = 0.6f;
    public const float CHR_FADE_DURATION = 0.6f;
    public const float FOCUS_CHANGE_DURATION = 0.2f;
    public const float BLACK_FADE_DURATION = 0.6f;
    public const float DEFAULT_WAIT = 1f;
    public const float SCENEIN_WAIT = 1f;
    public const float ITEMDISP_WAIT = 2f;
    public const int IMAGE_AREA_X = 123;
    public const int IMAGE_AREA_Y = 14;
    public const int IMAGE_AREA_W = 888;
    public const int IMAGE_AREA_H = 608;
    public const int IMAGE_AREA_CENTER_X = 567;
    public const int IMAGE_AREA_CENTER_Y = 318;
    public const int DRAW_CENTER_X = 567;
    public const int DRAW_CENTER_Y = 318;
    public const int BLOCK_NUM_X = 4;
    public const int BLOCK_NUM_Y = 4;
    public const int BLOCK_AREA_W = 222;
    public const int BLOCK_AREA_H = 152;
    public const float ZOOM_SCALE = 4f;
    public const float ZOOM_DURATION = 1.2f;
    public const int SHAKE_WIDTH = 5;
    public const int SHAKE_HEIGHT = 5;
    public const int HINT_ARROW_MAX = 4;
    public const float SCENE_FADE_DURATION = 0.6f;

    // Set by the scene's template.
    public Template? msgBoxPrefab;
    public Template? bgPrefab;
    public SceneObject? bgParent;
    public Template? dispObjPrefab;
    public SceneObject? dispObjParent;
    public Template? chrPrefab;
    public SceneObject?[] chrParents = new SceneObject?[(int)GameStates.ChrPos.Length];
    public SceneObject?[] chrBackParents = new SceneObject?[(int)GameStates.ChrPos.Length];
    public Image? blackImage;
    public Template? dispObjHitMarkPrefab;
    public SceneObject? dispObjHitMarkParent;
    public SceneObject? itemMoveObj;
    public SceneObject? shakeTarget;

    // Found when the component is created.
    public GameInput? gameInput;
    public MessageWindow? messageWindow;

    public readonly StoryData storyData = new();
    public readonly ChrOffset chrOffset = new();
    public readonly ItemList itemList = new();
    public readonly JournalChrDatas journalChrDatas = new();
    public readonly JournalDocDatas journalDocDatas = new();
    public readonly JournalItemDatas journalItemDatas = new();
    public readonly TextDatas textLocalizeDatas = new();
    public readonly TextDatas nameLocalizeDatas = new();
    public readonly TextDatas hintLocalizeDatas = new();
    public readonly TextDatas objLocalizeDatas = new();
    public readonly TextDatas journalLocalizeDatas = new();

    public Mode activeMode = Mode.None;
    public readonly int[] modeState = new int[2];
    public string nextScene = "";

    public bool modeMainSkip;
    public bool isAutoSSaved;
    public bool isSaving;
    public bool isOpenViewing;
    public bool isSearchItemMove;
    public bool shakeLoop;
    public int animationCount;
    public string actionAssetBundleName = "";

    /// <summary>True once the scene set-up has finished and the scene has started to fade in.</summary>
    public bool isSetUp { get; private set; }

    public static Story? GetInstance() => Engine.Scenes.FindObjectOfType<Story>();

    private static GameStates States => GlobalStates.gameStates;

    public void SetMode(Mode mode)
    {
        activeMode = mode;
        modeState[0] = 0;
        modeState[1] = 0;
    }

    protected override void OnCreate()
    {
        gameInput = GameInput.GetInstance();
        FindPanels();
        messageWindow = MessageWindow.GetInstance();
    }

    protected override void OnStart()
    {
        StartRoutine(LoadAssetCoroutine());
    }

    protected override void OnUpdate()
    {
        switch (activeMode)
        {
            case Mode.In: ModeInUpdate(); break;
            case Mode.Main: ModeMainUpdate(); break;
            case Mode.Search: ModeSearchUpdate(); break;
            case Mode.Out: ModeOutUpdate(); break;
        }
    }

    protected override void OnDestroyed()
    {
        SceneAssetManager.UnloadSceneBundle(gameObject.name);
    }

    public void OnInputTargeteActivate(bool activate)
    {
    }
}
