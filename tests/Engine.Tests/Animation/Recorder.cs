/*
 * Keeps every handler call in one list, in arrival order, so a test can check the order across
 * handlers as well as, through ValuesOf, the values one handler got; a call without an argument is
 * stored with null and still counts.
 */
using System.Numerics;

namespace Engine.Tests.Animation;

/// <summary>Test receiver that records the handler calls it gets by name.</summary>
public sealed class Recorder : Component
{
    public List<(string Method, object? Value)> Calls { get; } = new();

    public List<object?> ValuesOf(string method) => Calls.Where(c => c.Method == method).Select(c => c.Value).ToList();

    public void OnFloat(float v) => Calls.Add((nameof(OnFloat), v));
    public void OnVector2(Vector2 v) => Calls.Add((nameof(OnVector2), v));
    public void OnVector3(Vector3 v) => Calls.Add((nameof(OnVector3), v));
    public void OnColor(Color v) => Calls.Add((nameof(OnColor), v));
    public void OnDone() => Calls.Add((nameof(OnDone), null));
    public void OnDoneWith(string v) => Calls.Add((nameof(OnDoneWith), v));
}
