/*
 * Maps the state derived by CustomButtonBase to a named animation, which AnimationLook plays on
 * the clip player if the button has one and otherwise triggers on the animator.
 */
using Engine;

namespace Game.UI.Widgets;

/// <summary>A button that shows its visual state by an animator trigger or a clip of the state's name.</summary>
public class CustomAnimationButton : CustomButtonBase
{
    public string normalTrigger = "Normal";
    public string highlightedTrigger = "Highlighted";
    public string pressedTrigger = "Pressed";
    public string disabledTrigger = "Disabled";
    public string checkedTrigger = "Checked";
    public Animator? animator;
    public ClipPlayer? clipPlayer;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Both are looked up once, so a component added after creation plays nothing until it is
        // assigned to these fields.
        animator = GetComponent<Animator>();
        clipPlayer = GetComponent<ClipPlayer>();
    }

    protected override void OnChangeState(State state)
    {
        // While checkedStateEnable is off, its default, checked and pressed (18) arrives here as
        // Pressed (2), but plain Checked (16) arrives unchanged.
        switch (state)
        {
            case State.Highrighted: TriggerAnimation(highlightedTrigger); break;
            case State.Pressed: TriggerAnimation(pressedTrigger); break;
            case State.Disabled: TriggerAnimation(disabledTrigger); break;
            case State.Checked: TriggerAnimation(checkedTrigger); break;
            default: NormalAnimation(); break;
        }
    }

    public void TriggerAnimation(string name) => AnimationLook.Trigger(animator, clipPlayer, name);

    public void NormalAnimation() => AnimationLook.Normal(animator, clipPlayer, normalTrigger);
}
