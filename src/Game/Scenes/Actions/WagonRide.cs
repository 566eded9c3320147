using System.Numerics;
using Engine;

namespace Game.Scenes.Actions;

/// <summary>
/// What the ride sequences share: the wagon shakes about its resting place every frame, from the first frame
/// until the sequence is destroyed. Each frame draws a new offset; offsets never add up.
/// </summary>
public abstract class WagonRide : ActionBase
{
    public RectTransform? wagon;
    public bool isInit;
    public Vector2 wagonDefaultPosition;
    // Template settings; the numbers each ride gives them at construction are only defaults.
    public float WAGON_VIBRATiON_WIDTH;
    public float WAGON_VIBRATiON_HEIGHT;

    protected WagonRide(float vibrationWidth, float vibrationHeight)
    {
        WAGON_VIBRATiON_WIDTH = vibrationWidth;
        WAGON_VIBRATiON_HEIGHT = vibrationHeight;
    }

    protected override void OnUpdate() => ShakeWagon();

    protected void ShakeWagon()
    {
        if (wagon == null) return;
        if (!isInit)
        {
            wagonDefaultPosition = wagon.anchoredPosition;
            isInit = true;
        }
        var dx = GameRandom.Range(-WAGON_VIBRATiON_WIDTH / 2f, WAGON_VIBRATiON_WIDTH / 2f);
        var dy = GameRandom.Range(-WAGON_VIBRATiON_HEIGHT / 2f, WAGON_VIBRATiON_HEIGHT / 2f);
        wagon.anchoredPosition = wagonDefaultPosition + new Vector2(dx, dy);
    }
}
