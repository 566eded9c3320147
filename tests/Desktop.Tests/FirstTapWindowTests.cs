using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.Desktop;
using Game.Core.Scene;
using Game.Core.State;
using Game.Core.Tables;
using Game.Puzzles.Framework;
using Game.Scenes;
using Game.UI.Windows;
using Xunit;
using StoryController = Game.Story.Story;

namespace Desktop.Tests;

/// <summary>
/// The first tap after a text, played as a player plays it: in every investigation of the five chapters, opened as
/// the debug menu opens its script, a thing in the room is tapped and its text closed by the real pointer, moved
/// and pressed from outside the game's process (the move, about 50 ms, the press, about 100 ms, the release), and
/// once the bar is back and about two and a half seconds of play have passed, one tap on the bar's bag button, or
/// on the thing again, must open the bag or its text. The text's last tap closes it just as the investigation's
/// automatic save switches input off, so its release falls in the save. The way to each investigation is clicked
/// through quickly inside the process; the taps that matter are played in real time. A few scripts play in each
/// window, and the windows side by side.
/// </summary>
public sealed class FirstTapWindowTests
{
    public const string JOB_PREFIX = "first-tap-";
    public const string RESULT_FILE = "first-tap.json";
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(12);
    // Frames of play after the bar is back before the player reaches for it: about two and a half seconds.
    private const int RestFrames = 150;
    // Frames after a tap is made within which what it opens must begin to open.
    private const int AnswerFrames = 90;
    private const int GiveUpFramesPerScript = 12_000;

    /// <summary>
    /// The scripts with an investigation, as the debug menu lists them chapter by chapter, in groups of a few that
    /// play side by side, each in a window of its own.
    /// </summary>
    public static readonly string[][] Groups =
    {
        new[] { "s1-2", "s1-3", "s1-4", "s1-5" },
        new[] { "s1-6", "s1-7", "s1-8", "s2-1", "s2-2" },
        new[] { "s2-3", "s2-4", "s2-5", "s2-6", "s2-7" },
        new[] { "s2-8", "s2-9", "s2-10", "s3-1", "s3-2" },
        new[] { "s3-2-b", "s3-2-c", "s3-3", "s3-4", "s3-5" },
        new[] { "s3-6", "s3-8", "s3-9", "s3-end" },
        new[] { "s4-1", "s4-2", "s4-3", "s5-1", "s5-2" },
        new[] { "s5-3", "s5-4", "s5-5", "s5-6", "s5-7" },
    };

    /// <summary>One investigation: the thing whose text was closed, what was tapped once after it, and whether it opened.</summary>
    public sealed record Tap(string Script, string Thing, string Tapped, bool Investigated, bool OpenedAtFirstTap, bool OpenedAtSecondTap)
    {
        /// <summary>Wall-clock seconds the script took, for reading the run's timing only; nothing is decided by it.</summary>
        public double Seconds { get; init; }
    }

    [Fact]
    public void After_a_text_closes_the_first_real_tap_on_the_bar_or_the_room_opens_in_every_investigation()
    {
        Assert.True(OutsidePointer.Available, "xdotool is needed to move the pointer from outside the game (tools/test.sh installs it)");
        var results = new Tap[Groups.Length][];
        Parallel.For(0, Groups.Length, new ParallelOptions { MaxDegreeOfParallelism = Groups.Length }, i =>
        {
            var job = JOB_PREFIX + (i + 1);
            WindowProcess.Run(job, Limit, OutsidePointer.Serve);
            results[i] = JsonSerializer.Deserialize<Tap[]>(File.ReadAllText(Path.Combine(WindowProcess.FolderOf(job), RESULT_FILE)))!;
        });
        var all = results.SelectMany(r => r).ToArray();
        Assert.Equal(Groups.SelectMany(c => c), all.Select(t => t.Script));
        Assert.All(all, t => Assert.True(t.Investigated, $"{t.Script}: the investigation was not reached"));
        var lost = all.Where(t => !t.OpenedAtFirstTap).Select(t => $"{t.Script} ({t.Tapped} after {t.Thing})").ToArray();
        Assert.True(lost.Length == 0, $"the first tap after a text was lost in {lost.Length} of {all.Length}: {string.Join(", ", lost)}");
    }

    /// <summary>The child-process side: one group's investigations, one after another.</summary>
    internal static int RunWindow(int group, string png, string report)
    {
        using var game = App.Program.CreateGame();
        game.Unthrottled = true;
        var folder = Path.GetDirectoryName(png)!;
        var player = new Player(game, folder, Groups[group - 1]);
        var wait = 0;
        IEnumerator<int>? script = null;
        game.FrameEnded += g =>
        {
            if (wait > 0) { wait--; return; }
            script ??= player.Play().GetEnumerator();
            if (!script.MoveNext()) { g.Exit(); return; }
            wait = script.Current;
        };
        game.Run();
        return player.Finished ? 0 : 1;
    }

    private sealed class Player(DesktopGame g, string folder, string[] scripts)
    {
        private readonly List<Tap> taps = new();
        private int tapNumber;
        private int puzzleFrames;
        private int choices;

        public bool Finished { get; private set; }

        private static readonly Vector2 Middle = new(568, 300);

        public IEnumerable<int> Play()
        {
            while (Scenes.FindObjectOfType<Title>() is not { activeMode: Title.Mode.Main }) yield return 1;
            for (var i = 0; i < scripts.Length; i++)
                foreach (var w in Investigate(scripts[i], i % 2 == 0)) yield return w;
            File.WriteAllText(Path.Combine(folder, RESULT_FILE), JsonSerializer.Serialize(taps));
            WindowReport.From(g.Host).Save(Path.Combine(folder, "report.json"));
            var saved = false;
            g.CaptureToPng(Path.Combine(folder, "frame.png"), _ => saved = true);
            while (!saved) yield return 1;
            Finished = true;
        }

        /// <summary>
        /// Opens the script as the debug menu does, reaches its investigation, and plays the taps that matter. A thing
        /// whose text leads on in the story instead of back to the room is left out, and the script opened again.
        /// </summary>
        private IEnumerable<int> Investigate(string script, bool tapTheBar)
        {
            var passed = new HashSet<string>();
            var clock = System.Diagnostics.Stopwatch.StartNew();
            for (var attempt = 0; attempt < 3 && result == null; attempt++)
                foreach (var w in Attempt(script, tapTheBar, passed)) yield return w;
            taps.Add((result ?? new Tap(script, "", "", false, false, false)) with { Seconds = Math.Round(clock.Elapsed.TotalSeconds, 1) });
            result = null;
        }

        private Tap? result;

        private IEnumerable<int> Attempt(string script, bool tapTheBar, HashSet<string> passed)
        {
            g.Unthrottled = true;
            // On the way the window draws seldom: only the taps that matter are looked at, in real time.
            g.UnthrottledDrawEvery = 30;
            var (_, _, _, items) = DebugTitle.scriptButtons.Single(b => b.Script == script);
            var states = new GameStates();
            states.Clear();
            states.storyDataName = script;
            foreach (var item in items) states.AddItem(ItemList.ItemType.Bag, item);
            GlobalStates.gameStates = states;
            var old = StoryController.GetInstance();
            SceneAssetManager.ChangeScene(StoryController.SCENE_NAME, true);
            while (StoryController.GetInstance() is { } s && s == old) yield return 1;

            StoryController? story = null;
            var frames = 0;
            choices = 0;
            while (!Investigating(story = StoryController.GetInstance()) && frames++ < GiveUpFramesPerScript)
                foreach (var w in ClickThrough(story)) yield return w;
            var thing = story == null ? null : Thing(story, passed);
            if (story == null || thing == null || !Investigating(story))
            {
                result = new Tap(script, thing?.dispObjData?.tag ?? "", "", false, false, false);
                yield break;
            }
            var tag = thing.dispObjData!.tag;

            // From here on the game runs in real time, as the player's hand does.
            g.Unthrottled = false;
            yield return 30;
            foreach (var w in TapOutside(Centre(thing.gameObject))) yield return w;
            for (var i = 0; i < AnswerFrames && story.activeMode == StoryController.Mode.Search; i++) yield return 1;
            // The thing's text, closed by the real pointer line by line until the room is investigated again.
            for (var i = 0; i < 400 && !Investigating(story) && !story.IsDestroyed && States.storyDataName == script
                 && Scenes.FindObjectOfType<PuzzleBase>() is not { isShow: true }; i++)
            {
                if (story.activeMode == StoryController.Mode.InputWait || Scenes.FindObjectOfType<MsgBox>() is { activeMode: MsgBox.Mode.Main }
                    || story.messageWindow is { isShow: true, activeMode: MessageWindow.Mode.Main })
                    foreach (var w in TapOutside(Middle)) yield return w;
                else yield return 1;
            }
            if (story.IsDestroyed || !Investigating(story) || States.storyDataName != script)
            {
                passed.Add(tag);
                yield break;
            }
            yield return RestFrames;

            var target = tapTheBar ? Centre(BagButton(story)) : Centre(thing.gameObject);
            bool Opened() => tapTheBar ? story.itemView!.isShow : story.activeMode != StoryController.Mode.Search;
            foreach (var w in TapOutside(target)) yield return w;
            for (var i = 0; i < AnswerFrames && !Opened(); i++) yield return 1;
            var first = Opened();
            var second = first;
            if (!first)
            {
                foreach (var w in TapOutside(target)) yield return w;
                for (var i = 0; i < AnswerFrames && !Opened(); i++) yield return 1;
                second = Opened();
            }
            result = new Tap(script, tag, tapTheBar ? "ItemViewButton" : tag, true, first, second);
            yield return 30;
        }

        private static GameStates States => GlobalStates.gameStates;

        private static bool Investigating(StoryController? story) =>
            story is { isSetUp: true, activeMode: StoryController.Mode.Search, isOpenViewing: false }
            && story.mainUI is { isShow: true, activeMode: Game.UI.Panels.MainUI.Mode.Main }
            && story.gameInput is { isEnabled: true };

        /// <summary>One step on the way to the investigation, clicked inside the process: texts, choices, messages and puzzles.</summary>
        private IEnumerable<int> ClickThrough(StoryController? story)
        {
            if (story == null) { yield return 1; yield break; }
            var puzzle = Scenes.FindObjectOfType<PuzzleBase>();
            var box = Scenes.FindObjectOfType<MsgBox>();
            var help = Scenes.FindObjectOfType<MessageWindow>();
            if (puzzle is { isShow: true } && story.activeMode == StoryController.Mode.Wait)
            {
                // The puzzles have their own window jobs: here one is played past its help and handed a win.
                var mode = WindowPuzzleHelp.Mode(puzzle);
                if (mode == "None") foreach (var w in ClickInside(Middle)) yield return w;
                else if (mode == "Main" || ++puzzleFrames > 900)
                {
                    puzzleFrames = 0;
                    puzzle.Hide(true, false);
                    while (!puzzle.IsDestroyed && puzzle.isShow) yield return 1;
                }
                else yield return 1;
            }
            else if (box is { activeMode: MsgBox.Mode.Main })
            {
                // Answers in turn, so that a question asked again until one answer leads on is answered each way.
                var count = 0;
                while (box.GetButtonWithIndex(count) != null) count++;
                if (count == 0) { yield return 1; yield break; }
                foreach (var w in ClickInside(Centre(box.GetButtonWithIndex(choices++ % count)!))) yield return w;
                for (var i = 0; i < 120 && box.Alive() && box.activeMode == MsgBox.Mode.Main; i++) yield return 1;
            }
            else if (story.messageWindow is { isShow: true, activeMode: MessageWindow.Mode.Main } || story.activeMode == StoryController.Mode.InputWait)
                foreach (var w in ClickInside(Middle)) yield return w;
            else yield return 1;
        }

        /// <summary>The first thing of the room, front-most first, that a tap looks at, leaving out those already passed.</summary>
        private static Game.Story.DispObj? Thing(StoryController story, HashSet<string> passed)
        {
            if (story.dispObjParent == null) return null;
            return story.dispObjParent.Children.Reverse()
                .Select(c => c.GetComponent<Game.Story.DispObj>())
                .FirstOrDefault(d => d?.dispObjData is { show: true, enable: true } data && data.jump.Trim().Length > 0 && d.isShow
                    && !passed.Contains(data.tag));
        }

        private static SceneObject BagButton(StoryController story) => story.mainUI!.gameObject.Find("Window/Buttons/ItemViewButton")!;

        private IEnumerable<int> ClickInside(Vector2 world)
        {
            var (x, y) = Pixel(world);
            SdlEvents.MouseMotion(g.Window.Handle, x, y);
            SdlEvents.MouseButton(g.Window.Handle, true, x, y);
            SdlEvents.MouseButton(g.Window.Handle, false, x, y);
            yield return 4;
        }

        /// <summary>A tap by the real pointer from outside the process; waits until it has been made.</summary>
        private IEnumerable<int> TapOutside(Vector2 world)
        {
            var (x, y) = Pixel(world);
            var bounds = g.Window.ClientBounds;
            OutsidePointer.Request(folder, ++tapNumber, bounds.X + x, bounds.Y + y);
            while (!OutsidePointer.Done(folder, tapNumber)) yield return 1;
            yield return 2;
        }

        private (int X, int Y) Pixel(Vector2 world)
        {
            var screen = g.Host.WorldToScreen(world);
            var height = g.GraphicsDevice.PresentationParameters.BackBufferHeight;
            return ((int)screen.X, height - 1 - (int)screen.Y);
        }

        private static Vector2 Centre(SceneObject obj) => WindowPointer.Centre(obj);
    }
}
