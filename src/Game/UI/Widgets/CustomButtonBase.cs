/*
 * Keeps a button's flags, derives one visual state from them and raises the click event. Setters
 * and pointer handlers change a flag and then call Rederive, which runs GetState and SetState;
 * SetState calls the subclass's OnChangeState only if the state differs or a renewal is asked for.
 * Code that writes a flag through its property changes no look until the state is derived again.
 * Pointer handlers return false and do nothing while the button is disabled.
 */
using System.Numerics;
using Engine;
using Game.Core.Input;

namespace Game.UI.Widgets;

/// <summary>
/// The clickable widget of every screen: disabled, checked, pressed and highlighted flags, a visual state derived
/// from them and handed to the subclass, and a click event that carries the button's object.
/// </summary>
public abstract class CustomButtonBase : InputTargetBase
{
    /// <summary>
    /// The low four bits hold the basic state and 16 marks it as checked, so CheckedPressed is 16 +
    /// 2 = 18. New basic states have to stay below 15 for STATE_MASK to recover them.
    /// </summary>
    public enum State
    {
        None = -1,
        Normal = 0,
        Highrighted = 1,
        Pressed = 2,
        Disabled = 3,
        Checked = 16,
        CheckedHighrighted = 17,
        CheckedPressed = 18,
        CheckedDisabled = 19,
        STATE_MASK = 15,
    }

    /// <summary>The click event; its argument is the clicked button's object.</summary>
    public sealed class ClickEvent : GameEvent<SceneObject>;

    public const float QUICKPRESS_DURATION_DEFAULT = 0.1f;

    public GameInput? gameInput;
    public bool checkedStateEnable;
    private State _buttonState = State.Normal;
    private bool _disabled;
    private bool _checked;
    private bool _pressed;
    private bool _highrighted;
    public readonly ClickEvent OnClick = new();
    public Routine? quickPressedCoroutine;

    public State ButtonState { get => _buttonState; set => _buttonState = value; }
    public bool Disabled { get => _disabled; set => _disabled = value; }
    public bool Checked { get => _checked; set => _checked = value; }
    public bool Pressed { get => _pressed; set => _pressed = value; }
    public bool Highrighted { get => _highrighted; set => _highrighted = value; }

    protected override void OnCreate()
    {
        base.OnCreate();
        gameInput = GameInput.GetInstance();
    }

    protected override void OnStart()
    {
        // A button whose targetEnable is off at start begins disabled, and stays so until the flag
        // is cleared, for example by SetEnabled(true).
        if (!targetEnable) _disabled = true;
        Rederive();
    }

    protected abstract void OnChangeState(State state);

    public virtual State GetState()
    {
        // Disabled outranks pressed, so a button with both flags set gives 3, or 19 when it is
        // also checked.
        var state = _disabled ? State.Disabled : _pressed ? State.Pressed : State.Normal;
        return _checked ? state + (int)State.Checked : state;
    }

    public void SetState(State state, bool renew)
    {
        if (!renew && state == _buttonState) return;
        _buttonState = state;
        // Checked itself (16) passes even with checkedStateEnable off; only the combinations above
        // it are masked, as in 19 & 15 = 3, Disabled. _buttonState keeps the unmasked value.
        if (checkedStateEnable || state <= State.Checked) OnChangeState(state);
        else OnChangeState(state & State.STATE_MASK);
    }

    private void Rederive() => SetState(GetState(), false);

    public void RenewState() => SetState(GetState(), true);

    public void UpdateState()
    {
        // GetState here does not return None, so the comparison in SetState fails and the look is
        // applied again even if no flag changed.
        _buttonState = State.None;
        Rederive();
    }

    public void SetDisabled(bool sw) { _disabled = sw; Rederive(); }
    public void SetEnabled(bool sw) { _disabled = !sw; Rederive(); }
    public void SetChecked(bool sw) { _checked = sw; Rederive(); }
    public void SetPressed(bool sw) { _pressed = sw; Rederive(); }
    public void SetHighrighted(bool sw) { _highrighted = sw; Rederive(); }

    public void QuickPressed(float duration)
    {
        // A call during a running quick press is dropped and does not extend it; the routine
        // clears this field at its end to admit the next one.
        if (quickPressedCoroutine != null) return;
        quickPressedCoroutine = StartRoutine(QuickPressedCoroutine(duration));
    }

    private IEnumerator<object?> QuickPressedCoroutine(float duration)
    {
        _pressed = true;
        Rederive();
        yield return new WaitSeconds(duration);
        _pressed = false;
        Rederive();
        quickPressedCoroutine = null;
    }

    public override bool OnMousePush(Vector3 position)
    {
        if (_disabled) return false;
        _pressed = true;
        Rederive();
        return true;
    }

    public override bool OnMouseMove(Vector3 position)
    {
        if (_disabled) return false;
        // The pressed look follows the pointer: it goes when the pointer leaves the button and
        // returns when it comes back. Without a manager the button counts as not hit.
        _pressed = InputTargetManager.GetInstance()?.IsHitTarget(gameObject) ?? false;
        Rederive();
        return true;
    }

    public override bool OnMousePull(Vector3 position)
    {
        if (_disabled) return false;
        _pressed = false;
        // The pressed look ends before the click is raised, so a click handler finds Pressed false
        // and its own state changes come last.
        Rederive();
        OnClick.Invoke(gameObject);
        return true;
    }

    public override bool OnMouseCancel(Vector3 position)
    {
        if (_disabled) return false;
        _pressed = false;
        Rederive();
        return true;
    }

    public override bool OnMouseHover(Vector3 position) => false;

    public override void OnHighrighted(bool sw)
    {
        _highrighted = sw;
        Rederive();
    }
}
