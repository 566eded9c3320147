namespace Game.Tests.PlayThrough;

// The fifth chapter, the epilogue and the scene collection.
public static partial class Walkthrough
{
    private static readonly (string Script, Step[] Steps)[] Chapter5 =
    {
    };
}
