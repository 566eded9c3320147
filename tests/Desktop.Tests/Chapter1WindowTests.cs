using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.Desktop;
using Game.Core.Input;
using Game.Core.Scene;
using Game.Core.State;
using Game.Puzzles.Framework;
using Game.Tests.PlayThrough;
using Game.UI.Panels;
using Game.UI.Windows;
using Xunit;
using StoryController = Game.Story.Story;

namespace Desktop.Tests;

/// <summary>
/// Plays the whole first chapter in the real App's window with the real pointer: texts, messages and item pictures
/// clicked through, investigation and choices by the chapter's walkthrough (taps, drags out of the bag,
/// combinations, exits, the journal and the hints), puzzles 1-2, 1-4-1, 1-4-3 and 1-9 won by clicks, until the
/// ending scene begins. Puzzles 1-4-2, 1-5 and 1-6 are shown in play and then handed a win, since their drags and
/// searches have no known short sequence of pointer moves. Drawing a window in software costs far more than the play
/// itself, so each script of the chapter plays in a window of its own, side by side, from its start as the debug menu
/// opens it to the start of the next script; the bag each script ends with must be the one the next script starts
/// with. Each new screen is saved into the job's folder in the run's own folder, to be looked at by eye.
/// </summary>
public sealed class Chapter1WindowTests
{
    public const string JOB_PREFIX = "chapter1-play-";
    public const string RESULT_FILE = "chapter1.json";
    private const int GiveUpAtFrame = 400_000;
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(20);
    // One changed frame in this many is drawn; the screens the play checks are captured, and so drawn, whatever it is.
    private const int PlayDrawEvery = 4;

    /// <summary>The chapter's scripts in the order they play.</summary>
    public static readonly string[] Scripts = { "s1-1", "s1-2", "s1-3", "s1-4", "s1-5", "s1-6", "s1-7", "s1-8" };

    private const string NEXT_CHAPTER = "ending";

    /// <summary>The folder of the saved screens inside a job's folder, which lies in the run's own folder outside the repository.</summary>
    public static string ScreensFolder(string jobFolder) => Path.Combine(jobFolder, "screens");

    /// <summary>What one script's window played: the script and the one it led to (or the ending), and its bag at the end.</summary>
    public sealed record Result(string[] Scripts, string[] Puzzles, string[] WonByClicks, int[] Bag, int Screens, string[] Errors);

    [Fact]
    public void The_first_chapter_plays_from_the_gate_to_its_ending_by_the_real_pointer()
    {
        var runs = new (Texture Frame, Result Result, string Folder)[Scripts.Length];
        Parallel.For(0, Scripts.Length, new ParallelOptions { MaxDegreeOfParallelism = Scripts.Length }, i =>
        {
            var job = JOB_PREFIX + Scripts[i];
            var (frame, _) = WindowProcess.Run(job, Limit);
            var folder = WindowProcess.FolderOf(job);
            runs[i] = (frame, JsonSerializer.Deserialize<Result>(File.ReadAllText(Path.Combine(folder, RESULT_FILE)))!, folder);
        });
        PngFile.Save(runs[^1].Frame, Path.Combine(TestRun.Folder, "chapter1_ending.png"));

        for (var i = 0; i < Scripts.Length; i++)
        {
            var (_, result, folder) = runs[i];
            Assert.Equal(new[] { Scripts[i], i + 1 < Scripts.Length ? Scripts[i + 1] : NEXT_CHAPTER }, result.Scripts);
            // The chapter holds together: each script leaves the bag that the next one opens with.
            if (i + 1 < Scripts.Length) Assert.Equal(DebugBag(Scripts[i + 1]), result.Bag.Order());
            Assert.Empty(result.Errors);
            Assert.Equal(result.Screens, Directory.GetFiles(ScreensFolder(folder), "*.png").Length);
        }
        Assert.Equal(new[] { "Puzzle1_2", "Puzzle1_4_1", "Puzzle1_4_2", "Puzzle1_4_3", "Puzzle1_5", "Puzzle1_6", "Puzzle1_9" },
            runs.SelectMany(r => r.Result.Puzzles));
        Assert.Equal(new[] { "Puzzle1_2", "Puzzle1_4_1", "Puzzle1_4_3", "Puzzle1_9" }, runs.SelectMany(r => r.Result.WonByClicks));
        Assert.Equal(new[] { 1, 2, 3, 10, 11, 12, 14 }, runs[^1].Result.Bag.Order());
    }

    private static int[] DebugBag(string script) => Game.Scenes.DebugTitle.scriptButtons.First(b => b.Script == script).Items.Order().ToArray();

    /// <summary>The child-process side: one script as a script of pointer moves and clicks, one step a frame.</summary>
    internal static int RunWindow(string chapterScript, string png, string report)
    {
        using var game = App.Program.CreateGame();
        game.Unthrottled = true;
        // A long play: its checks are the game's state and the screens it captures.
        game.UnthrottledDrawEvery = PlayDrawEvery;
        var folder = Path.GetDirectoryName(png)!;
        var screensFolder = ScreensFolder(folder);
        Directory.CreateDirectory(screensFolder);
        var play = new Play(game, chapterScript, png, report, folder, screensFolder);
        var wait = 0;
        IEnumerator<int>? script = null;
        game.FrameEnded += g =>
        {
            if (g.FramesRun >= GiveUpAtFrame) g.Exit();
            if (play.holding) g.Host.Input.SetRaw("Mouse Left", true);
            if (wait > 0) { wait--; return; }
            script ??= play.Run().GetEnumerator();
            if (!script.MoveNext()) { g.Exit(); return; }
            wait = script.Current;
        };
        game.Run();
        return play.done ? 0 : 1;
    }

    private static GameStates States => GlobalStates.gameStates;

    private sealed class Play(DesktopGame g, string first, string png, string report, string folder, string screensFolder)
    {
        public bool holding;
        public bool done;
        private readonly List<string> scripts = new();
        private readonly List<string> puzzles = new();
        private readonly List<string> wonByClicks = new();
        private readonly Dictionary<string, Queue<Step>> steps = new();
        private readonly HashSet<Game.Scenes.Actions.ActionBase> sequences = new();
        private int screens;
        private string lastScreen = "";

        public IEnumerable<int> Run()
        {
            while (Scenes.FindObjectOfType<Game.Scenes.Title>() is not { activeMode: Game.Scenes.Title.Mode.Main }) yield return 1;
            OpenAsDebugMenu(first);
            while (true)
            {
                if (Scenes.FindObjectOfType<Game.Scenes.Ending>() is { } ending)
                {
                    while (ending.activeMode != Game.Scenes.Ending.Mode.Main) yield return 1;
                    yield return 60;
                    scripts.Add(NEXT_CHAPTER);
                    foreach (var w in Screen(NEXT_CHAPTER)) yield return w;
                    break;
                }
                var story = StoryController.GetInstance();
                if (story is not { isSetUp: true } || story.IsDestroyed)
                {
                    yield return 1;
                    continue;
                }
                Track();
                if (scripts.Count > 1)
                {
                    // The next script has begun: its first screen ends this window's part of the chapter.
                    foreach (var w in Screen("start")) yield return w;
                    break;
                }
                foreach (var w in Act(story)) yield return w;
            }
            WindowReport.From(g.Host).Save(report);
            g.CaptureToPng(png);
            yield return 5;
            var result = new Result(scripts.ToArray(), puzzles.ToArray(), wonByClicks.ToArray(), States.itemBag.ToArray(), screens,
                Log.Errors.ToArray());
            File.WriteAllText(Path.Combine(folder, RESULT_FILE), JsonSerializer.Serialize(result));
            done = true;
        }

        /// <summary>Opens a script as the debug menu does: a fresh play-through with the bag the menu gives that script.</summary>
        private static void OpenAsDebugMenu(string script)
        {
            var states = new GameStates { storyDataName = script };
            foreach (var item in Game.Scenes.DebugTitle.scriptButtons.First(b => b.Script == script).Items)
                states.AddItem(Game.Core.Tables.ItemList.ItemType.Bag, item);
            GlobalStates.gameStates = states;
            SceneAssetManager.ChangeScene(StoryController.SCENE_NAME, true);
        }

        private void Track()
        {
            var name = States.storyDataName;
            if (scripts.Count > 0 && scripts[^1] == name) return;
            scripts.Add(name);
            steps[name] = new Queue<Step>(Walkthrough.For(name));
        }

        private Queue<Step> Queue => steps[scripts[^1]];

        private IEnumerable<int> Act(StoryController story)
        {
            var puzzle = Scenes.FindObjectOfType<PuzzleBase>();
            var box = Scenes.FindObjectOfType<MsgBox>();
            if (puzzle is { isShow: true } && story.activeMode == StoryController.Mode.Wait) return Puzzle(puzzle);
            if (box is { activeMode: MsgBox.Mode.Main }) return Choose(box);
            if (story.messageWindow is { isShow: true, activeMode: MessageWindow.Mode.Main })
                return Then(Screen("message-" + States.textLabel), Click(Middle));
            if (story.activeMode == StoryController.Mode.InputWait)
                return Then(Screen("text-" + States.textLabel), Click(Middle));
            if (Scenes.FindObjectOfType<Game.Scenes.Actions.ActionBase>() is { } action && sequences.Add(action))
                return Then(new[] { 45 }, Screen("sequence-" + action.GetType().Name));
            if (story.activeMode == StoryController.Mode.Search && !story.isOpenViewing) return Investigate(story);
            return new[] { 1 };
        }

        private static readonly Vector2 Middle = new(568, 300);

        private static IEnumerable<int> Then(params IEnumerable<int>[] parts) => parts.SelectMany(p => p);

        /// <summary>Saves the screen once per distinct name in a row, numbered in the order seen.</summary>
        private IEnumerable<int> Screen(string what)
        {
            var name = scripts.Count > 0 ? $"{scripts[^1]}-{what}" : what;
            if (name == lastScreen) yield break;
            lastScreen = name;
            screens++;
            var saved = false;
            g.CaptureToPng(Path.Combine(screensFolder, $"{screens:000}-{Safe(name)}.png"), _ => saved = true);
            while (!saved) yield return 1;
        }

        private static string Safe(string name) => string.Concat(name.Select(c => char.IsLetterOrDigit(c) || c is '-' or '_' ? c : '_'));

        private IEnumerable<int> Puzzle(PuzzleBase screen)
        {
            var name = screen.GetType().Name;
            puzzles.Add(name);
            var byClicks = Chapter1PuzzleMoves.Played.Contains(screen.GetType());
            Vector2? target = null;
            var moves = new Chapter1PuzzleMoves((_, world) => target = world);
            var shown = false;
            while (!screen.IsDestroyed && screen.isShow)
            {
                var help = Scenes.FindObjectOfType<MessageWindow>();
                var mode = Chapter1PuzzleMoves.Mode(screen);
                if (help is { isShow: true } || mode == "None"
                    || Scenes.FindObjectOfType<Game.Puzzles.Puzzle1_4_2.MessageView>() is { activeMode: Game.Puzzles.Puzzle1_4_2.MessageView.Mode.Wait })
                {
                    foreach (var w in Click(Middle)) yield return w;
                    continue;
                }
                if (!shown && InPlay(screen))
                {
                    shown = true;
                    yield return 20;
                    foreach (var w in Screen("puzzle-" + name)) yield return w;
                }
                if (!byClicks)
                {
                    if (!shown)
                    {
                        yield return 1;
                        continue;
                    }
                    screen.Hide(true, false);
                    break;
                }
                target = null;
                moves.Play(g, screen);
                if (target is { } at) foreach (var w in Click(at)) yield return w;
                else yield return Math.Max(1, moves.WaitAfterBlow);
            }
            if (byClicks) wonByClicks.Add(name);
            while (!screen.IsDestroyed && screen.isShow) yield return 1;
        }

        private static bool InPlay(PuzzleBase screen) => Chapter1PuzzleMoves.Mode(screen) is "Main" or "Shuffle" || screen switch
        {
            Game.Puzzles.Puzzle1_4_2.Puzzle1_4_2 s => s.activeMode == Game.Puzzles.Puzzle1_4_2.Puzzle1_4_2.Mode.Main,
            Game.Puzzles.Puzzle1_5.Puzzle1_5 s => s.activeMode == Game.Puzzles.Puzzle1_5.Puzzle1_5.Mode.Main,
            Game.Puzzles.Puzzle1_6.Puzzle1_6 s => s.activeMode == Game.Puzzles.Puzzle1_6.Puzzle1_6.Mode.Main,
            _ => false,
        };

        private IEnumerable<int> Choose(MsgBox box)
        {
            var index = Queue.TryPeek(out var next) && next is Step.Choose c ? c.Index : 0;
            if (next is Step.Choose) Queue.Dequeue();
            foreach (var w in Screen("choice-" + States.label)) yield return w;
            foreach (var w in Click(Centre(box.GetButtonWithIndex(index)!))) yield return w;
            yield return 10;
        }

        private IEnumerable<int> Investigate(StoryController story)
        {
            if (!Queue.TryDequeue(out var step)) throw new InvalidOperationException($"{scripts[^1]}: no step left at {States.label}");
            foreach (var w in Screen($"search-{States.label}-{Queue.Count}")) yield return w;
            IEnumerable<int> act = step switch
            {
                Step.Tap t => Click(Centre(story.GetDispObj(t.Tag)!.gameObject)),
                Step.TapAt p => Click(new Vector2(p.X, GlobalStates.VIRTUAL_SCREEN_HEIGHT - p.Y)),
                Step.Drag d => Drag(story, d.Item, story.GetDispObj(d.Tag)!),
                Step.Combine c => Then(OpenPanel(story, "ItemViewButton", story.itemView!), ClickSettled(() => Item(story, c.Item))),
                Step.Exit e => Then(OpenPanel(story, "MoveViewButton", story.moveView!), ClickSettled(() => Exit(story, e.Tag))),
                Step.Journal => Look(story, "JournalViewButton", "JournalViewOpenButton", story.journalWindow!, "journal"),
                Step.Hint => Look(story, "HintButton", "HintButton", story.hintWindow!, "hint"),
                _ => throw new InvalidOperationException($"{scripts[^1]}: {step} where the story investigates"),
            };
            foreach (var w in act) yield return w;
            yield return 12;
        }

        private IEnumerable<int> OpenPanel(StoryController story, string button, OverViewBase panel) =>
            InvestigationWindowTests.OpenPanel(g, story, button, panel);

        private IEnumerable<int> Look(StoryController story, string open, string close, OverViewBase panel, string what)
        {
            foreach (var w in OpenPanel(story, open, panel)) yield return w;
            yield return 20;
            foreach (var w in Screen(what + "-" + States.label)) yield return w;
            foreach (var w in Click(Centre(Bar(story, close)))) yield return w;
            while (panel.isShow || story.isOpenViewing) yield return 1;
        }

        private static SceneObject Bar(StoryController story, string name) => story.mainUI!.gameObject.Find("Window/Buttons/" + name)!;

        private static SceneObject Item(StoryController story, int no) => story.itemView!.ItemObjs().First(b => b.itemData!.no == no).gameObject;

        private static SceneObject Exit(StoryController story, string tag) =>
            story.moveView!.moveObjParent!.Children.First(c => c.GetComponent<Game.Story.MoveObj>()?.moveObjData?.tag == tag);

        /// <summary>Holds the item in the bag and draws it onto the object, the finger below it by the drag offset.</summary>
        private IEnumerable<int> Drag(StoryController story, int item, Game.Story.DispObj target)
        {
            foreach (var w in OpenPanel(story, "ItemViewButton", story.itemView!)) yield return w;
            foreach (var w in Settle(() => Item(story, item))) yield return w;
            var start = Centre(Item(story, item));
            var goal = Centre(target.collisionTarget?.gameObject ?? target.gameObject) - new Vector2(0, GameInput.MOUSE_DRAG_OFFSET_BASE.Y);
            foreach (var w in WindowPointer.Drag(g, start, goal, Hold)) yield return w;
        }

        private void Hold(bool down)
        {
            holding = down;
            g.Host.Input.SetRaw("Mouse Left", down);
        }

        /// <summary>Waits until the button has come to rest: a panel's buttons slide in after the panel has opened.</summary>
        private static IEnumerable<int> Settle(Func<SceneObject> button)
        {
            var last = Centre(button());
            for (var still = 0; still < 5; )
            {
                yield return 1;
                var now = Centre(button());
                still = now == last ? still + 1 : 0;
                last = now;
            }
        }

        private IEnumerable<int> ClickSettled(Func<SceneObject> button)
        {
            foreach (var w in Settle(button)) yield return w;
            foreach (var w in Click(Centre(button()))) yield return w;
        }

        private IEnumerable<int> Click(Vector2 world) => WindowPointer.Click(g, world);

        private static Vector2 Centre(SceneObject obj) => WindowPointer.Centre(obj);
    }
}
