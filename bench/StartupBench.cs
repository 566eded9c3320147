/*
 * Starts this same program five times as a child process and prints the median time to the first
 * drawn frame. RunChild is the child's side: it opens the game, writes a "first-frame" line with
 * the seconds since its process start and exits. Run finds that line in the child's output, so the
 * prefix and the invariant number format must match on both sides.
 */
using System.Diagnostics;

namespace Bench;

/// <summary>Process start to the App's first drawn frame, measured in fresh child processes.</summary>
public static class StartupBench
{
    private const int Runs = 5;

    public static int Run()
    {
        var samples = new List<double>();
        for (var i = 0; i < Runs; i++)
        {
            var psi = new ProcessStartInfo(Environment.ProcessPath!)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            var dll = typeof(Program).Assembly.Location;
            // Under the dotnet host the dll has to come first, as the program to run; started from
            // its own executable, the program would receive that path as an ordinary argument.
            if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") psi.ArgumentList.Add(dll);
            psi.ArgumentList.Add("startup-child");
            using var p = Process.Start(psi)!;
            var output = p.StandardOutput.ReadToEnd();
            p.StandardError.ReadToEnd();
            p.WaitForExit();
            var line = output.Split('\n').FirstOrDefault(l => l.StartsWith("first-frame ", StringComparison.Ordinal));
            // A child that ends with 0 but printed no such line counts as failed too, and one
            // failure ends the whole bench.
            if (p.ExitCode != 0 || line == null)
            {
                Console.Error.WriteLine("start-up run failed: " + output);
                return 1;
            }
            // Kept in seconds and turned into milliseconds only for printing: "first-frame 0.412"
            // gives 0.412 and shows as 412.
            samples.Add(double.Parse(line["first-frame ".Length..], System.Globalization.CultureInfo.InvariantCulture));
        }
        Console.WriteLine($"start-up to first drawn frame: median {Program.Median(samples) * 1000:F0} ms " +
            $"(runs: {string.Join(", ", samples.Select(s => (s * 1000).ToString("F0")))} ms)");
        return 0;
    }

    public static int RunChild()
    {
        Engine.Log.EchoToConsole = false;
        using var game = App.Program.CreateGame();
        game.FrameDrawn += g =>
        {
            if (g.FramesDrawn != 1) return;
            Console.WriteLine("first-frame " + Program.SecondsSinceProcessStart().ToString(System.Globalization.CultureInfo.InvariantCulture));
            g.Exit();
        };
        game.Run();
        return 0;
    }
}
