namespace Engine;

/// <summary>
/// One group of the mixer as the game names it: its name, its parent's name (null for the master group) and the
/// exposed decibel parameter that sets its level (null for none).
/// </summary>
public readonly record struct MixerGroupSpec(string Name, string? Parent, string? Parameter);
