namespace Game.Core;

/// <summary>The languages the game knows by name.</summary>
public enum SystemLanguage
{
    English,
    Japanese,
}
