/*
 * Static fields hold one shared instance of each record, so every scene works on the same objects,
 * and no lock guards them. LoadGlobalDataCoroutine fills the puzzle table first and the term texts
 * second, and GetString answers from the latter. SaveLoad2 and SlotBackup use the slot and
 * screenshot names built here to find the same files when an unfinished save is settled.
 */
using System.Numerics;
using Engine;
using Game.Core.Tables;

namespace Game.Core.State;

/// <summary>The process-wide holder of what outlives a scene: play-through, settings, slots, term texts, puzzle list and view modes.</summary>
public static class GlobalStates
{
    public const int VIRTUAL_SCREEN_WIDTH = 1136;
    public const int VIRTUAL_SCREEN_HEIGHT = 640;
    /// <summary>
    /// The slot number replaces {0}, so slot 3 gives "slot3.save". The name must stay free of '/',
    /// '\' and ':', because SaveLoad2 refuses such names.
    /// </summary>
    public const string SLOT_FILENAME = "slot{0}.save";
    public const string SCREENSHOT_FILENAME = "screenshot{0}.jpg";
    public const string SLOTHEADER_FILENAME = "slotheader.save";

    public const string COMMON_BUNDLE = "etc_asset_common";
    public const string LOCALIZED_BUNDLE = "etc_asset";
    public const string PUZZLE_LIST_ASSET = "puzzlelist";
    public const string TERM_TEXT_ASSET = "term_localize";
    public const string TERM_LABEL_ASSET = "term_localize_label";

    public static TextDatas termDatas = new();
    public static PuzzleList puzzleDataList = new();
    public static GameSettings gameSettings = new();
    public static GameStates gameStates = new();
    public static GameSlot gameSlot = new();
    public static GameSlotScreenshot gameSlotScreenshot = new();
    public static bool isPuzzleView;
    public static int puzzleViewNo;
    public static bool isKivView;
    public static string kivViewBackLabel = "";
    public static string kivViewTitleBackLabel = "";
    public static bool kivViewBackButtonEnable = true;

    public static string GetSlotFileName(int slot) => string.Format(SLOT_FILENAME, slot);

    public static string GetScreenshotFileName(int slot) => string.Format(SCREENSHOT_FILENAME, slot);

    /// <summary>Loads the puzzle table and the term texts where they are not loaded yet; a missing asset is tried again next time.</summary>
    public static IEnumerator<object?> LoadGlobalDataCoroutine(Component component)
    {
        var bundles = component.gameObject.Host.Bundles;
        if (!puzzleDataList.isLoaded)
        {
            var request = bundles.LoadAssetAsync<TextAsset>(COMMON_BUNDLE, PUZZLE_LIST_ASSET);
            yield return request;
            puzzleDataList.SetData(TableAssets.Check(bundles, request.asset, COMMON_BUNDLE, PUZZLE_LIST_ASSET));
            // Released only after SetData has taken the checked asset; the term loads below keep
            // the same order of load, check and release.
            bundles.Release(COMMON_BUNDLE);
        }
        // The two tables are tested separately, so a call after a partial load requests only what
        // is still missing.
        if (termDatas.isLoaded) yield break;
        var texts = bundles.LoadAssetAsync<TextAsset>(LOCALIZED_BUNDLE, TERM_TEXT_ASSET);
        yield return texts;
        var textAsset = TableAssets.Check(bundles, texts.asset, LOCALIZED_BUNDLE, TERM_TEXT_ASSET);
        bundles.Release(LOCALIZED_BUNDLE);
        var labels = bundles.LoadAssetAsync<TextAsset>(COMMON_BUNDLE, TERM_LABEL_ASSET);
        yield return labels;
        var labelAsset = TableAssets.Check(bundles, labels.asset, COMMON_BUNDLE, TERM_LABEL_ASSET);
        bundles.Release(COMMON_BUNDLE);
        // Texts and labels come from different bundles, so termDatas stays untouched until both
        // loads have ended.
        termDatas.SetData(textAsset, labelAsset);
    }

    /// <summary>The term text of a label; null while the term texts are not loaded.</summary>
    public static string? GetString(string label) => termDatas.isLoaded ? termDatas.GetText(label) : null;

    /// <summary>
    /// Restores the four kiv fields to their initial values; isPuzzleView and puzzleViewNo keep
    /// theirs.
    /// </summary>
    public static void KivViewStateInit()
    {
        isKivView = false;
        kivViewBackLabel = "";
        kivViewTitleBackLabel = "";
        kivViewBackButtonEnable = true;
    }

    /// <summary>
    /// Returns its argument unchanged, as the vector overloads do: 640 stays 640.
    /// </summary>
    public static float CalcNtoD(float value) => value;

    public static Vector2 CalcNtoD(Vector2 value) => value;

    public static Vector3 CalcNtoD(Vector3 value) => value;
}
