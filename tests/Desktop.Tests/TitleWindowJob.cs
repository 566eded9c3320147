using Game.Scenes;
using System.Text.Json;
using Content.Core;
using Engine;
using Game.Core.Audio;
using Game.Core.Effects;

namespace Desktop.Tests;

/// <summary>
/// The child-process job of the title window test: the App boots into the title; once the cover has faded away it
/// taps, and two frames later it captures the frame with the report and what the title's sound and touch show.
/// </summary>
public static class TitleWindowJob
{
    public const string FACTS_FILE = "title.json";
    private const int GiveUpAtFrame = 1200;

    public sealed record Facts(string? Music, bool MusicPlaying, bool RingShown);

    public static int Run(string png, string report, string factsPath)
    {
        using var game = App.Program.CreateGame();
        var captured = false;
        var tappedAt = -1;
        game.FrameEnded += g =>
        {
            var title = Scenes.FindObjectOfType<Title>();
            var fade = Scenes.FindObjectOfType<Fade3>();
            if (tappedAt < 0 && title is { activeMode: Title.Mode.Main } && fade is { isFade: false, alpha: 0f })
            {
                tappedAt = g.FramesRun;
                g.Host.Input.SetRaw("Mouse Left", true);
            }
            else if (tappedAt >= 0 && g.FramesRun == tappedAt + 2)
            {
                var source = BGM.GetInstance()?.audioSource;
                var facts = new Facts(source?.clip?.name, source?.isPlaying ?? false,
                    TouchMark.GetInstance()?.effectFirst?.activeSelf ?? false);
                File.WriteAllText(factsPath, JsonSerializer.Serialize(facts));
                WindowReport.From(g.Host).Save(report);
                g.CaptureToPng(png, ok =>
                {
                    captured = ok;
                    g.Exit();
                });
            }
            else if (g.FramesRun >= GiveUpAtFrame) g.Exit();
        };
        game.Run();
        return captured ? 0 : 1;
    }

    public static Facts Load(string folder) =>
        JsonSerializer.Deserialize<Facts>(File.ReadAllText(Path.Combine(folder, FACTS_FILE)))!;
}
