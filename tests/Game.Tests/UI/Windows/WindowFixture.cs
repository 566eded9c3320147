using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Core.Input;
using StoryController = Game.Story.Story;

namespace Game.Tests.UI.Windows;

/// <summary>
/// The story scene with an empty script, as the host of the windows under test, and pointer helpers that press and
/// release on objects by their rectangles (the test window is the virtual screen).
/// </summary>
public abstract class WindowFixture : StoryFixture
{
    protected WindowFixture()
    {
        Story = OpenStory("");
        Headless.Step();
    }

    protected StoryController Story { get; }

    protected GameInput Input => GameInput.GetInstance()!;

    protected static Vector2 Centre(SceneObject obj) => obj.rect.LocalToWorldPoint(obj.rect.rect.center);

    protected void Tap(Vector2 at) => Headless.Tap(at);

    protected void TapOn(SceneObject obj) => Tap(Centre(obj));

    protected void Press(Vector2 at)
    {
        Headless.MoveMouse(at);
        Headless.Engine.Input.SetRaw("Mouse Left", true);
        Headless.Step();
    }

    protected void Release(Vector2 at)
    {
        Headless.MoveMouse(at);
        Headless.Step();
        Headless.Engine.Input.SetRaw("Mouse Left", false);
        Headless.Step();
    }

    /// <summary>The shared sound effects that have started since the last call, by kind.</summary>
    protected List<CommonSE.SEType> TakePlayedSounds()
    {
        var shared = CommonSE.GetInstance()!;
        var played = shared.audioSource!.Voices
            .Select(v => (CommonSE.SEType)Array.IndexOf(shared.audioClips, v.Clip))
            .ToList();
        shared.audioSource.Stop();
        return played;
    }
}
