using System.Numerics;
using Engine;
using static Content.Actions.ActionParts;
using static Content.Puzzles.ScreenParts;
using Whirl = Game.Scenes.Actions.Action1_5_2.Action1_5_2;

namespace Content.Actions;

/// <summary>"action1_5_2": two whirls turning opposite ways and a burst of light over the taken character, with their two sounds.</summary>
public static class WhirlActionTemplate
{
    public const string NAME = "action1_5_2";
    public const string WHIRL_SOUND = "se_whirl";
    public const string BURST_SOUND = "se_whirl_burst";
    public static readonly Vector2 Centre = new(0f, 20f);

    public static void Register() => Templates.Register(NAME, NAME, _ => Build());

    private static SceneObject Build()
    {
        var root = ActionRoot(NAME);
        // Stretched like the story's character layers, so a taken picture keeps its layout as well as its place.
        var charactors = Stretched("Charactor", root);
        var sequence = new Whirl { charactorParent = charactors };
        sequence.effects[(int)Whirl.Effects.Whirl0] = PictureObj("Whirl0", root, NAME, "action1_5_2-whirl-a", Centre);
        sequence.effects[(int)Whirl.Effects.Whirl1] = PictureObj("Whirl1", root, NAME, "action1_5_2-whirl-b", Centre);
        sequence.effects[(int)Whirl.Effects.Burst] = PictureObj("Burst", root, NAME, "action1_5_2-burst", Centre);
        sequence.seAudioSources[0] = Source("WhirlSE", root, WHIRL_SOUND);
        sequence.seAudioSources[1] = Source("BurstSE", root, BURST_SOUND);
        root.AddComponent(sequence);
        return root;
    }

    private static AudioSource Source(string name, SceneObject root, string clip)
    {
        var source = new SceneObject(name, root).AddComponent<AudioSource>();
        source.clip = Sound(NAME, clip);
        return source;
    }
}
