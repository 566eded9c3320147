/*
 * Steps a particle emitter through a headless host frame by frame and checks when it emits, how
 * many particles it makes and where they start. MakeEmitter builds an emitter around a small
 * particle template, and the particles become children of one shared parent object, which Count
 * and the last test read back. A test starts the emitter with Play, or again with SetMode, then
 * advances frames and compares counts. Expected numbers rest on a frame of 1/60 s.
 */
using System.Numerics;
using Engine;
using Game.Puzzles.Framework;
using Game.Puzzles.PuzzleClear;
using Mode = Game.Puzzles.PuzzleClear.PuzzleClearParticleEmitter.Mode;

namespace Game.Tests.Puzzles.PuzzleClear;

public class PuzzleClearParticleEmitterTests : RuntimeFixture
{
    // Built in the constructor: a field initialiser runs before the fixture has started its host.
    private readonly SceneObject parent;

    public PuzzleClearParticleEmitterTests() => parent = new SceneObject("Particles");

    /// <summary>
    /// The minimum and maximum random scale get the same value, so the random choice is fixed and
    /// sizes can be compared exactly. The rectangle is 40 by 20 around (100, 50), which gives the
    /// limits used for start positions.
    /// </summary>
    private PuzzleClearParticleEmitter MakeEmitter(float delay, float life, float interval, int perTime = 1, float scale = 1f)
    {
        var template = new Template("Kira", p =>
        {
            var obj = new SceneObject("Kira", p);
            obj.AddComponent<Image>();
            obj.AddComponent<Game.Core.Effects.TweenObject>();
            obj.AddComponent(new KiraParticle { lifeTime = 0.5f, startScale = 1.5f, endScale = 0.5f, startSpeed = 120f, endSpeed = 0f });
            return obj;
        });
        var obj = new SceneObject("Emitter");
        obj.rect.anchoredPosition = new Vector2(100, 50);
        obj.rect.sizeDelta = new Vector2(40, 20);
        return (PuzzleClearParticleEmitter)obj.AddComponent(new PuzzleClearParticleEmitter
        {
            particlePrefab = template, particleParent = parent, delayTime = delay, lifeTime = life, intervalTime = interval,
            numPerTime = perTime, randomScaleMin = scale, randomScaleMax = scale,
        });
    }

    /// <summary>
    /// Leaves out children already marked destroyed. The runs counted here last at most 13 frames,
    /// about 0.22 s, so particles living 0.5 s do not expire and the count equals the number made.
    /// </summary>
    private int Count() => parent.Children.Count(c => !c.IsDestroyed);

    [Fact]
    public void With_no_delay_the_first_emission_comes_on_the_second_frame_and_the_frame_the_time_runs_out_still_emits()
    {
        // Every frame emits (no interval); the emitting time of 0.04 s runs out in the third frame after the first emission's.
        var emitter = MakeEmitter(0f, 0.04f, 0f, perTime: 2);
        Headless.Step();
        emitter.Play();
        var counts = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            Headless.Step();
            counts.Add(Count());
        }

        // Frame 1 only ends the zero delay; frames 2, 3 and 4 emit two particles each, giving 2,
        // 4, 6. Three frames make 0.05 s, past the 0.04 s limit, so the emitter then stops.
        // emissionCount counts emissions, not particles: 3 against 6.
        Assert.Equal(new[] { 0, 2, 4, 6, 6, 6 }, counts);
        Assert.Equal(Mode.None, emitter.activeMode);
        Assert.Equal(3, emitter.emissionCount);
    }

    [Fact]
    public void Emissions_wait_for_the_delay_then_follow_the_interval_one_a_frame_at_most()
    {
        var emitter = MakeEmitter(0.09f, 10f, 0.001f);
        emitter.Play();
        // Six frames last 0.1 s and so pass the 0.09 s delay, yet the emission belongs to the
        // frame after the one that ends the wait, the seventh. The interval of 0.001 s is far
        // shorter than a frame, but five further frames add just five particles.
        Headless.Step(6);
        Assert.Equal(0, Count());
        Headless.Step();
        Assert.Equal(1, Count());
        Headless.Step(5);
        Assert.Equal(6, Count());
    }

    [Fact]
    public void Started_again_it_begins_from_its_reset_and_the_particles_already_made_live_on()
    {
        var emitter = MakeEmitter(0f, 0.02f, 0.01f);
        emitter.Play();
        Headless.Step(5);
        Assert.Equal(Mode.None, emitter.activeMode);
        var made = Count();
        emitter.SetMode(Mode.Main);
        // SetMode clears the mode's state at once, while the emission count is checked after the
        // next frame. That frame emits nothing, so the number of particles must still equal the
        // number made before.
        Assert.Equal(new[] { 0, 0 }, emitter.modeState);
        Headless.Step();
        Assert.Equal(0, emitter.emissionCount);
        Assert.Equal(made, Count());
    }

    [Theory]
    [InlineData(PuzzleClearParticleEmitter.EmissionType.Rect)]
    [InlineData(PuzzleClearParticleEmitter.EmissionType.Circle)]
    public void Particles_start_inside_the_rectangle_or_the_circle_with_their_sizes_scaled_by_the_emitter(
        PuzzleClearParticleEmitter.EmissionType type)
    {
        var emitter = MakeEmitter(0f, 0.3f, 0f, perTime: 5, scale: 2f);
        emitter.emissionType = type;
        emitter.emissionCiecleDistance = 30f;
        emitter.Play();
        // Two frames reach exactly the first emission, hence five particles. Their template scales
        // 1.5 and 0.5 are doubled to 3 and 1.
        Headless.Step(2);
        var kiras = parent.Children.Select(c => c.GetComponent<KiraParticle>()!).ToList();
        Assert.Equal(5, kiras.Count);
        foreach (var kira in kiras)
        {
            Assert.Equal((3f, 1f), (kira.startScale, kira.endScale));
            // Measured in the frame of the emission: at speed 120 a single frame of flight covers
            // 2 units, far more than the 0.01 tolerance. The rectangle's limits are half its size,
            // 20 and 10.
            var offset = kira.rectTransform.anchoredPosition - new Vector2(100, 50);
            if (type == PuzzleClearParticleEmitter.EmissionType.Circle) Assert.True(offset.Length() <= 30.01f);
            else Assert.True(MathF.Abs(offset.X) <= 20.01f && MathF.Abs(offset.Y) <= 10.01f, $"offset {offset}");
        }
    }
}
