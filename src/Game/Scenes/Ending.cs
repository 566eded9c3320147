namespace Game.Scenes;

/// <summary>The end of chapter 1: the story goes on with the script "s2-1" from its start, keeping the rest of the play-through.</summary>
public sealed class Ending : CutScene<Ending.Mode>
{
    public enum Mode
    {
        None = -1,
        In = 0,
        Main = 1,
        Out = 2,
        Max = 3,
    }

    public const string SCENE_NAME = "Ending";
    public const string TIMELINE_PATH = "Timeline/Ending";
    public const string NEXT_SCRIPT = "s2-1";

    protected override string TimelinePath => TIMELINE_PATH;

    public static Ending? GetInstance() => Engine.Scenes.FindObjectOfType<Ending>();

    protected override string? NextScript => NEXT_SCRIPT;
}
