/*
 * Plays the sparkle clear effect from its real template and checks the music volume, the closing
 * time and the logo's look at chosen moments. Both tests run an empty story first, then build the
 * effect with MakeEffect and advance game time. The timeline they rely on is 0.5 s, then 230
 * frames at 60 a second, then 0.5 s, about 4.83 s in all.
 */
using Content.Puzzles;
using Engine;
using Game.Core.Audio;
using Game.Puzzles.Framework;
using Game.Puzzles.PuzzleClear;
using Effect = Game.Puzzles.PuzzleClear.PuzzleClear;

namespace Game.Tests.Puzzles.PuzzleClear;

public class PuzzleClearTests : StoryFixture
{
    private Effect MakeEffect()
    {
        var template = Bundles.Loader.LoadAsset<Template>(SparkleEffectTemplate.BUNDLE, SparkleEffectTemplate.NAME)!;
        // The bundle reference is given back before the template is instantiated, so the test
        // holds none while the effect runs.
        Bundles.Loader.Release(SparkleEffectTemplate.BUNDLE);
        return template.Instantiate(null).GetComponent<Effect>()!;
    }

    [Theory]
    [InlineData(0.4f)]
    [InlineData(0f)]
    public void The_music_dips_to_half_while_the_logo_pops_and_comes_back_to_the_volume_read_at_the_start(float volume)
    {
        Run("");
        var music = BGM.GetInstance()!.audioSource!;
        music.volume = volume;
        var effect = MakeEffect();
        var closedAt = -1f;
        var start = Headless.Engine.GameSeconds;
        effect.OnClose.AddListener(_ => closedAt = Headless.Engine.GameSeconds - start);
        Headless.RunSeconds(0.6f);
        Assert.Equal(volume * 0.5f, music.volume, 3);
        // A different volume is set in mid-effect, so the final check can pass only if the effect
        // puts back the value it read at the start. With a start of 0 the dip is 0 as well, and
        // the end must again be 0, not 0.9.
        music.volume = 0.9f;

        Assert.True(Headless.RunUntil(() => closedAt >= 0f, 600));
        Assert.Equal(volume, music.volume, 3);
        Assert.InRange(closedAt, 0.5f + 230f / 60f + 0.5f, 0.5f + 230f / 60f + 0.58f);
        // The sparkles are looked for one frame after the close, not in the frame of the callback.
        Headless.Step();
        Assert.Empty(Headless.Engine.FindObjectsOfType<KiraParticle>());
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void The_logo_snaps_in_enlarged_settles_and_vanishes_before_the_close_and_the_sparkles_fly()
    {
        Run("");
        var effect = MakeEffect();
        var logo = effect.logo!.GetComponent<Image>()!;
        // The checks fall at 1.3 s (logo still invisible), 1.45 s (half faded in and larger than
        // full size), 3.05 s (opaque and slightly under full size) and 4.45 s (gone again, before
        // the close at about 4.83 s).
        Headless.RunSeconds(0.5f + 0.8f);
        Assert.Equal(0f, logo.color.a);
        Assert.Equal(0f, effect.logoEffect!.GetComponent<Image>()!.color.a);
        Headless.RunSeconds(0.15f);
        Assert.InRange(logo.color.a, 0.1f, 0.9f);
        Assert.InRange(effect.logo.rect.localScale.X, 1.01f, 1.16f);
        Assert.NotEmpty(Headless.Engine.FindObjectsOfType<KiraParticle>());
        Headless.RunSeconds(1.6f);
        Assert.Equal(1f, logo.color.a);
        Assert.InRange(effect.logo.rect.localScale.X, 0.95f, 0.99f);
        Headless.RunSeconds(1.4f);
        Assert.Equal(0f, logo.color.a);
        Assert.False(effect.gameObject.IsDestroyed);
    }
}
