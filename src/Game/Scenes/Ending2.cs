namespace Game.Scenes;

/// <summary>The true ending: the story goes on with the epilogue from its start.</summary>
public sealed class Ending2 : CutScene<Ending2.Mode>
{
    public enum Mode
    {
        None = -1,
        In = 0,
        Main = 1,
        Out = 2,
        Max = 3,
    }

    public const string SCENE_NAME = "Ending2";
    public const string TIMELINE_PATH = "Timeline/Ending2";
    public const string NEXT_SCRIPT = "epilogue";

    protected override string TimelinePath => TIMELINE_PATH;

    public static Ending2? GetInstance() => Engine.Scenes.FindObjectOfType<Ending2>();

    protected override string? NextScript => NEXT_SCRIPT;
}
