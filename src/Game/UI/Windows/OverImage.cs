/*
 * Builds the overlay canvas from its resource template and keeps its component in a static field,
 * which Instance hands out only while that component is alive. Once created, the component runs by
 * itself: it starts transparent, and its first update begins the fade to full alpha.
 */
using Engine;
using Game.Core.Effects;

namespace Game.UI.Windows;

/// <summary>The persistent overlay canvas over every scene; it fades in once, right after the first scene makes it.</summary>
public sealed class OverImage : Component
{
    public const string TEMPLATE_PATH = "Prefab/OverImageCanvas";
    public const float FADE_DURATION = 0.6f;

    private static OverImage? instance;

    public CanvasGroup? canvasGroup;
    public bool isInit;

    public static OverImage? Instance => instance.Alive() ? instance : null;

    public static void LoadInstance()
    {
        // A repeat call does nothing while the overlay lives; a destroyed one counts as absent and
        // is built anew.
        if (instance.Alive()) return;
        var template = Resources.Load<Template>(TEMPLATE_PATH);
        if (template == null)
        {
            Log.Error("Asset Load Error: " + TEMPLATE_PATH);
            return;
        }
        var obj = template.Instantiate();
        obj.MakePersistent();
        instance = obj.GetComponentInChildren<OverImage>(true);
    }

    protected override void OnCreate()
    {
        if (canvasGroup != null) canvasGroup.alpha = 0f;
    }

    protected override void OnUpdate()
    {
        if (isInit) return;
        isInit = true;
        if (canvasGroup == null) return;
        Tween.Value(canvasGroup.gameObject, 0f, 1f, FADE_DURATION, new TweenOptions { OnUpdate = nameof(TweenObject.OnAlphaUpdate) });
    }
}
