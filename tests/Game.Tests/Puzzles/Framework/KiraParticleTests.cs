/*
 * Follows one particle through its half-second life, comparing its scale, alpha and travel near
 * the middle with values worked out from its settings, then checking that it is gone.
 */
using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Puzzles.Framework;

namespace Game.Tests.Puzzles.Framework;

public class KiraParticleTests : RuntimeFixture
{
    [Fact]
    public void A_particle_drifts_from_its_own_start_speed_shrinks_fades_and_destroys_itself_at_the_end_of_its_life()
    {
        var obj = new SceneObject("Kira");
        var image = obj.AddComponent<Image>();
        obj.AddComponent<TweenObject>();
        var kira = (KiraParticle)obj.AddComponent(new KiraParticle
        {
            lifeTime = 0.5f, startScale = 2f, endScale = 1f, startSpeed = 60f, endSpeed = 60f, startAlpha = 0.8f, endAlpha = 0f,
            alphaEaseType = "linear",
        });
        Headless.Step();
        // The direction has length 1, so the speed settings alone fix the distance.
        Assert.Equal(1f, kira.speedBase.Length(), 3);
        Assert.Equal(0.8f, image.color.a, 2);

        Headless.RunSeconds(0.25f);
        // Halfway through, scale 2 to 1 gives about 1.5 and alpha 0.8 to 0 about 0.4.
        Assert.InRange(obj.rect.localScale.X, 1.4f, 1.6f);
        Assert.InRange(image.color.a, 0.3f, 0.5f);
        // 60 units a second in the drawn direction.
        var travelled = obj.rect.anchoredPosition;
        Assert.InRange(travelled.Length(), 14f, 17f);
        Assert.Equal(0f, Vector2.Normalize(travelled).X - kira.speedBase.X, 2);

        // Brings the total past 0.55 s, beyond the 0.5 s life.
        Headless.RunSeconds(0.3f);
        Assert.True(obj.IsDestroyed);
    }
}
