namespace Engine;

/// <summary>The current host's input.</summary>
public static class Input
{
    /// <summary>The state of the current host.</summary>
    public static InputState State => EngineHost.Current.Input;
}
