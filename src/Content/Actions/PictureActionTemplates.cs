/*
 * Builds two full-screen picture sequences as object trees and registers a factory for each. Both
 * builders follow one path: an action root, a parent holding the pictures, a sequence object whose
 * sound and picture arrays are filled by enum index, then the cover copy, and last the sequence
 * attached to the root. The sequence classes do the moving; here only the starting layout is set.
 */
using System.Numerics;
using Engine;
using static Content.Actions.ActionParts;
using static Content.Puzzles.ScreenParts;
using Run53 = Game.Scenes.Actions.Action5_3.Action5_3;
using Pan57 = Game.Scenes.Actions.Action5_7.Action5_7;

namespace Content.Actions;

/// <summary>
/// Chapter 5's picture sequences, revealed and hidden through the story's cover: "action5_3", six memories in
/// quick succession, and "action5_7", a pan up a night sky to the clock tower, then three flashes in the dark.
/// </summary>
public static class PictureActionTemplates
{
    /// <summary>
    /// Each name serves as template name, bundle name and root object name, so the three must
    /// change together.
    /// </summary>
    public const string RUN_NAME = "action5_3";
    public const string PAN_NAME = "action5_7";

    /// <summary>Where each picture of the pan starts, so that its move ends where the sequence takes it.</summary>
    public static readonly (Pan57.MoveObjs Obj, string File, Vector2 Start)[] PanPictures =
    {
        (Pan57.MoveObjs.Image01, "action5_7-sky", Vector2.Zero),
        (Pan57.MoveObjs.Image02, "action5_7-clouds", new Vector2(0f, 120f)),
        (Pan57.MoveObjs.Image03, "action5_7-moon", new Vector2(17f, -60f)),
        (Pan57.MoveObjs.Image04, "action5_7-town", new Vector2(0f, -170f)),
        (Pan57.MoveObjs.Image05, "action5_7-tower", new Vector2(0f, 100f)),
    };

    /// <summary>
    /// Obj picks the slot in moveObjs, while the order of the entries sets only the order of
    /// creation.
    /// </summary>
    public static readonly (Pan57.MoveObjs Obj, string File, Vector2 Centre)[] Flashes =
    {
        (Pan57.MoveObjs.Image06, "action5_7-flash-a", new Vector2(-260f, 90f)),
        (Pan57.MoveObjs.Image07, "action5_7-flash-b", new Vector2(0f, 0f)),
        (Pan57.MoveObjs.Image08, "action5_7-flash-c", new Vector2(250f, -80f)),
    };

    public static void Register()
    {
        // The lambda puts off building until the template is asked for, so registering loads no
        // pictures.
        Templates.Register(RUN_NAME, RUN_NAME, _ => BuildRun());
        Templates.Register(PAN_NAME, PAN_NAME, _ => BuildPan());
    }

    private static SceneObject BuildRun()
    {
        var root = ActionRoot(RUN_NAME);
        var parent = Stretched("ObjParent", root);
        // This opacity covers the pictures alone; the cover copy hangs from the root, outside it.
        parent.AddComponent<CanvasGroup>();
        var sequence = new Run53 { objParent = parent };
        sequence.seAudioClips[(int)Run53.SEType.S049] = Sound(RUN_NAME, nameof(Run53.SEType.S049));
        // The index gives both the object's name, through the enum, and the file, whose numbers
        // start at 03: index 0 reads "action5_3-pz-03", index 1 "action5_3-pz-04".
        for (var i = 0; i < sequence.moveObjs.Length; i++)
            sequence.moveObjs[i] = FullPicture(((Run53.MoveObjs)i).ToString(), parent, RUN_NAME, $"action5_3-pz-{i + 3:00}");
        CoverMirror(root);
        // Attached only once its arrays are filled, so the component never sits on the root half
        // set up.
        root.AddComponent(sequence);
        return root;
    }

    private static SceneObject BuildPan()
    {
        var root = ActionRoot(PAN_NAME);
        var parent = Stretched("ObjParent", root);
        parent.AddComponent<CanvasGroup>();
        var sequence = new Pan57 { objParent = parent };
        sequence.seAudioClips[(int)Pan57.SEType.S016] = Sound(PAN_NAME, nameof(Pan57.SEType.S016));
        sequence.seAudioClips[(int)Pan57.SEType.S026] = Sound(PAN_NAME, nameof(Pan57.SEType.S026));
        foreach (var (obj, file, start) in PanPictures)
            sequence.moveObjs[(int)obj] = PictureObj(obj.ToString(), parent, PAN_NAME, file, start);
        // Created between the two groups so that it hides the pan's pictures while the flashes,
        // added later, lie above it.
        sequence.moveObjs[(int)Pan57.MoveObjs.Black] = Plain(nameof(Pan57.MoveObjs.Black), parent, Color.black);
        foreach (var (obj, file, centre) in Flashes)
            sequence.moveObjs[(int)obj] = PictureObj(obj.ToString(), parent, PAN_NAME, file, centre);
        CoverMirror(root);
        root.AddComponent(sequence);
        return root;
    }
}
