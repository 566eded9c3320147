/*
 * Drives the App's real window through a small state machine and prints timings from it. Run adds
 * a persistent FrameProbe, then hands control to the game loop, which calls Check at the end of
 * each frame; Check moves the shared stage number from 0 (title's first frame) through 1 (title
 * still), 2 (story text waiting), 3 (settling) and 4 (CPU sampling). In "rounds" mode it loops
 * between stages 1 and 2 and reports memory instead of reaching 3. Check ends the run through
 * Exit, after which Run returns the result.
 */
using Game.Scenes;
using System.Diagnostics;
using Content.Core;
using Engine;
using Engine.Desktop;
using Game.Core.Effects;
using Game.Core.Scene;
using Game.Core.State;
using StoryController = Game.Story.Story;

namespace Bench;

/// <summary>
/// The App's window from process start: when the title's first frame is drawn, the longest frame on the way there
/// and into the story, and the CPU a still title or a text waiting for a tap costs per second.
/// </summary>
public static class WindowBench
{
    private const double SettleSeconds = 1.5;
    private const int Rounds = 3;

    /// <summary>Records the wall time between successive frames, whether drawn or not.</summary>
    private sealed class FrameProbe : Component
    {
        /// <summary>
        /// Timestamp of the previous update; 0 means there is none yet, so no interval is taken.
        /// </summary>
        private long last;
        public double Longest;

        /// <summary>
        /// Clearing the timestamp too keeps the interval that spans the restart out of the new
        /// maximum.
        /// </summary>
        public void Restart() { Longest = 0; last = 0; }

        protected override void OnUpdate()
        {
            var now = Stopwatch.GetTimestamp();
            // Updates at 0, 16 and 66 ms leave Longest at 50.
            if (last != 0) Longest = Math.Max(Longest, Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            // Setting BENCH_LONG to any non-empty value lists every frame over 40 ms, with the
            // scene it fell in.
            if (last != 0 && Environment.GetEnvironmentVariable("BENCH_LONG") != null && Stopwatch.GetElapsedTime(last, now).TotalMilliseconds > 40)
                Console.WriteLine($"  long frame {Stopwatch.GetElapsedTime(last, now).TotalMilliseconds:F0} ms at {Program.SecondsSinceProcessStart():F2} s in {Scenes.ActiveSceneName} frame {EngineHost.Current.FrameCount}");
            last = now;
        }
    }

    /// <summary>Boots the App; "title" measures at the title, "story" goes on to the first text waiting for a tap.</summary>
    public static int Run(string where, double stillSeconds)
    {
        Log.EchoToConsole = false;
        using var game = App.Program.CreateGame();
        var probeObject = new SceneObject("FrameProbe");
        // The probe has to outlive the scene changes between title and story, or the entry into
        // the story would go unmeasured.
        probeObject.MakePersistent();
        var probe = probeObject.AddComponent<FrameProbe>();
        var stage = 0;
        var firstTitleFrame = -1.0;
        var bootLongest = 0.0;
        var storyLongest = 0.0;
        var settleUntil = 0.0;
        var framesAtStart = 0;
        var cpuFrom = TimeSpan.Zero;
        var wallFrom = 0.0;
        // Stays 1 unless a measurement completes, so a window closed early reports failure.
        var result = 1;
        var round = 0;

        void Check(DesktopGame g)
        {
            var now = Program.SecondsSinceProcessStart();
            var fade = Scenes.FindObjectOfType<Fade3>();
            // With no Fade3 in the scene this is false, so stages 1 and 2 go on waiting.
            var faded = fade is { isFade: false } && fade.alpha <= 0f;
            switch (stage)
            {
                case 0 when Scenes.ActiveSceneName == Title.SCENE_NAME && g.FramesDrawn > 0:
                    firstTitleFrame = now;
                    Console.WriteLine($"App window: title's first frame {now * 1000:F0} ms after process start");
                    // With no still time asked for, the first title frame is the whole
                    // measurement.
                    if (stillSeconds <= 0 && where == "title") { result = 0; g.Exit(); return; }
                    stage = 1;
                    break;
                case 1 when Scenes.FindObjectOfType<Title>() is { activeMode: Title.Mode.Main } && faded:
                    // Later rounds come back here from the story, so only the first arrival counts
                    // as boot.
                    if (round == 0) bootLongest = probe.Longest;
                    if (where is "story" or "rounds")
                    {
                        // Drops the frames before this point, including the way back to the title
                        // in "rounds", so the probe covers only the entry into the story. The new
                        // GameStates keeps one round's progress out of the next.
                        probe.Restart();
                        GlobalStates.gameStates = new GameStates();
                        SceneAssetManager.ChangeScene(StoryController.SCENE_NAME, true);
                        stage = 2;
                    }
                    else
                    {
                        stage = 3;
                        settleUntil = now + SettleSeconds;
                    }
                    break;
                case 2 when StoryController.GetInstance() is { activeMode: StoryController.Mode.InputWait } && faded:
                    storyLongest = Math.Max(storyLongest, probe.Longest);
                    if (where == "rounds")
                    {
                        // With Rounds at 3, the count reaches 1 and 2 and returns to the title,
                        // then reaches 3 and reports: three story entries, two returns.
                        if (++round < Rounds)
                        {
                            SceneAssetManager.ChangeScene(Title.SCENE_NAME, true);
                            stage = 1;
                            break;
                        }
                        // The second collection frees objects that were only waiting for their
                        // finalizers, so the heap figure shows what is still held.
                        GC.Collect();
                        GC.WaitForPendingFinalizers();
                        GC.Collect();
                        using (var self = Process.GetCurrentProcess())
                            Console.WriteLine($"App window after {Rounds} rounds of title and story: resident {self.WorkingSet64 / 1048576} MB, " +
                                $"managed heap {GC.GetTotalMemory(false) / 1048576} MB, longest frame entering the story {storyLongest:F0} ms");
                        result = 0;
                        g.Exit();
                        break;
                    }
                    stage = 3;
                    settleUntil = now + SettleSeconds;
                    break;
                // The baseline is taken only after the settling time, so work left over from the
                // scene's arrival stays out of the still figure.
                case 3 when now >= settleUntil:
                    cpuFrom = Process.GetCurrentProcess().TotalProcessorTime;
                    wallFrom = now;
                    framesAtStart = g.FramesDrawn;
                    stage = 4;
                    break;
                case 4 when now >= wallFrom + stillSeconds:
                    // Processor time sums all threads: 0.5 s used over 10 s gives 0.050, and
                    // several busy threads can exceed 1.
                    var cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuFrom).TotalSeconds / (now - wallFrom);
                    Console.WriteLine($"App window: longest frame from boot to the still title {bootLongest:F0} ms" +
                        (where == "story" ? $", entering the story {storyLongest:F0} ms" : ""));
                    Console.WriteLine($"App window, {(where == "story" ? "text waiting for a tap" : "still title")}: " +
                        $"{cpu:F3} CPU s/s, {g.FramesDrawn - framesAtStart} frames drawn in {now - wallFrom:F1} s");
                    result = 0;
                    g.Exit();
                    break;
            }
        }

        game.FrameEnded += Check;
        game.Run();
        Program.ReportErrors();
        return result;
    }
}
