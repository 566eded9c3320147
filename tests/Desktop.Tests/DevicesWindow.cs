using System.Text.Json;
using Engine;
using Engine.Desktop;
using Engine.Desktop.Audio;

namespace Desktop.Tests;

/// <summary>
/// The child-process side of the devices window test: plays a half-second tone on a source in the real window,
/// notes its state frame by frame, and captures a frame after drawing, and draws the same frame with the headless renderer.
/// </summary>
public static class DevicesWindow
{
    public const int PlayAtFrame = 5;
    public const int EarlyCheckFrame = 15;
    // By then the title has ended its animation, so the frame holds still between its draw list and its capture.
    public const int LateCheckFrame = 300;

    public sealed record Report(bool Silent, bool PlayingEarly, int InstancesEarly, bool PlayingLate, int InstancesLate,
        bool? MaySleepNever, bool? MaySleepSystem);

    public static int Run(string png, string report)
    {
        using var game = App.Program.CreateGame();
        AudioSource? source = null;
        bool playingEarly = false, captured = false;
        var instancesEarly = 0;
        var host = game.Host;
        // The window itself opens the audio device, feeds the devices and updates the sound instances each frame;
        // the game's own title music plays alongside, so only this test's source is counted.
        game.FrameEnded += g =>
        {
            var pp = g.GraphicsDevice.PresentationParameters;
            switch (g.FramesRun)
            {
                case PlayAtFrame:
                    var speaker = new SceneObject("Speaker");
                    speaker.MakePersistent();
                    source = speaker.AddComponent<AudioSource>();
                    source.outputGroupName = "SE";
                    source.clip = Tone(0.5f);
                    source.Play();
                    break;
                case EarlyCheckFrame:
                    playingEarly = source?.isPlaying ?? false;
                    instancesEarly = source == null ? 0 : DesktopAudio.InstanceCountOf(source);
                    break;
                case LateCheckFrame:
                    DisplaySettings.sleepTimeout = DisplaySettings.NeverSleep;
                    var never = DisplaySleep.SystemMaySleep;
                    DisplaySettings.sleepTimeout = DisplaySettings.SystemSetting;
                    var r = new Report(DesktopAudio.IsSilent, playingEarly, instancesEarly, source?.isPlaying ?? true,
                        source == null ? 0 : DesktopAudio.InstanceCountOf(source), never, DisplaySleep.SystemMaySleep);
                    File.WriteAllText(Path.Combine(Path.GetDirectoryName(png)!, "devices.json"), JsonSerializer.Serialize(r));
                    WindowReport.From(g.Host).Save(report);
                    // The same draw list through the headless renderer, to compare with the window's picture.
                    var software = new SoftwareRenderer(host) { Bilinear = true }.Render(host.DrawList, pp.BackBufferWidth, pp.BackBufferHeight);
                    File.WriteAllBytes(Path.Combine(Path.GetDirectoryName(png)!, "software.png"), ImageCodec.EncodePng(software));
                    g.CaptureToPng(png, ok =>
                    {
                        captured = ok;
                        g.Exit();
                    });
                    break;
                case > 900:
                    g.Exit();
                    break;
            }
        };
        game.Run();
        return captured ? 0 : 1;
    }

    private static AudioClip Tone(float seconds)
    {
        const int rate = 22050;
        var samples = new short[(int)(seconds * rate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = (short)(6000 * MathF.Sin(i * 2 * MathF.PI * 440 / rate));
        return new AudioClip("tone", 1, rate, samples);
    }
}
