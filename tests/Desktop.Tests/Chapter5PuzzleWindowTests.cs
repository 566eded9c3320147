using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.Desktop;
using Game.Core.Input;
using Game.Core.State;
using Game.Puzzles.Framework;
using Game.UI.Windows;
using Xunit;
using P51 = Game.Puzzles.Puzzle5_1_re.Puzzle5_1_re;
using P52 = Game.Puzzles.Puzzle5_2.Puzzle5_2;
using P56 = Game.Puzzles.Puzzle5_6_a.Puzzle5_6_a;
using P57 = Game.Puzzles.Puzzle5_7.Puzzle5_7;

namespace Desktop.Tests;

/// <summary>
/// Opens the real App's window, opens one of the chapter-5 puzzles in the story scene through the loader, clicks
/// through its help with the real pointer and captures it once play has begun: the photos with one picked, the
/// route board with its marks, the dark picture with its list, and the board of pieces with one picked and its
/// jump markers.
/// </summary>
public sealed class Chapter5PuzzleWindowTests
{
    public const string JOB_PREFIX = "chapter5-";
    public const string POINTS_FILE = "points.json";
    private const int GiveUpAtFrame = 3000;

    public static readonly string[] Names = { "Puzzle5_1_re", "Puzzle5_2", "Puzzle5_6_a", "Puzzle5_7" };

    [Theory]
    [InlineData("Puzzle5_1_re")]
    [InlineData("Puzzle5_2")]
    [InlineData("Puzzle5_6_a")]
    [InlineData("Puzzle5_7")]
    public void The_puzzle_shows_in_play_after_its_help(string name)
    {
        var job = JOB_PREFIX + name;
        var (frame, run) = WindowProcess.Run(job);
        PngFile.Save(frame, Path.Combine(TestRun.Folder, name + "_frame.png"));
        var folder = WindowProcess.FolderOf(job);
        var points = JsonSerializer.Deserialize<Dictionary<string, float[]>>(File.ReadAllText(Path.Combine(folder, POINTS_FILE)))!;
        Color At(float x, float yDown) => PuzzleWindowDriver.At(run, frame, x, yDown);
        Color AtPoint(string key) => At(points[key][0], points[key][1]);
        static float Sum(Color c) => c.r + c.g + c.b;
        string[] Keys(string prefix) => points.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).ToArray();

        switch (name)
        {
            case "Puzzle5_1_re":
            {
                // Every photo of the first deal lies on the green table, and the picked one shows lighter than its pair.
                var table = At(250, 330);
                Assert.True(table.g > table.r && Sum(table) < 0.9f, $"the table should show, was {table}");
                var photos = Keys("photo");
                Assert.Equal(8, photos.Length);
                Assert.All(photos, k => Assert.True(Sum(AtPoint(k)) > 1.1f, $"{k} should show, was {AtPoint(k)}"));
                var picked = AtPoint("photo0");
                var pair = AtPoint("pair");
                Assert.True(Sum(picked) > Sum(pair) + 0.15f, $"the picked photo {picked} should be lighter than its pair {pair}");
                break;
            }
            case "Puzzle5_2":
            {
                // The marks stand on the dark board in their colours, under the sky.
                var marks = Keys("mark");
                Assert.Equal(6, marks.Length);
                Assert.All(marks, k => Assert.True(Sum(AtPoint(k)) > 1.0f, $"{k} should show, was {AtPoint(k)}"));
                // A cell of the fourth row, which holds no mark and no goal in the first phase.
                var cell = At(370, 232);
                Assert.True(Sum(cell) < 0.9f, $"an empty cell should be dark, was {cell}");
                var sky = At(100, 100);
                Assert.True(sky.b > sky.r + 0.1f, $"the sky should show, was {sky}");
                break;
            }
            case "Puzzle5_6_a":
            {
                // The list of the first phase's three things below the dark picture, and the picture's frame.
                var entries = Keys("info");
                Assert.Equal(3, entries.Length);
                Assert.All(entries, k => Assert.True(Sum(AtPoint(k)) > 1.2f, $"{k} should show, was {AtPoint(k)}"));
                var dark = At(200, 400);
                Assert.True(Sum(dark) < 0.5f, $"the picture's corner should be dark, was {dark}");
                break;
            }
            default:
            {
                // The cream pieces on the board, the picked one ringed in gold.
                var pieces = Keys("piece");
                Assert.Equal(8, pieces.Length);
                Assert.All(pieces, k => Assert.True(AtPoint(k).r > 0.8f && AtPoint(k).g > 0.75f, $"{k} should show, was {AtPoint(k)}"));
                var ring = AtPoint("ring");
                Assert.True(ring.r > 0.7f && ring.g > 0.6f && ring.b < 0.55f, $"the picked piece's ring should show, was {ring}");
                var plain = AtPoint("plain");
                Assert.False(plain.r > 0.7f && plain.g > 0.6f && plain.b < 0.55f, $"an unpicked piece should have no ring, was {plain}");
                break;
            }
        }
    }

    /// <summary>
    /// The child-process side: title, story, the puzzle through the loader, its help clicked away; once the screen
    /// plays with its input on, one click of its own where it has one, and the capture when the click has been taken.
    /// </summary>
    internal static int RunWindow(string name, string png, string report)
    {
        using var game = App.Program.CreateGame();
        game.Unthrottled = true;
        var driver = new PuzzleWindowDriver();
        var step = 0;
        var captured = false;
        game.FrameEnded += g =>
        {
            if (g.FramesRun >= GiveUpAtFrame) g.Exit();
            if (driver.Busy(g) || !driver.Open(name)) return;
            var screen = driver.Screen!;
            switch (step)
            {
                case 0:
                    if (MessageWindow.GetInstance() is { isShow: true } help)
                    {
                        // The help pages at the start: a click anywhere turns them once a page stands.
                        if (help.activeMode == MessageWindow.Mode.Main) driver.Click(g, new Vector2(568, 320));
                        return;
                    }
                    if (!IsPlaying(screen)) return;
                    if (OwnClick(screen) is { } target) driver.Click(g, target);
                    step++;
                    return;
                case 1:
                    if (!ClickTaken(screen)) return;
                    captured = true;
                    WindowReport.From(g.Host).Save(report);
                    File.WriteAllText(Path.Combine(Path.GetDirectoryName(png)!, POINTS_FILE), JsonSerializer.Serialize(Points(screen)));
                    g.CaptureToPng(png);
                    step++;
                    return;
                default:
                    g.Exit();
                    return;
            }
        };
        game.Run();
        return captured ? 0 : 1;
    }

    /// <summary>In its play mode, shown in full, taking input, with no tween of its fade-in left.</summary>
    private static bool IsPlaying(PuzzleBase screen) =>
        screen.isShow && screen.canvasGroup is { alpha: >= 1f } && screen.GetComponent<GameInputTarget>() is { inputEnable: true }
        && screen switch
        {
            P51 s => s.activeMode == P51.Mode.Main,
            P52 s => s.activeMode == P52.Mode.Main,
            P56 s => s.activeMode == P56.Mode.Main,
            P57 s => s.activeMode == P57.Mode.Main,
            _ => false,
        };

    /// <summary>Where the job clicks once play has begun (the world point of the piece's centre), or null for none.</summary>
    private static Vector2? OwnClick(PuzzleBase screen) => screen switch
    {
        P51 s => Centre(s.imageObjList[s.phase][0]!.gameObject),
        P57 s => Centre(s.GetImageObj(Movable(s))!.gameObject),
        _ => null,
    };

    /// <summary>Whether the screen has taken the job's click: a photo picked, a piece picked with its jumps marked.</summary>
    private static bool ClickTaken(PuzzleBase screen) => screen switch
    {
        P51 s => s.checkCount == 1,
        P57 s => s.selectImagePos >= 0,
        _ => true,
    };

    /// <summary>The first spot whose piece can jump at the start: one over a neighbour into the empty spot.</summary>
    private static int Movable(P57 s)
    {
        var spots = P57.imageObjDataList.Length;
        for (var pos = 0; pos < spots; pos++)
        {
            if (s.IsEmptyPos(pos)) continue;
            for (var to = 0; to < spots; to++)
            {
                var over = P57.imageObjDataList[pos].GetPredationPos(to);
                if (over >= 0 && !s.IsEmptyPos(over) && s.IsEmptyPos(to)) return pos;
            }
        }
        return 0;
    }

    private static Vector2 Centre(SceneObject obj) => obj.rect.LocalToWorldPoint(obj.rect.rect.center);

    /// <summary>
    /// Where the test samples the capture, read from the screen at the moment of the capture: named places of the
    /// virtual screen (x, y down).
    /// </summary>
    private static Dictionary<string, float[]> Points(PuzzleBase screen)
    {
        var points = new Dictionary<string, float[]>();
        void Add(string key, SceneObject obj, Vector2 offset)
        {
            var world = obj.rect.LocalToWorldPoint(obj.rect.rect.center + offset);
            points[key] = new[] { world.X, GlobalStates.VIRTUAL_SCREEN_HEIGHT - world.Y };
        }
        switch (screen)
        {
            case P51 s:
                // A corner of each photo, away from its writing; the picked photo is the first, its pair the third.
                var photos = s.imageObjList[s.phase];
                for (var i = 0; i < photos.Length; i++) Add("photo" + i, photos[i]!.gameObject, new Vector2(-40f, 20f));
                Add("pair", photos[2]!.gameObject, new Vector2(-40f, 20f));
                break;
            case P52 s:
                foreach (var mark in s.Marks()) Add("mark" + (int)mark.mark, mark.gameObject, Vector2.Zero);
                break;
            case P56 s:
                for (var i = 0; i < s.infoImageObjs.Count; i++)
                    if (s.infoImageObjs[i] is { activeInHierarchy: true } entry) Add("info" + i, entry, Vector2.Zero);
                break;
            case P57 s:
                foreach (var piece in s.Pieces()) Add("piece" + piece.pos, piece.gameObject, new Vector2(8f, -12f));
                var picked = s.GetImageObj(s.selectImagePos)!;
                var plain = s.Pieces().First(p => p != picked);
                var reach = picked.rectTransform.rect.width * 0.45f;
                Add("ring", picked.gameObject, new Vector2(reach, 0f));
                Add("plain", plain.gameObject, new Vector2(reach, 0f));
                break;
        }
        return points;
    }
}
