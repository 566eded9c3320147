using Engine;
using Engine.Desktop;

namespace Desktop.Tests;

/// <summary>
/// The child-process side of the window tests: MonoGame allows one window per process, so every test opens its
/// window in a fresh process that captures a frame to "frame.png" and its report to "report.json" in a folder.
/// </summary>
public static class WindowMain
{
    public const int CaptureAtFrame = 60;
    private const int GiveUpAtFrame = 900;

    public static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: Desktop.Tests <title|renderer-probe|animation|dialogue|stage|devices> <output folder>");
            return 2;
        }
        Directory.CreateDirectory(args[1]);
        var png = Path.Combine(args[1], "frame.png");
        var report = Path.Combine(args[1], "report.json");
        return args[0] switch
        {
            "title" => TitleWindowJob.Run(png, report, Path.Combine(args[1], TitleWindowJob.FACTS_FILE)),
            "renderer-probe" => RendererProbeRun(png, report),
            "animation" => AnimationWindowTests.RunWindow(png, report),
            "dialogue" => DialogueWindowTests.RunWindow(png, report),
            "stage" => StageWindowTests.RunWindow(png, report),
            "devices" => DevicesWindow.Run(png, report),
            _ => 2,
        };
    }

    private static int RendererProbeRun(string png, string report)
    {
        var host = new EngineHost(global::App.Program.Identity);
        var target = new Texture(64, 64, "target") { IsRenderTarget = true };
        using var probe = new RendererProbe(host, 1000, 760, () => DesktopRendererTests.Scene(target));
        probe.Run();
        if (probe.Frame == null) return 1;
        WindowReport.From(host).Save(report);
        return PngFile.Save(probe.Frame, png) ? 0 : 1;
    }
}
