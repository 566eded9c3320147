/*
 * Registers each cut-scene twice from one table of specs: as a built-in scene and as a timeline
 * under its own path. Build makes the objects that the timeline animates and a scene controller
 * that holds the director, while BuildTimeline makes the tracks. The two halves meet only by name:
 * the tracks address "Sky", "Light", "Caption1" onwards and "Music", so renaming an object in one
 * method means renaming it in the other. Both run on demand, so registering loads no music.
 */
using System.Numerics;
using Content.Core;
using Content.Windows;
using Engine;
using Game.Core.Input;
using Game.Scenes;

namespace Content.SceneTemplates;

/// <summary>
/// The four built-in cut-scenes and their timelines "Timeline/Opening", "Timeline/Ending", "Timeline/Ending2" and
/// "Timeline/Ending2_2": a coloured sky that fades in and out, a light rising through it, three captions one after
/// another and a music track; a skip button in the lower right corner.
/// </summary>
public static class CutSceneTemplates
{
    /// <summary>
    /// The sky, light, caption and music times are all worked out from this, so the whole cut-scene
    /// stretches with it.
    /// </summary>
    public const float LENGTH = 10f;
    public const string SKIP_BUTTON = "SkipButton";
    public const int SKIP_INPUT_ORDER = 2;

    /// <summary>One cut-scene: scene, timeline path, sky and light colours, captions and its music (asset and bundle).</summary>
    public sealed record CutSceneSpec(string Scene, string Timeline, Color Sky, Color Light, string[] Captions, string Music, string MusicBundle);

    /// <summary>
    /// A new row also needs its own case in CreateController, which picks the controller by scene
    /// name.
    /// </summary>
    public static readonly CutSceneSpec[] Specs =
    {
        new(Opening.SCENE_NAME, Opening.TIMELINE_PATH, new Color(0.06f, 0.08f, 0.2f, 1f), new Color(0.95f, 0.75f, 0.35f, 1f),
            new[] { "嵐の夜、一通の手紙が届いた。", "差出人は、十年前に消えた館の主。", "ミナは、古い館の門をくぐる――" }, "B002", "b002"),
        new(Ending.SCENE_NAME, Ending.TIMELINE_PATH, new Color(0.18f, 0.1f, 0.22f, 1f), new Color(0.85f, 0.85f, 1f, 1f),
            new[] { "大時計の謎は解けた。", "だが、館にはまだ秘密が眠っている。", "第一章　完" }, "B003", "b003"),
        new(Ending2.SCENE_NAME, Ending2.TIMELINE_PATH, new Color(0.3f, 0.45f, 0.7f, 1f), new Color(1f, 0.95f, 0.7f, 1f),
            new[] { "すべての鐘が鳴り響いた。", "長い夜が明け、館に朝が来る。", "――真のエンディング――" }, "B002", "b002"),
        new(Endgin2_2.SCENE_NAME, Endgin2_2.TIMELINE_PATH, new Color(0.2f, 0.22f, 0.24f, 1f), new Color(0.6f, 0.65f, 0.7f, 1f),
            new[] { "鐘の音は途切れたまま。", "霧は晴れず、館は眠り続ける。", "――エンディング――" }, "B003", "b003"),
    };

    public static void Register()
    {
        foreach (var spec in Specs)
        {
            // Each pass of the loop has its own spec variable, so each lambda keeps the row it was
            // made for.
            Templates.RegisterBuiltInScene(spec.Scene, _ => Build(spec));
            TimelineAssets.Register(spec.Timeline, () => BuildTimeline(spec));
        }
    }

    public static SceneObject Build(CutSceneSpec spec)
    {
        var root = new SceneObject(spec.Scene);
        root.rect.Stretch();
        root.AddComponent<Canvas>();
        // The black backing is what the sky fades in from and out to.
        root.AddComponent<Image>().color = Color.black;
        root.AddComponent<GameInput>();
        root.AddComponent<InputTargetManager>();
        root.AddComponent(new GameInputTarget { inputOrder = GameInput.INPUTTARGET_ORDER_DEFAULT });

        var stage = new SceneObject("Timeline", root);
        stage.rect.Stretch();
        var director = stage.AddComponent<TimelineDirector>();
        var sky = new SceneObject("Sky", stage);
        sky.rect.Stretch();
        // The sky and light start switched off and the captions inactive, so that nothing on the
        // stage shows before its track begins.
        sky.AddComponent<Image>().enabled = false;
        // The place matches the first key of the "LightRise" clip, so the light does not jump when
        // that clip starts.
        var light = WindowParts.Box("Light", stage, new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(260, 260));
        light.AddComponent<Image>().enabled = false;
        for (var i = 0; i < spec.Captions.Length; i++)
        {
            // All captions share one spot at the bottom centre, which works because their active
            // times do not overlap. Numbering starts at 1, as in the track names.
            var caption = WindowParts.Label($"Caption{i + 1}", stage, new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(1000, 60),
                spec.Captions[i], 36, TextAnchor.MiddleCenter);
            caption.gameObject.SetActive(false);
        }
        new SceneObject("Music", stage).AddComponent<AudioSource>();

        // The controller is made before the button, which needs its click handler, but is attached
        // only after the whole tree stands.
        var (controller, onSkip) = CreateController(spec.Scene, director);
        // Sits on the root, not the stage, and comes after it in child order, so it stays above
        // the sky and the captions.
        var skip = WindowParts.Button(SKIP_BUTTON, root, new Vector2(1f, 0f), new Vector2(-24, 24), new Vector2(160, 52), SKIP_INPUT_ORDER,
            root, onSkip);
        WindowParts.FillLabel(skip.gameObject, "スキップ", 24);
        root.AddComponent(controller);
        return root;
    }

    private static (Component Controller, Action<SceneObject> OnSkip) CreateController(string scene, TimelineDirector director)
    {
        // Each scene has its own controller class, so the director and the click handler are wired
        // up per case.
        switch (scene)
        {
            case Opening.SCENE_NAME:
                var opening = new Opening { director = director };
                return (opening, opening.OnButtonClick);
            case Ending.SCENE_NAME:
                var ending = new Ending { director = director };
                return (ending, ending.OnButtonClick);
            case Ending2.SCENE_NAME:
                var ending2 = new Ending2 { director = director };
                return (ending2, ending2.OnButtonClick);
            // Takes Endgin2_2 and also any scene name not listed above.
            default:
                var ending22 = new Endgin2_2 { director = director };
                return (ending22, ending22.OnButtonClick);
        }
    }

    /// <summary>The cut-scene's timeline: the sky over the whole length, the light rising, the captions in turn, the music throughout.</summary>
    public static TimelineAsset BuildTimeline(CutSceneSpec spec)
    {
        var timeline = new TimelineAsset(spec.Scene, duration: LENGTH);
        timeline.Add(new PictureTrack("Sky", "Sky").Show(0f, LENGTH, null, spec.Sky, fadeIn: 1f, fadeOut: 1.2f));
        // Starts at 0.8 and lasts 8.8, so it is gone at 9.6, while the sky is still fading out.
        timeline.Add(new PictureTrack("Light", "Light").Show(0.8f, LENGTH - 1.2f, PlaceholderShapes.Glow, spec.Light.WithAlpha(0.85f), fadeIn: 1.5f, fadeOut: 1f));
        // Key times count from the start of the clip: the last key, at 8.8, equals the playing
        // time, so the light reaches its full height and size just as it ends.
        timeline.Add(new AnimationTrack("LightRise", "Light").Play(0.8f, LENGTH - 1.2f, new AnimationClip("LightRise")
            .Position("", (0f, new Vector2(0, -30)), (LENGTH - 1.2f, new Vector2(0, 150)))
            .Scale("", (0f, new Vector3(0.5f, 0.5f, 1f)), (LENGTH - 1.2f, new Vector3(1.2f, 1.2f, 1f)))));
        // Leaves 1 free at each end and shares out the rest. With three captions span is 8 / 3,
        // about 2.67: they start at 1, 3.67 and 6.33 and each stays for 2.37, leaving a gap of 0.3
        // before the next. With no captions the division gives infinity, but the loop never uses
        // it.
        var span = (LENGTH - 2f) / spec.Captions.Length;
        for (var i = 0; i < spec.Captions.Length; i++)
            timeline.Add(new ActivationTrack($"Caption{i + 1}", $"Caption{i + 1}").Active(1f + i * span, span - 0.3f));
        var music = Bundles.Loader.LoadAsset<AudioClip>(spec.MusicBundle, spec.Music);
        // Released whether or not the clip was found, so both outcomes below leave the bundle in
        // the same state.
        Bundles.Loader.Release(spec.MusicBundle);
        // Missing music is only logged: the timeline is still returned, without a music track, and
        // the cut-scene plays silently.
        if (music == null) Log.Error("Asset Load Error: " + spec.Music);
        else timeline.Add(new AudioTrack("Music", "Music").Play(0f, LENGTH, music, 1f));
        return timeline;
    }
}
