using Engine;
using Game.Core.Scene;
using Game.Core.Tables;
using StoryController = Game.Story.Story;

namespace Game.Puzzles.Framework;

public abstract partial class PuzzleBase
{
    public const string HELP_TEXT_BUNDLE = "story_asset";
    public const string HELP_LABEL_BUNDLE = "story_asset_common";
    public const string HELP_TEXT_ASSET = "puzzlehelp_localize";
    public const string HELP_LABEL_ASSET = "puzzlehelp_localize_label";

    /// <summary>
    /// Makes the puzzle screen of that name from its bundle (the name in lower case) and shows it. The screen's and
    /// its pieces' set-up runs before its help pages are read and before <see cref="Show"/>, which the screens
    /// build on. The optional callback gets the screen, or null when none was made (the story then waits for no
    /// result). A missing template writes "Asset Load Error: " and the name, and gives the bundle back.
    /// </summary>
    public static IEnumerator<object?> ShowPuzzleCoroutine(string name, Action<PuzzleBase?>? done = null)
    {
        var screen = default(PuzzleBase);
        try
        {
            var story = StoryController.GetInstance();
            if (story == null)
            {
                Log.Error("Puzzle " + name + " opened outside the story scene");
                yield break;
            }
            var bundleName = name.ToLowerInvariant();
            Template? template = null;
            yield return story.StartRoutine(LoadTemplateCoroutine(bundleName, name, t => template = t));
            if (template == null)
            {
                Log.Error("Asset Load Error: " + name);
                Bundles.Loader.Release(bundleName);
                yield break;
            }
            var obj = template.Instantiate(null);
            screen = obj.GetComponent<PuzzleBase>();
            if (screen == null)
            {
                Log.Error("Puzzle " + name + " has no puzzle screen");
                obj.Destroy();
                Bundles.Loader.Release(bundleName);
                yield break;
            }
            screen.puzzleAssetBundleName = bundleName;
            StartHooks.RunNow(obj);
            yield return screen.StartRoutine(screen.GetPuzzleHelpCoroutine(name));
            if (!screen.Alive())
            {
                screen = null;
                yield break;
            }
            screen.Show(true);
        }
        finally
        {
            done?.Invoke(screen);
        }
    }

    private static IEnumerator<object?> LoadTemplateCoroutine(string bundleName, string name, Action<Template?> loaded)
    {
        // A puzzle without a bundle is told once, by the caller's line, not again by the loader's.
        if (!Bundles.Loader.Exists(bundleName))
        {
            loaded(null);
            yield break;
        }
        var request = Bundles.Loader.LoadAssetAsync<Template>(bundleName, name);
        yield return request;
        loaded(request.asset);
    }

    /// <summary>Reads the screen's help pages; <see cref="helpTexts"/> stays as it is when the table has no text for the name.</summary>
    public IEnumerator<object?> GetPuzzleHelpCoroutine(string name)
    {
        var table = new TextDatas();
        TextAsset? texts = null;
        TextAsset? labels = null;
        yield return StartRoutine(AssetLoader.LoadOrNullCoroutine<TextAsset>(HELP_TEXT_BUNDLE, HELP_TEXT_ASSET, a => texts = a));
        yield return StartRoutine(AssetLoader.LoadOrNullCoroutine<TextAsset>(HELP_LABEL_BUNDLE, HELP_LABEL_ASSET, a => labels = a));
        table.SetData(texts, labels);
        var text = table.GetText(name);
        if (text.Length > 0) helpTexts = TextDatas.SplitPageTexts(text);
    }
}
