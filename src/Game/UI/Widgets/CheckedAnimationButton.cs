/*
 * Turns the states that CustomButtonBase derives into animations, with separate looks for a
 * checked button. The base calls OnChangeState when the state changes or is renewed, and the
 * chosen name goes through AnimationLook to the clip player, or to the animator when there is no
 * clip player. The combined checked states arrive only while checkedStateEnable is on; otherwise
 * the base strips them to their unchecked counterparts.
 */
using Engine;

namespace Game.UI.Widgets;

/// <summary>An animated button with own looks for the checked variants of the highlighted, pressed and disabled states.</summary>
public class CheckedAnimationButton : CustomButtonBase
{
    /// <summary>
    /// Reaches only the animator; on a clip player the normal look is the clip "Default", whatever
    /// name is set here.
    /// </summary>
    public string normalTrigger = "Normal";
    public string highlightedTrigger = "Highlighted";
    public string pressedTrigger = "Pressed";
    public string disabledTrigger = "Disabled";
    public string checkedTrigger = "Checked";
    public string checkedHighlightedTrigger = "CheckedHighlighted";
    public string checkedPressedTrigger = "CheckedPressed";
    public string checkedDisabledTrigger = "CheckedDisabled";
    public Animator? animator;
    public ClipPlayer? clipPlayer;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Also on before the first frame, so that a state set right after creation gets its checked look.
        checkedStateEnable = true;
        animator = GetComponent<Animator>();
        clipPlayer = GetComponent<ClipPlayer>();
    }

    protected override void OnStart()
    {
        // Has to precede base.OnStart, which derives the first state: a button that starts checked
        // and disabled gives 19 and so gets the CheckedDisabled look instead of Disabled.
        checkedStateEnable = true;
        base.OnStart();
    }

    protected override void OnChangeState(State state)
    {
        switch (state)
        {
            case State.Highrighted: TriggerAnimation(highlightedTrigger); break;
            case State.Pressed: TriggerAnimation(pressedTrigger); break;
            case State.Disabled: TriggerAnimation(disabledTrigger); break;
            case State.Checked: TriggerAnimation(checkedTrigger); break;
            case State.CheckedHighrighted: TriggerAnimation(checkedHighlightedTrigger); break;
            case State.CheckedPressed: TriggerAnimation(checkedPressedTrigger); break;
            case State.CheckedDisabled: TriggerAnimation(checkedDisabledTrigger); break;
            default: NormalAnimation(); break;
        }
    }

    public void TriggerAnimation(string name) => AnimationLook.Trigger(animator, clipPlayer, name);

    public void NormalAnimation() => AnimationLook.Normal(animator, clipPlayer, normalTrigger);
}
