/*
 * Checks how the second clear effect treats the music and how long it stays open. The constructor
 * runs an empty story and keeps its music player for the volume test. That test uses the real
 * template, loaded through the constants of PuzzleBase, while the timing test builds a bare effect
 * whose animator has one state of a chosen length. Both listen to OnClose and advance frames until
 * it fires.
 */
using Engine;
using Game.Core.Audio;
using Game.Puzzles.Framework;
using Xunit;
using Effect = Game.Puzzles.PuzzleClear2.PuzzleClear2;

namespace Game.Tests.Puzzles.PuzzleClear2;

public class PuzzleClear2Tests : StoryFixture
{
    private readonly AudioSource music;

    public PuzzleClear2Tests()
    {
        Run("");
        music = BGM.GetInstance()!.audioSource!;
    }

    private Effect MakeDemoEffect()
    {
        var template = Bundles.Loader.LoadAsset<Template>(PuzzleBase.CLEAR_EFFECT_BUNDLE, PuzzleBase.CLEAR_EFFECT_NAME)!;
        Bundles.Loader.Release(PuzzleBase.CLEAR_EFFECT_BUNDLE);
        return template.Instantiate(null).GetComponent<Effect>()!;
    }

    /// <summary>An effect whose animator's first state lasts the given time, looping or not.</summary>
    private static Effect MakeEffect(float stateLength, bool loop)
    {
        var root = new SceneObject("ClearProbe");
        var animator = root.AddComponent<Animator>();
        // The controller is in place before the effect is added to the object, so the effect finds
        // a first state from its first frame.
        animator.controller = new AnimatorController().State(new AnimatorState("Clear", loop: loop, length: stateLength));
        return (Effect)root.AddComponent(new Effect { animator = animator });
    }

    /// <summary>
    /// Measures in game time from the call to the close, so it must be called right after the
    /// effect is built; frames run before it would be missing from the result. An effect that stays
    /// open fails after 900 frames.
    /// </summary>
    private float SecondsToClose(Effect effect)
    {
        var closed = false;
        effect.OnClose.AddListener(_ => closed = true);
        var start = Headless.Engine.GameSeconds;
        Assert.True(Headless.RunUntil(() => closed, 900), "the effect did not close");
        return Headless.Engine.GameSeconds - start;
    }

    [Theory]
    [InlineData(0.4f)]
    [InlineData(0f)]
    public void The_music_dips_to_half_and_comes_back_to_the_volume_read_at_the_start(float volume)
    {
        music.volume = volume;
        var effect = MakeDemoEffect();
        var closed = false;
        effect.OnClose.AddListener(_ => closed = true);
        Headless.RunSeconds(0.6f);
        Assert.Equal(volume * 0.5f, music.volume, 3);

        // Another component's change meanwhile does not survive the effect.
        music.volume = 0.9f;
        Assert.True(Headless.RunUntil(() => closed, 900), "the effect did not close");
        Assert.Equal(volume, music.volume, 3);
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// The expected time is the longer of 0.5 s and the state's length, plus 0.5 s: 2.0 gives 2.5
    /// and 0.8 gives 1.3. For the looping 0.3 s state, 0.5 s is already past one full pass, so
    /// nothing is left to wait for and it closes at 1.0. Waiting for the end of the second pass
    /// would add 0.1 s and break the upper limit of 1.05.
    /// </summary>
    [Theory]
    [InlineData(0.3f, false, 1.0f)]
    [InlineData(2.0f, false, 2.5f)]
    [InlineData(0.3f, true, 1.0f)]
    [InlineData(0.8f, true, 1.3f)]
    public void The_effect_waits_for_the_rest_of_its_first_state_and_a_looping_one_counts_on_across_loops(
        float stateLength, bool loop, float seconds)
    {
        Assert.InRange(SecondsToClose(MakeEffect(stateLength, loop)), seconds - 0.03f, seconds + 0.05f);
    }
}
