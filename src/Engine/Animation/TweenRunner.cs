namespace Engine;

/// <summary>
/// Hosts the tweens of one object and advances them every frame. It is added on demand by <see cref="Tween"/>,
/// so the tweens pause while the object is inactive and end when it is destroyed.
/// </summary>
internal sealed class TweenRunner : Component
{
    private readonly List<TweenHandle> tweens = new();

    public IReadOnlyList<TweenHandle> Tweens => tweens;

    public static TweenRunner For(SceneObject obj) =>
        obj.GetComponent<TweenRunner>() ?? (TweenRunner)obj.AddComponent(new TweenRunner());

    public void Add(TweenHandle tween) => tweens.Add(tween);

    protected internal override void OnUpdate()
    {
        if (tweens.Count == 0) return;
        var dt = Time.deltaTime;
        // Handlers may start or stop tweens on this object; work on a copy.
        foreach (var tween in tweens.ToArray())
        {
            if (gameObject.IsDestroyed) break;
            tween.Advance(dt);
        }
        tweens.RemoveAll(t => t.IsDone);
    }

    protected internal override void OnDestroyed()
    {
        foreach (var t in tweens) t.Stop();
        tweens.Clear();
    }
}
