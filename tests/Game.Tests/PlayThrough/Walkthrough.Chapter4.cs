namespace Game.Tests.PlayThrough;

public static partial class Walkthrough
{
    private static readonly (string Script, Step[] Steps)[] Chapter4 =
    {
    };
}
