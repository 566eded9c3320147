namespace Engine;

/// <summary>What an animator layer is doing: its current state and how far it has played.</summary>
public readonly record struct AnimatorStateInfo(string name, float normalizedTime, float length, bool loop)
{
    /// <summary>True when the current state has that name.</summary>
    public bool IsName(string stateName) => name == stateName;
}
