using Engine;
using Game.Core.Input;

namespace Game.UI.Windows;

/// <summary>
/// Binds the confirm button to the choice box on the same object: while the box is shown and accepting input, and
/// its layer is the active one, the confirm button of the box's player ("Circle" in Japanese; Z, Enter or Space on
/// the keyboard) going down confirms the box's current button by <see cref="MsgBox.EnterSelect"/>, as a click would.
/// A box without a scene input does nothing.
/// </summary>
public sealed class MsgBoxEnterKey : Component
{
    private MsgBox? box;
    private GameInput? gameInput;

    protected override void OnUpdate()
    {
        box ??= GetComponent<MsgBox>();
        if (box == null || box.activeMode != MsgBox.Mode.Main) return;
        if (!gameInput.Alive()) gameInput = Engine.Scenes.FindObjectOfType<GameInput>();
        if (gameInput != null && gameInput.GetButtonDown(GameInput.BUTTON_ENTER, gameObject, box.playerID)) box.EnterSelect();
    }
}
