using Engine;
using Game.Core.Scene;
using Game.Core.State;
using Game.Core.Tables;
using Game.Scenes;
using Game.UI.Windows;
using StoryController = Game.Story.Story;

namespace Game.Tests.PlayThrough;

/// <summary>
/// The whole game from a new game on the title to both endings, by pointer input: every puzzle won, every sequence
/// and cut-scene handed back, a slot saved and loaded at each chapter's first text, then the title's collections.
/// </summary>
public sealed class PlayThroughTests : SceneFixture
{
    private static readonly string[] ChapterStarts = { "s1-1", "s2-1", "d3-a", "s4-1", "s5-1" };

    // The final scene's first text: saved there so that the second ending is played from the same point.
    private const string FinalScript = "s5-7";
    private const int FinalSlot = 1;

    private MsgBox? Menu => Engine.Scenes.FindObjectOfType<MsgBox>();

    [Fact]
    public void ANewGamePlaysThroughFiveChaptersToBothEndingsAndOpensBothCollections()
    {
        var title = OpenTitle();
        TapOn("Button_GameStart");
        PickMenuEntry(0);

        // Journal entries met on the way: a later entry can replace an earlier one, so they are gathered as they come.
        var characters = new HashSet<int>();
        var documents = new HashSet<int>();
        void Gather()
        {
            characters.UnionWith(States.journalChr);
            documents.UnionWith(States.journalDoc);
        }
        var player = new StoryPlayer(Headless, trueEnd: true)
        {
            AtFirstText = story =>
            {
                Gather();
                SaveAndLoadAtChapterStarts(story);
            },
            AtInvestigation = _ => Gather(),
        };
        Assert.True(player.PlayUntil(() => Engine.Scenes.ActiveSceneName == "Ending2" || Log.Errors.Count > 0),
            $"the true end was not reached ({Where()})");
        Assert.Empty(Log.Errors);
        Assert.True(player.PlayUntil(OnTheTitle), $"the epilogue did not return to the title ({Where()})");
        Assert.Empty(Log.Errors);

        var expectedScripts = DebugScripts().Where(s => s != "epilogue").Append("epilogue").ToArray();
        Assert.Equal(expectedScripts, player.Scripts.Distinct().ToArray());
        Assert.Equal(30, player.Puzzles.Count);
        Assert.Equal(1, States.GetFlag("trueend"));
        Assert.True(GlobalStates.gameSettings.bonusKivView);
        // Every item and every journal entry of the tables was obtained on the way.
        Assert.All(ItemNumbers(), no => Assert.True(States.GetItemAddedCount(no) > 0, $"item {no} was never obtained"));
        Assert.Equal(JournalNumbers<JournalChrDatas, JournalChrDatas.JournalChrData>("journal_charactor", d => d.no).Order(), characters.Order());
        Assert.Equal(JournalNumbers<JournalDocDatas, JournalDocDatas.JournalDocData>("journal_document", d => d.no).Order(), documents.Order());
        Assert.Equal(JournalNumbers<JournalItemDatas, JournalItemDatas.JournalItemData>("journal_item", d => d.itemNo).Order(), States.itemJournal.Order());

        // The other ending, from the final scene's slot, loaded through the title's slot window.
        title = WaitFor<Title>(t => t.activeMode == Title.Mode.Main);
        TapOn("Button_GameStart");
        PickMenuEntry(2);
        var window = WaitFor<LoadWindow>(w => w.activeMode == LoadWindow.Mode.Main);
        Headless.Tap(Centre(window.bookmarkButtons[FinalSlot]!));
        var other = new StoryPlayer(Headless, trueEnd: false);
        Assert.True(other.PlayUntil(() => Engine.Scenes.ActiveSceneName == "Ending2_2" || Log.Errors.Count > 0),
            $"the other end was not reached ({Where()})");
        Assert.True(other.PlayUntil(OnTheTitle), $"the epilogue did not return to the title ({Where()})");
        Assert.Equal(new[] { FinalScript, "epilogue" }, other.Scripts.Distinct().ToArray());
        Assert.Equal(0, States.GetFlag("trueend"));
        Assert.Empty(Log.Errors);

        // Both collections are open: all thirty puzzles reached, and the scene collection on the bonus menu.
        Assert.Equal(30, GlobalStates.gameSettings.puzzleList.Distinct().Count());
        TapOn("Button_Bonus");
        Assert.True(Headless.RunUntil(() => Menu is { activeMode: MsgBox.Mode.Main }));
        Assert.All(Enumerable.Range(0, 2), i => Assert.True(Menu!.GetButtonWithIndex(i)!.GetComponent<Game.UI.Widgets.CustomButtonBase>()!.Disabled == false));
        PickMenuEntry(1);
        var kiv = new StoryPlayer(Headless);
        Assert.True(kiv.PlayUntil(() => StoryController.GetInstance() is { activeMode: StoryController.Mode.Search }, 6000),
            $"the scene collection did not open ({Where()})");
        Assert.Equal("kivview", States.storyDataName);
        Assert.True(GlobalStates.isKivView);
        Assert.Empty(Log.Errors);
    }

    private T Table<T>(string name) where T : Game.Core.Tables.TableReader, new()
    {
        var table = new T();
        table.SetData(Headless.Engine.Bundles.LoadAsset<TextAsset>("story_asset_common", name));
        Headless.Engine.Bundles.Release("story_asset_common");
        return table;
    }

    private int[] ItemNumbers()
    {
        var items = Table<ItemList>("itemlist");
        return Enumerable.Range(1, GameStates.ITEM_COUNT_MAX).Where(n => items.GetData(n) != null).ToArray();
    }

    private int[] JournalNumbers<T, TRecord>(string name, Func<TRecord, int> number) where T : JournalTable<TRecord>, new() where TRecord : class
    {
        var table = Table<T>(name);
        return table.NumListToIndexList(Array.Empty<int>(), true).Select(i => number(table.GetDataWithIndex(i)!)).ToArray();
    }

    private Title OpenTitle() => Open<Title>(Title.SCENE_NAME, t => t.activeMode == Title.Mode.Main);

    private bool OnTheTitle() =>
        Engine.Scenes.FindObjectOfType<Title>() is { activeMode: Title.Mode.Main } || Log.Errors.Count > 0;

    private void PickMenuEntry(int index)
    {
        Assert.True(Headless.RunUntil(() => Menu is { activeMode: MsgBox.Mode.Main }), "the title's menu did not open");
        Headless.Tap(Centre(Menu!.GetButtonWithIndex(index)!));
    }

    private void SaveAndLoadAtChapterStarts(StoryController story)
    {
        var script = States.storyDataName;
        if (script == FinalScript) Save(story, FinalSlot);
        if (!ChapterStarts.Contains(script)) return;
        Save(story, 0);
        var bag = States.itemBag.ToArray();
        States.SetFlag("after_save", 1);
        StoryPlayer.LoadSlot(Headless, story, 0);
        Assert.Equal(script, States.storyDataName);
        Assert.Equal(bag, States.itemBag);
        Assert.Equal(0, States.GetFlag("after_save"));
    }

    private void Save(StoryController story, int slot)
    {
        StoryPlayer.SaveSlot(Headless, story, slot);
        Assert.True(GlobalStates.gameSlot.GetGameHeader(slot)!.isSave);
    }

    private static string Where() =>
        $"scene {Engine.Scenes.ActiveSceneName}, script {States.storyDataName}, label {States.label}, " +
        $"mode {StoryController.GetInstance()?.activeMode}, errors: {string.Join(" | ", Log.Errors)}";

    /// <summary>The debug menu's scripts in chapter order, which is the order a play-through meets them.</summary>
    private static IEnumerable<string> DebugScripts() =>
        DebugTitle.scriptButtons.OrderBy(b => b.Chapter == 0 ? 99 : b.Chapter).Select(b => b.Script);
}
