using Engine;
using Game.Core.Audio;
using Game.Core.Effects;
using Game.Core.Scene;
using Game.Core.State;
using Game.Core.Tables;
using Game.UI.Windows;

namespace Game.Story;

public partial class Story
{
    private const string STORY_ASSET = "story_asset";
    private const string STORY_ASSET_COMMON = "story_asset_common";

    /// <summary>The scene set-up: shared pieces, the script, the tables, the saved stage, then the fade-in.</summary>
    public IEnumerator<object?> LoadAssetCoroutine()
    {
        SetMode(Mode.None);
        yield return SceneAssetManager.InitializeCoroutine();
        SceneAssetManager.RenewVariants();
        OverImage.LoadInstance();
        if (!GlobalStates.gameSlot.isLoaded) yield return GlobalStates.gameSlot.LoadCoroutine();
        if (!GlobalStates.gameSlotScreenshot.isLoaded) yield return StartRoutine(GlobalStates.gameSlotScreenshot.LoadAllCoroutine(this));
        if (!GlobalStates.gameSettings.isLoaded) yield return GlobalStates.gameSettings.LoadCoroutine();
        yield return AudioController.LoadInstanceCoroutine(this);
        yield return CommonSE.LoadInstanceCoroutine(this);
        yield return BGM.LoadInstanceCoroutine(this);
        yield return GlobalStates.LoadGlobalDataCoroutine(this);
        yield return LoadStoryAssetCoroutine(States.storyDataName);
        yield return TouchMark.LoadInstanceCoroutine(this);
        var source = GetComponent<AudioSource>();
        if (source != null) source.outputGroup = AudioController.GetInstance()?.GetAudioMixerGroup(AudioController.SE_GROUP);
        LoadTables();
        if (itemView != null) yield return itemView.InitCoroutine();
        yield return RebuildStageCoroutine();
        // Still behind the cover: the chapter's glyphs are made now, not on the frames its pages first appear.
        yield return GlyphWarmUp.Routine(new[]
        {
            textLocalizeDatas.textDatas?.text, nameLocalizeDatas.textDatas?.text,
            objLocalizeDatas.textDatas?.text, hintLocalizeDatas.textDatas?.text,
        });
        // A save whose label its script no longer holds (the content changed since) starts at the script's beginning.
        if (States.label.Length > 0 && storyData.FindLabel(States.label) >= 0) JumpLabel(States.label);
        CreateDispObjHitMark();
        isSetUp = true;
        SetMode(Mode.In);
    }

    private void LoadTables()
    {
        var bundles = EngineHost.Current.Bundles;
        (string Asset, Action<TextAsset?> SetData)[] dataTables =
        {
            ("chroffset", a => chrOffset.SetData(a)),
            ("itemlist", a => itemList.SetData(a)),
            ("journal_charactor", a => journalChrDatas.SetData(a)),
            ("journal_document", a => journalDocDatas.SetData(a)),
            ("journal_item", a => journalItemDatas.SetData(a)),
        };
        foreach (var (asset, setData) in dataTables) setData(TableAssets.Load(bundles, STORY_ASSET_COMMON, asset));
        for (var i = 0; i < dataTables.Length; i++) bundles.Release(STORY_ASSET_COMMON);

        (string Asset, TextDatas Table)[] textTables =
        {
            ("text_localize", textLocalizeDatas),
            ("name_localize", nameLocalizeDatas),
            ("hint_localize", hintLocalizeDatas),
            ("obj_localize", objLocalizeDatas),
            ("journal_localize", journalLocalizeDatas),
        };
        foreach (var (asset, table) in textTables)
        {
            var texts = TableAssets.Load(bundles, STORY_ASSET, asset);
            var labels = TableAssets.Load(bundles, STORY_ASSET_COMMON, asset + "_label");
            table.SetData(texts, labels);
        }
        for (var i = 0; i < textTables.Length; i++)
        {
            bundles.Release(STORY_ASSET);
            bundles.Release(STORY_ASSET_COMMON);
        }
    }

    // The bundle the installed script came from. A slot load replaces the play-through before the scene is left,
    // so the play-through's script name no longer tells which bundle this scene holds.
    private string storyAssetBundleName = "";

    /// <summary>Installs a script by name; a script of another bundle first gives back the old script's bundle.</summary>
    public IEnumerator<object?> LoadStoryAssetCoroutine(string dataName)
    {
        var bundle = GetStoryAssetBundleName(dataName);
        if (bundle != GetStoryAssetBundleName(States.storyDataName)) UnloadStoryAsset();
        States.storyDataName = dataName;
        var bundles = EngineHost.Current.Bundles;
        var request = bundles.LoadAssetAsync<TextAsset>(bundle, dataName);
        storyAssetBundleName = bundle;
        yield return request;
        // A missing bundle has been reported by the loader already.
        if (request.asset == null && bundles.Exists(bundle)) Log.Error("Asset Load Error: " + dataName);
        storyData.SetScriptData(request.asset);
        storyData.isChapterScript = true;
        missingLabelReported = false;
    }

    public void UnloadStoryAsset()
    {
        var bundles = EngineHost.Current.Bundles;
        bundles.ReleaseAll(storyAssetBundleName.Length > 0 ? storyAssetBundleName : GetStoryAssetBundleName(States.storyDataName));
        bundles.UnloadUnused();
    }

    public void ChangeScene(string sceneName)
    {
        if (gameInput != null) gameInput.isEnabled = false;
        nextScene = sceneName;
        SetMode(Mode.Out);
    }

    private void ModeInUpdate()
    {
        var fade = Fade3.GetInstance();
        if (modeState[0] == 0)
        {
            modeState[0] = 1;
            SceneAssetManager.UnloadOtherSceneBundle(gameObject.name);
            fade.StartFadeIn(SCENE_FADE_DURATION);
        }
        if (fade.isFade) return;
        if (!States.isSerarch)
        {
            SetMode(Mode.Main);
            return;
        }
        SetMode(Mode.None);
        StartRoutine(SetSearchModeCoroutine(true));
    }

    private Routine? leaving;

    private void ModeOutUpdate()
    {
        if (modeState[0] == 0)
        {
            modeState[0] = 1;
            // The music fade ends by giving back its bundle; it runs on the player, which outlives this scene.
            BGM.GetInstance()?.StartRoutine(BGM.AudioStopCoroutine(SCENE_FADE_DURATION));
            UnloadStoryAsset();
            EngineHost.Current.Bundles.ReleaseAll(CHARACTOR_ASSETBUNDLENAME);
            leaving = StartRoutine(SceneAssetManager.FadeOutAndChangeSceneCoroutine(nextScene, gameObject.name, SCENE_FADE_DURATION));
        }
        if (leaving is { IsDone: true }) SetMode(Mode.None);
    }
}
