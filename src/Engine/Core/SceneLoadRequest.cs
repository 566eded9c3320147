namespace Engine;

/// <summary>
/// A scene load that routines can wait on. The scene is prepared as soon as it is asked for; it replaces the current
/// one at the start of the next frame, or, while <see cref="allowSceneActivation"/> is false, waits prepared (its
/// progress at 0.9) until activation is allowed.
/// </summary>
public sealed class SceneLoadRequest : IAwaitable
{
    /// <summary>The progress of a scene that is prepared and waits for activation.</summary>
    public const float PreparedProgress = 0.9f;

    internal SceneLoadRequest(string name) => SceneName = name;

    /// <summary>The scene asked for.</summary>
    public string SceneName { get; }

    /// <summary>Whether the prepared scene may replace the current one; true unless the caller holds it.</summary>
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>0.9 while the scene is prepared and not yet built, 1 once the request is done.</summary>
    public float progress => IsDone ? 1f : PreparedProgress;

    /// <summary>True once the scene was built, failed, or was superseded.</summary>
    public bool IsDone { get; private set; }

    /// <summary>True when the scene was built.</summary>
    public bool Succeeded { get; private set; }

    internal void Complete(bool ok)
    {
        IsDone = true;
        Succeeded = ok;
    }
}
