/*
 * Checks how GlobalStates fills its two static tables, termDatas and puzzleDataList, from asset
 * bundles. Load runs the loading coroutine on a StateHost, and the tests then look at isLoaded,
 * the looked-up texts, the logged errors and the bundle reference counts. Because the tables are
 * static, the constructor and Dispose both put empty ones in place, so no test starts with tables
 * another one loaded. Tests that need other bundles, or none, point Bundles.Root at a temporary
 * folder.
 */
using Engine;
using Game.Core.State;
using Game.Core.Tables;
using Xunit;

namespace Game.Tests.Core.State;

public sealed class GlobalStatesTests : IDisposable
{
    private readonly StateHost host = new();
    /// <summary>
    /// The root the host starts with, kept so that a test which has moved Bundles.Root can return
    /// to it.
    /// </summary>
    private readonly string demoBundles;
    /// <summary>
    /// Only a name at this point: the GUID keeps it unique per test, and Dispose checks that the
    /// folder exists because not every test creates it.
    /// </summary>
    private readonly string fixture = Path.Combine(Path.GetTempPath(), "bundles-" + Guid.NewGuid().ToString("N"));

    public GlobalStatesTests()
    {
        demoBundles = host.Headless.Engine.Bundles.Root;
        host.Headless.Engine.Bundles.Variant = "lang_ja";
        GlobalStates.termDatas = new TextDatas();
        GlobalStates.puzzleDataList = new PuzzleList();
    }

    public void Dispose()
    {
        host.Dispose();
        GlobalStates.termDatas = new TextDatas();
        GlobalStates.puzzleDataList = new PuzzleList();
        if (Directory.Exists(fixture)) Directory.Delete(fixture, true);
    }

    private AssetBundles Bundles => host.Headless.Engine.Bundles;

    private void Load() => host.Run(GlobalStates.LoadGlobalDataCoroutine(host.Runner));

    /// <summary>
    /// A count of 0 on both bundles shows that the load gave back each reference it took, also when
    /// an asset was missing.
    /// </summary>
    private void AssertAllReleased()
    {
        foreach (var bundle in new[] { GlobalStates.COMMON_BUNDLE, GlobalStates.LOCALIZED_BUNDLE })
            Assert.Equal(0, Bundles.RefCount(bundle));
    }

    [Fact]
    public void LoadsThePuzzleListAndTermTextsFromTheDemoBundles()
    {
        Assert.Null(GlobalStates.GetString("SAVE"));
        Load();
        Assert.True(GlobalStates.puzzleDataList.isLoaded);
        Assert.True(GlobalStates.termDatas.isLoaded);
        Assert.Equal("セーブ", GlobalStates.GetString("SAVE"));
        Assert.NotEmpty(GlobalStates.puzzleDataList.GetAllData()!);
        AssertAllReleased();
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void WithBothTablesLoadedNothingIsLoadedAgain()
    {
        Load();
        // This folder is never created, so a second load that still went to the bundles would find
        // nothing there.
        Bundles.Root = Path.Combine(fixture, "nowhere");
        Load();
        Assert.Empty(Log.Errors);
        Assert.True(GlobalStates.termDatas.isLoaded);
    }

    [Fact]
    public void WithThePuzzleListLoadedOnlyTheTermAssetsAreLoaded()
    {
        Load();
        // Empties the term table alone; the puzzle list stays loaded, so the next Load has just
        // one table to fill.
        GlobalStates.termDatas = new TextDatas();
        // These bundles hold the term texts but no puzzle table: loading it again would unload it.
        Directory.CreateDirectory(Path.Combine(fixture, "etc_asset_common"));
        Directory.CreateDirectory(Path.Combine(fixture, "etc_asset"));
        File.WriteAllText(Path.Combine(fixture, "etc_asset_common", "term_localize_label.txt"), "SAVE\n");
        // The label and its text sit in different bundles, so finding SAVE-TEXT under SAVE proves
        // that both files were read.
        File.WriteAllText(Path.Combine(fixture, "etc_asset", "term_localize.txt"), "0\tSAVE-TEXT\n");
        Bundles.Root = fixture;
        Load();
        Assert.True(GlobalStates.puzzleDataList.isLoaded);
        Assert.Equal("SAVE-TEXT", GlobalStates.GetString("SAVE"));
        AssertAllReleased();
    }

    [Fact]
    public void MissingAssetLeavesTheTableUnloadedAndTheNextCallTriesAgain()
    {
        Directory.CreateDirectory(Path.Combine(fixture, "etc_asset_common"));
        Directory.CreateDirectory(Path.Combine(fixture, "etc_asset"));
        // Both bundle folders exist but hold no files, so it is the assets inside them that are
        // missing.
        Bundles.Root = fixture;
        Load();
        Assert.False(GlobalStates.puzzleDataList.isLoaded);
        Assert.False(GlobalStates.termDatas.isLoaded);
        Assert.Null(GlobalStates.GetString("SAVE"));
        AssertAllReleased();

        // The tables are not replaced here: the second Load works only if the failed one left them
        // marked as unloaded.
        Bundles.Root = demoBundles;
        Load();
        Assert.True(GlobalStates.puzzleDataList.isLoaded);
        Assert.Equal("セーブ", GlobalStates.GetString("SAVE"));
    }

    [Fact]
    public void KivViewStateInitResetsTheSceneCollectionView()
    {
        // Each field first gets a value other than its reset value, so one that the reset missed
        // would show.
        GlobalStates.isKivView = true;
        GlobalStates.kivViewBackLabel = "b";
        GlobalStates.kivViewTitleBackLabel = "t";
        GlobalStates.kivViewBackButtonEnable = false;
        GlobalStates.KivViewStateInit();
        Assert.Equal((false, "", "", true), (GlobalStates.isKivView, GlobalStates.kivViewBackLabel, GlobalStates.kivViewTitleBackLabel, GlobalStates.kivViewBackButtonEnable));
    }
}
