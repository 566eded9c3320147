namespace Game.Scenes;

/// <summary>The opening after a new game; the story then starts the cleared play-through.</summary>
public sealed class Opening : CutScene<Opening.Mode>
{
    public enum Mode
    {
        None = -1,
        In = 0,
        Main = 1,
        Out = 2,
        Max = 3,
    }

    public const string SCENE_NAME = "Opening";
    public const string TIMELINE_PATH = "Timeline/Opening";

    protected override string TimelinePath => TIMELINE_PATH;

    public static Opening? GetInstance() => Engine.Scenes.FindObjectOfType<Opening>();
}
