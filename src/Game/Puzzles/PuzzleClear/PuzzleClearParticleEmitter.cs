using System.Numerics;
using Engine;
using Game.Core;
using Game.Puzzles.Framework;

namespace Game.Puzzles.PuzzleClear;

/// <summary>
/// Makes sparkle particles while it runs: after its delay one emission, then one every interval, until its
/// emitting time (counted from the first emission) is over. Particles start inside its rectangle or within a
/// distance of its centre, and live on after it stops.
/// </summary>
public sealed class PuzzleClearParticleEmitter : Component
{
    public enum EmissionType
    {
        Rect = 0,
        Circle = 1,
        Length = 2,
    }

    public enum Mode
    {
        None = -1,
        Main = 0,
        Max = 1,
    }

    public Template? particlePrefab;
    public SceneObject? particleParent;
    public float delayTime;
    public float lifeTime = 1f;
    public float intervalTime = 0.1f;
    public int numPerTime = 1;
    public float randomScaleMin = 1f;
    public float randomScaleMax = 1f;
    public EmissionType emissionType = EmissionType.Rect;
    public float emissionCiecleDistance = 100f;
    public float elapseTime;
    public float allElapseTime;
    public float nextDelay;
    public int emissionCount;
    public Mode activeMode = Mode.None;
    public readonly int[] modeState = new int[2];

    public void Play() => SetMode(Mode.Main);

    public void SetMode(Mode mode)
    {
        modeState[0] = 0;
        modeState[1] = 0;
        activeMode = mode;
    }

    protected override void OnUpdate()
    {
        if (activeMode == Mode.Main) ModeMainUpdate();
    }

    private void ModeMainUpdate()
    {
        if (modeState[0] == 0)
        {
            elapseTime = 0f;
            allElapseTime = 0f;
            nextDelay = delayTime;
            emissionCount = 0;
            modeState[0]++;
            return;
        }
        var dt = Time.deltaTime;
        elapseTime += dt;
        allElapseTime += dt;
        // One emission a frame at most, however long the frame.
        if (elapseTime >= nextDelay)
        {
            elapseTime -= nextDelay;
            nextDelay = intervalTime;
            if (emissionCount == 0) allElapseTime = elapseTime;
            emissionCount++;
            for (var i = 0; i < numPerTime; i++) Emit();
        }
        // Tested after the emission, so the frame in which the time runs out may still emit once.
        if (emissionCount > 0 && allElapseTime >= lifeTime) SetMode(Mode.None);
    }

    private void Emit()
    {
        if (particlePrefab == null) return;
        var start = rectTransform.anchoredPosition + StartOffset();
        var particle = particlePrefab.Instantiate(particleParent);
        particle.rect.anchoredPosition = start;
        var scale = GameRandom.Range(randomScaleMin, randomScaleMax);
        if (particle.GetComponent<KiraParticle>() is { } kira)
        {
            kira.startScale *= scale;
            kira.endScale *= scale;
        }
    }

    private Vector2 StartOffset()
    {
        if (emissionType == EmissionType.Circle)
        {
            var direction = Tools.GetPointRotate(Vector2.UnitY, Vector2.Zero, GameRandom.Range(0f, 360f));
            return direction * GameRandom.Range(0f, emissionCiecleDistance);
        }
        var r = rectTransform.rect;
        return new Vector2(GameRandom.Range(r.x, r.x + r.width), GameRandom.Range(r.y, r.y + r.height));
    }
}
