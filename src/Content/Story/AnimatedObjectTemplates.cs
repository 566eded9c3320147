/*
 * Registers three templates of one bundle, each building a new object tree under the parent it is
 * given. The builders begin with Root, a point in the layer's top left corner, and add coloured
 * rectangles through Part, which takes places measured right and down from the parent's top left
 * corner. The lamp is driven by named clips, the door by an animator's state machine, and the seal
 * by its own component with a sound. Clips find their parts by object name, so a part and the
 * clips that move it must be renamed together.
 */
using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Story;

namespace Content.Story;

/// <summary>
/// The first script's animated objects: a lamp whose states are clips, a door whose states are animator triggers,
/// and the seal that fades in and plays its fixed closing sequence.
/// </summary>
public static class AnimatedObjectTemplates
{
    public const string BUNDLE = "s1-1";
    public const string LAMP = "anim_lamp";
    public const string DOOR = "anim_door";
    public const string SEAL = "ActionObj5_1";
    public const string SEAL_SOUND = "se_s030";

    public static void Register()
    {
        Templates.Register(BUNDLE, LAMP, parent => BuildLamp(parent));
        Templates.Register(BUNDLE, DOOR, parent => BuildDoor(parent));
        Templates.Register(BUNDLE, SEAL, parent => BuildSeal(parent));
    }

    /// <summary>The root covers the layer from its top left corner, so parts sit at screen places of their own.</summary>
    private static SceneObject Root(string name, SceneObject? parent)
    {
        var root = new SceneObject(name, parent);
        root.rect.SetAnchors(new Vector2(0f, 1f));
        root.rect.pivot = new Vector2(0f, 1f);
        // Anchored to a single point with no size, the root is just an origin; parts anchored to
        // its top left are measured from that corner.
        root.rect.sizeDelta = Vector2.Zero;
        root.AddComponent<CanvasGroup>();
        root.AddComponent<TweenObject>();
        return root;
    }

    /// <summary>
    /// Places a part by its top left corner but pivots it at its centre, so that scaling, as in the
    /// lamp's flash, spreads evenly to all sides.
    /// </summary>
    private static SceneObject Part(string name, SceneObject parent, Vector2 topLeft, Vector2 size, Color colour)
    {
        var obj = new SceneObject(name, parent);
        obj.rect.SetAnchors(new Vector2(0f, 1f));
        obj.rect.pivot = new Vector2(0.5f, 0.5f);
        // Converts the corner to a centre and flips y, which grows upwards in anchored positions.
        // The door at (145, 175) sized 120 by 225 lands at (205, -287.5).
        obj.rect.anchoredPosition = new Vector2(topLeft.X + size.X / 2, -topLeft.Y - size.Y / 2);
        obj.rect.sizeDelta = size;
        obj.AddComponent<Image>().color = colour;
        obj.AddComponent<CanvasGroup>();
        obj.AddComponent<TweenObject>();
        return obj;
    }

    private static SceneObject BuildLamp(SceneObject? parent)
    {
        var root = Root(LAMP, parent);
        Part("Stand", root, new Vector2(905, 150), new Vector2(10, 90), new Color(0.25f, 0.2f, 0.15f, 1f));
        Part("Light", root, new Vector2(880, 100), new Vector2(60, 60), new Color(1f, 0.8f, 0.3f, 1f));
        var clips = root.AddComponent<ClipPlayer>();
        // The loop begins and ends at alpha 0.7, so the glow does not jump when it wraps after 2
        // seconds.
        clips.AddClip(new AnimationClip(AnimateObj.DEFAULT_STATE, loop: true)
            .Alpha("Light", (0f, 0.7f), (1f, 1f), (2f, 0.7f)));
        // Two dips to 0.2, at 0.15 and 0.45 seconds, around a swell to 1.4 times the size at 0.3.
        // The last keys bring back full alpha and normal scale, so the light is not left enlarged.
        clips.AddClip(new AnimationClip("Flash")
            .Alpha("Light", (0f, 1f), (0.15f, 0.2f), (0.3f, 1f), (0.45f, 0.2f), (0.6f, 1f))
            .Scale("Light", (0f, Vector3.One), (0.3f, new Vector3(1.4f, 1.4f, 1f)), (0.6f, Vector3.One)));
        root.AddComponent<DispObj>();
        root.AddComponent<AnimateObj>();
        return root;
    }

    private static SceneObject BuildDoor(SceneObject? parent)
    {
        var root = Root(DOOR, parent);
        Part("Frame", root, new Vector2(140, 170), new Vector2(130, 230), new Color(0.1f, 0.08f, 0.06f, 1f));
        Part("Door", root, new Vector2(145, 175), new Vector2(120, 225), new Color(0.55f, 0.35f, 0.2f, 1f));
        // Must equal the centre that Part works out for "Door": 145 + 60 = 205 and -(175 + 112.5)
        // = -287.5. If the door is moved or resized without changing this, it jumps when a clip
        // starts.
        var closed = new Vector2(205, -287.5f);
        var open = closed + new Vector2(-100, 0);
        // The states form a ring: Closed, Open, Opened, Close and back. Triggers start the two
        // moves, and AtEnd passes from a finished move to its resting state. The resting states
        // have no clip, so nothing in them sets the door's position and it stays at the move's
        // last key. "Open" has a transition only from Closed, and "Close" only from Opened.
        root.AddComponent<Animator>().controller = new AnimatorController()
            .State(new AnimatorState("Closed", loop: true, length: 1f))
            .State(new AnimatorState("Open", new AnimationClip("Open").Position("Door", (0f, closed), (1f, open))))
            .State(new AnimatorState("Opened", loop: true, length: 1f))
            .State(new AnimatorState("Close", new AnimationClip("Close").Position("Door", (0f, open), (1f, closed))))
            .Transition(new AnimatorTransition { From = "Closed", To = "Open", Trigger = "Open" })
            .Transition(new AnimatorTransition { From = "Open", To = "Opened", AtEnd = true })
            .Transition(new AnimatorTransition { From = "Opened", To = "Close", Trigger = "Close" })
            .Transition(new AnimatorTransition { From = "Close", To = "Closed", AtEnd = true });
        root.AddComponent<DispObj>();
        root.AddComponent<AnimateObj>();
        return root;
    }

    private static SceneObject BuildSeal(SceneObject? parent)
    {
        var root = Root(SEAL, parent);
        Part("a1", root, new Vector2(480, 180), new Vector2(180, 180), new Color(0.3f, 0.3f, 0.45f, 1f));
        var a2 = Part("a2", root, new Vector2(520, 220), new Vector2(100, 100), new Color(0.8f, 0.75f, 0.4f, 1f));
        // Nested in a2, so its place counts from a2's corner: (520 + 30, 220 + 30) on screen. All
        // five parts share the centre (570, 270); moving one means recomputing the others.
        var a3 = Part("a3", a2, new Vector2(30, 30), new Vector2(40, 40), new Color(0.9f, 0.2f, 0.2f, 1f));
        var b1 = Part("b1", root, new Vector2(450, 150), new Vector2(240, 240), new Color(0.95f, 0.95f, 1f, 0.6f));
        var b2 = Part("b2", b1, new Vector2(90, 90), new Vector2(60, 60), new Color(1f, 1f, 0.6f, 1f));
        // Only a1 and a2 are visible at first. b2 gets its own zero although it lies inside b1, so
        // the two can be revealed separately. The lookup cannot come back empty, because Part adds
        // a CanvasGroup to whatever it makes.
        foreach (var hidden in new[] { a3, b1, b2 }) hidden.GetComponent<CanvasGroup>()!.alpha = 0f;
        root.AddComponent<DispObj>();
        var seal = new ActionObj5_1AnimateObj();
        // The sound goes into the slot numbered by its enum value, before the component is
        // attached. The release below pairs with this one load.
        seal.seAudioClips[(int)ActionObj5_1AnimateObj.SEType.S030] = Bundles.Loader.LoadAsset<AudioClip>(BUNDLE, SEAL_SOUND);
        Bundles.Loader.Release(BUNDLE);
        root.AddComponent(seal);
        return root;
    }
}
