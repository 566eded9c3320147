using Engine;
using static Content.Puzzles.ScreenParts;
using Box12 = Game.Scenes.Actions.Action1_2.Action1_2;
using Drawer25 = Game.Scenes.Actions.Action2_5.Action2_5;
using Door29 = Game.Scenes.Actions.Action2_9.Action2_9;

namespace Content.Actions;

/// <summary>
/// "action1_2", "action2_5" and "action2_9": the sequences that change the story's stage itself. Their pictures
/// are display objects from the playing script's bundle, so the templates hold only the sequence and, for the
/// falling box, its landing sound.
/// </summary>
public static class StageActionTemplates
{
    public const string BOX_NAME = "action1_2";
    public const string DRAWER_NAME = "action2_5";
    public const string DOOR_NAME = "action2_9";
    public const string LANDING_SOUND = "se_box_land";

    public static void Register()
    {
        Templates.Register(BOX_NAME, BOX_NAME, _ =>
        {
            var root = ActionParts.ActionRoot(BOX_NAME);
            root.AddComponent(new Box12 { seAudioClip = Sound(BOX_NAME, LANDING_SOUND) });
            return root;
        });
        Templates.Register(DRAWER_NAME, DRAWER_NAME, _ => Plain(DRAWER_NAME, new Drawer25()));
        Templates.Register(DOOR_NAME, DOOR_NAME, _ => Plain(DOOR_NAME, new Door29()));
    }

    private static SceneObject Plain(string name, Component sequence)
    {
        var root = ActionParts.ActionRoot(name);
        root.AddComponent(sequence);
        return root;
    }
}
