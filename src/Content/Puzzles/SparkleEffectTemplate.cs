/*
 * Registers the clear effect as a template and builds its whole object tree in code each time one
 * is asked for. Build makes the layer that holds the spawned sparkles, the two logo pictures and
 * four emitters, then hands the pictures and emitters to one effect component on the root. The
 * emitters draw on two sparkle templates, which differ only in life, scale and speed. The two
 * sweeping emitters also carry an animator, which leaves them at their starting side until it gets
 * the play trigger.
 */
using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Puzzles.Framework;
using static Content.Puzzles.ScreenParts;
using Emitter = Game.Puzzles.PuzzleClear.PuzzleClearParticleEmitter;
using Sparkle = Game.Puzzles.PuzzleClear.PuzzleClear;

namespace Content.Puzzles;

/// <summary>
/// The sparkle clear effect "PuzzleClearEffect" of the bundle "puzzleclear", which no puzzle opens by name: the
/// clear logo with its glow, two sparkle emitters that sweep across the screen, one over the logo and a ring of
/// slow, larger sparkles about the centre.
/// </summary>
public static class SparkleEffectTemplate
{
    public const string BUNDLE = "puzzleclear";
    public const string NAME = "PuzzleClearEffect";
    public const int SORTING_ORDER = 300;
    /// <summary>
    /// Names both the clip and its animator state; the transition finds its target by this string.
    /// </summary>
    public const string SWEEP_STATE = "Sweep";
    /// <summary>
    /// Serves as the clip's length, its last key and the lifeTime of both sweeping emitters, so a
    /// change here keeps movement and emission in step.
    /// </summary>
    public const float SWEEP_LENGTH = 1.6f;

    public static void Register() => Templates.Register(BUNDLE, NAME, _ => Build());

    private static SceneObject Build()
    {
        var root = Root(NAME, SORTING_ORDER);
        // Made before the logos, so that its sparkles are drawn beneath them. It is the particle
        // parent for all four emitters; a sparkle is therefore not a child of the moving emitter
        // and is not dragged along by it.
        var particles = Stretched("Particles", root);
        var sparkle = Picture(BUNDLE, "puzzleclear-kira");
        // The initialisers run in written order: the glow becomes the earlier child and lies under
        // the logo.
        var effect = new Sparkle
        {
            logoEffect = Logo("LogoEffect", root, "puzzleclear-glow", additive: true),
            logo = Logo("Logo", root, "puzzleclear-logo", additive: false),
        };
        // Small sparkles shrink from 0.9 to 0.2 and slow from 90 to 20 over a life of 0.6; large
        // ones live twice as long. Three emitters share the small template.
        var small = Particle(sparkle, 0.6f, 0.9f, 0.2f, 90f, 20f);
        var large = Particle(sparkle, 1.2f, 1.6f, 0.4f, 40f, 10f);
        // Crosses from upper left to right, sinking by 80; the next emitter is its mirror image
        // through the centre.
        effect.kiraParticleEmitter0 = Sweeping("KiraEmitter0", root, new Vector2(-620f, 200f), new Vector2(620f, 120f),
            new Emitter { particlePrefab = small, particleParent = particles, lifeTime = SWEEP_LENGTH, intervalTime = 0.03f, numPerTime = 2 });
        effect.kiraParticleEmitter1 = Sweeping("KiraEmitter1", root, new Vector2(620f, -200f), new Vector2(-620f, -120f),
            new Emitter { particlePrefab = small, particleParent = particles, delayTime = 0.3f, lifeTime = SWEEP_LENGTH, intervalTime = 0.03f, numPerTime = 2 });
        // Both centre emitters carry the same delay, 52/60 or about 0.87, which falls roughly
        // halfway through the 1.6 sweep.
        effect.logoParticleEmitter = Placed("LogoEmitter", root, Vector2.Zero, new Vector2(520f, 160f),
            new Emitter
            {
                particlePrefab = small, particleParent = particles, delayTime = 52f / 60f, lifeTime = 1.8f, intervalTime = 0.05f,
                numPerTime = 3, randomScaleMin = 0.6f, randomScaleMax = 1.3f,
            });
        effect.sphereParticleEmitter = Placed("SphereEmitter", root, Vector2.Zero, new Vector2(40f, 40f),
            new Emitter
            {
                particlePrefab = large, particleParent = particles, delayTime = 52f / 60f, lifeTime = 2.4f, intervalTime = 0.12f,
                numPerTime = 2, emissionType = Emitter.EmissionType.Circle, emissionCiecleDistance = 260f,
                randomScaleMin = 0.8f, randomScaleMax = 1.2f,
            });
        // Attached last, when its logo and emitter references are all filled in.
        root.AddComponent(effect);
        return root;
    }

    private static SceneObject Logo(string name, SceneObject root, string file, bool additive)
    {
        var obj = new SceneObject(name, root);
        obj.rect.sizeDelta = new Vector2(520f, 180f);
        var image = obj.AddComponent<Image>();
        image.sprite = Picture(BUNDLE, file);
        image.additive = additive;
        // Without a picture there is no native size to take, so the 520 x 180 box set above
        // remains.
        if (image.sprite != null) image.SetNativeSize();
        obj.AddComponent<TweenObject>();
        return obj;
    }

    /// <summary>A sparkle: an additive star that shrinks, slows and fades over its life.</summary>
    private static Template Particle(Sprite? sprite, float life, float startScale, float endScale, float startSpeed, float endSpeed) =>
        new("KiraParticle", parent =>
        {
            // Runs for each sparkle made from the template; the picture and the numbers are
            // captured once and shared by them all.
            var obj = new SceneObject("KiraParticle", parent);
            obj.rect.sizeDelta = new Vector2(32f, 32f);
            var image = obj.AddComponent<Image>();
            image.sprite = sprite;
            image.additive = true;
            // Keeps the flying sparkles from catching taps meant for what lies under them.
            image.raycastTarget = false;
            obj.AddComponent<TweenObject>();
            obj.AddComponent(new KiraParticle
            {
                lifeTime = life, startScale = startScale, endScale = endScale, startSpeed = startSpeed, endSpeed = endSpeed,
            });
            return obj;
        });

    private static SceneObject Placed(string name, SceneObject root, Vector2 centre, Vector2 size, Emitter emitter)
    {
        var obj = new SceneObject(name, root);
        obj.rect.anchoredPosition = centre;
        obj.rect.sizeDelta = size;
        obj.AddComponent(emitter);
        return obj;
    }

    /// <summary>An emitter whose animator, on "Play", sweeps it from one side of the screen to the other.</summary>
    private static SceneObject Sweeping(string name, SceneObject root, Vector2 from, Vector2 to, Emitter emitter)
    {
        var obj = Placed(name, root, from, new Vector2(60f, 60f), emitter);
        // The first key equals the position already set by Placed, so the emitter does not jump
        // when the sweep begins.
        var clip = new AnimationClip(SWEEP_STATE, length: SWEEP_LENGTH).Position("", (0f, from), (SWEEP_LENGTH, to));
        var animator = obj.AddComponent<Animator>();
        // Idle has no clip and comes first, which makes it the default state. The only transition
        // leaves Idle, so a finished sweep does not return there by itself.
        animator.controller = new AnimatorController()
            .State(new AnimatorState("Idle"))
            .State(new AnimatorState(SWEEP_STATE, clip))
            .Transition(new AnimatorTransition { From = "Idle", To = SWEEP_STATE, Trigger = Sparkle.PLAY_TRIGGER });
        return obj;
    }
}
