/*
 * Collects figures by starting this same program again as child processes and reading the lines
 * they print. Run files each number under a key such as "cpu title" or "frames save longest"
 * through its local Add, and Print turns the lists into medians, ranges and ratios. The keys bind
 * the two together, and their words come from the lines that BareWindow and ScreenBench write, so
 * a renamed figure must change on both sides. The children run one after another and share a data
 * folder that is deleted when the rounds end or fail.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Bench;

/// <summary>
/// The App's window against a bare MonoGame window, interleaved run by run in fresh processes: start-up to the
/// title's first frame against the bare window's first frame; the CPU per second of each still screen against a
/// bare window redrawing a full-screen picture (and the floor of one that stops drawing); and the longest frame,
/// frames over 20 ms and dropped frames of the moments of play. Medians over the rounds; each child saves into a
/// folder of this run's own, never into the player's.
/// </summary>
public static partial class CompareBench
{
    private const int StartupPairsPerRound = 3;

    public static int Run(int rounds, double seconds)
    {
        var data = Path.Combine(Path.GetTempPath(), $"bench-compare-{Environment.ProcessId}");
        var figures = new Dictionary<string, List<double>>();
        void Add(string key, double value)
        {
            if (!figures.TryGetValue(key, out var list)) figures[key] = list = new List<double>();
            list.Add(value);
        }
        var failed = false;
        var s = seconds.ToString(CultureInfo.InvariantCulture);
        try
        {
            for (var round = 0; round < rounds; round++)
            {
                for (var i = 0; i < StartupPairsPerRound; i++)
                {
                    foreach (var l in Child(data, "bare", "0")) if (FirstFrame().Match(l) is { Success: true } m) Add("startup bare", Ms(m));
                    // The very first title start gets a key of its own, so that it does not mix
                    // with the later starts, which find the profile already recorded.
                    foreach (var l in Child(data, "title", "0"))
                        if (FirstFrame().Match(l) is { Success: true } m) Add(round == 0 && i == 0 ? "startup first" : "startup game", Ms(m));
                }
                var runs = new List<string[]> { new[] { "bare", s }, new[] { "bare-still", s } };
                runs.AddRange(ScreenBench.Scenarios.Select(n => new[] { "screen", n, s }));
                foreach (var args in runs)
                {
                    var lines = Child(data, args);
                    // Child returns an empty list for a non-zero exit code, so one failed run here
                    // makes the whole comparison return 1, yet the remaining runs go on and their
                    // figures are printed.
                    if (lines.Count == 0) failed = true;
                    foreach (var l in lines)
                    {
                        var parts = l.Split(' ');
                        if (parts[0] == "cpu") Add("cpu " + parts[1], Number(parts[2]));
                        else if (parts[0] == "frames")
                            for (var k = 2; k + 1 < parts.Length; k += 2) Add($"frames {parts[1]} {parts[k]}", Number(parts[k + 1]));
                    }
                }
                Console.Error.WriteLine($"round {round + 1} of {rounds} done");
            }
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
        Print(figures, rounds);
        return failed ? 1 : 0;
    }

    private static void Print(Dictionary<string, List<double>> f, int rounds)
    {
        // A key without samples gives NaN and not an exception, so the report still prints after
        // failed runs.
        double M(string k) => f.TryGetValue(k, out var l) ? Program.Median(l) : double.NaN;
        string Range(string k) => f.TryGetValue(k, out var l) ? $"{l.Min():F3}-{l.Max():F3}" : "-";
        Console.WriteLine($"medians over {rounds} interleaved rounds");
        var bareStart = M("startup bare");
        var gameStart = M("startup game");
        // The first bare start is skipped because its partner was filed as "startup first": with 3
        // rounds of 3 pairs, 9 bare samples lose one and meet 8 game samples. Each ratio then sets
        // a game start against the bare start just before it.
        var ratios = f.TryGetValue("startup bare", out var b) && f.TryGetValue("startup game", out var g)
            ? b.Skip(1).Zip(g, (x, y) => y / x).ToList() : new List<double>();
        Console.WriteLine($"start-up to first drawn frame: game {gameStart:F0} ms, bare {bareStart:F0} ms, " +
            $"{gameStart / bareStart:F2} x (pairwise median {Program.Median(ratios):F2} x); the run's first start, " +
            $"recording the start-up profile: {M("startup first"):F0} ms");
        var bare = M("cpu bare");
        Console.WriteLine($"bare window redrawing: {bare:F3} CPU s/s ({Range("cpu bare")}); stopped drawing: {M("cpu bare-still"):F3}");
        foreach (var key in f.Keys.Where(k => k.StartsWith("cpu ", StringComparison.Ordinal) && !k.StartsWith("cpu bare", StringComparison.Ordinal)))
            Console.WriteLine($"still {key[4..],-14} {M(key):F3} CPU s/s ({Range(key)}), {M(key) / bare:F3} x bare");
        // The leading space in " longest" keeps the "shown-longest" keys out, so each name is
        // printed once.
        foreach (var what in f.Keys.Where(k => k.StartsWith("frames ", StringComparison.Ordinal) && k.EndsWith(" longest", StringComparison.Ordinal)))
        {
            var name = what["frames ".Length..^" longest".Length];
            Console.WriteLine($"{name,-16} longest frame {M(what):F1} ms (max {f[what].Max():F1}), over 20 ms {M($"frames {name} over20"):F0} " +
                $"of {M($"frames {name} frames"):F0}" + (f.ContainsKey($"frames {name} dropped") ? $", dropped {M($"frames {name} dropped"):F0}" : "") +
                (f.ContainsKey($"frames {name} shown-longest")
                    ? $"; shown while changing: longest gap {M($"frames {name} shown-longest"):F1} ms (max {f[$"frames {name} shown-longest"].Max():F1}), " +
                      $"over 20 ms {M($"frames {name} shown-over20"):F0} of {M($"frames {name} shown"):F0}"
                    : ""));
        }
    }

    private static List<string> Child(string data, params string[] args)
    {
        var psi = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Under the dotnet host the process path is dotnet itself, so the assembly has to come
        // first, before the mode and its arguments.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") psi.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["XDG_DATA_HOME"] = data;
        // The game's start-up profile too: the run's first start records it, the later ones start with it.
        psi.Environment["XDG_CACHE_HOME"] = Path.Combine(data, "cache");
        using var p = Process.Start(psi)!;
        // Standard error is drained in the background while standard output is read to its end;
        // reading them in turn could block both processes once the child fills the other pipe.
        var stderr = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0)
        {
            Console.Error.WriteLine($"{string.Join(' ', args)} failed ({p.ExitCode}): {output} {stderr.Result}");
            return new List<string>();
        }
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();
    }

    private static double Number(string s) => double.Parse(s, CultureInfo.InvariantCulture);

    private static double Ms(Match m) => Number(m.Groups[1].Value);

    [GeneratedRegex(@"first frame (\d+) ms")]
    private static partial Regex FirstFrame();
}
