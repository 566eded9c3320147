namespace Game.Scenes;

/// <summary>The other ending: the story goes on with the epilogue from its start.</summary>
public sealed class Endgin2_2 : CutScene<Endgin2_2.Mode>
{
    public enum Mode
    {
        None = -1,
        In = 0,
        Main = 1,
        Out = 2,
        Max = 3,
    }

    public const string SCENE_NAME = "Ending2_2";
    public const string TIMELINE_PATH = "Timeline/Ending2_2";
    public const string NEXT_SCRIPT = "epilogue";

    protected override string TimelinePath => TIMELINE_PATH;

    public static Endgin2_2? GetInstance() => Engine.Scenes.FindObjectOfType<Endgin2_2>();

    protected override string? NextScript => NEXT_SCRIPT;
}
