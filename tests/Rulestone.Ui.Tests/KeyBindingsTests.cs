/*
 * Checks that a key or gamepad button can serve one action at a time. Each binding case starts
 * from fresh defaults, calls TryBind and compares two results: the refusal text, where null means
 * accepted, and the binding left behind, which a refused attempt must not touch.
 */
namespace Rulestone.Ui.Tests;

public class KeyBindingsTests
{
    [Theory]
    [InlineData(InputAction.Right, BindingSlot.Key1, Key.L, null)]
    [InlineData(InputAction.Right, BindingSlot.Key1, Key.Right, null)] // the key it already has
    [InlineData(InputAction.Right, BindingSlot.Key1, Key.W, "W is already bound to Up")]
    [InlineData(InputAction.Right, BindingSlot.Key2, Key.Right, "Right arrow is already bound to Right")]
    [InlineData(InputAction.Restart, BindingSlot.Key2, Key.Enter, "Enter is already bound to Next level")]
    [InlineData(InputAction.Undo, BindingSlot.Key1, Key.Escape, "Escape is kept for the quit prompt")]
    [InlineData(InputAction.Hint, BindingSlot.Key2, Key.F11, "F11 is kept for full screen")]
    public void A_key_goes_to_one_action_only(InputAction action, BindingSlot slot, Key key, string? refusal)
    {
        var bindings = KeyBindings.Default();
        var before = bindings[action];

        Assert.Equal(refusal, bindings.TryBind(action, slot, key));

        // Only the requested slot may change. Binding L to Key1 of Right expects the default
        // record with Key1 = L, while the refused W expects the default record itself.
        var expected = refusal != null ? before : slot == BindingSlot.Key1 ? before with { Key1 = key } : before with { Key2 = key };
        Assert.Equal(expected, bindings[action]);
    }

    [Theory]
    [InlineData(InputAction.Restart, PadButton.LeftShoulder, null)]
    [InlineData(InputAction.Restart, PadButton.FaceUp, null)]
    [InlineData(InputAction.Restart, PadButton.FaceDown, "Bottom button is already bound to Move A")]
    [InlineData(InputAction.Up, PadButton.StickUp, "Stick up always moves")]
    public void A_gamepad_button_goes_to_one_action_only(InputAction action, PadButton button, string? refusal)
    {
        var bindings = KeyBindings.Default();

        Assert.Equal(refusal, bindings.TryBind(action, button));

        Assert.Equal(refusal == null ? button : KeyBindings.Default()[action].Pad, bindings[action].Pad);
    }

    [Fact]
    public void Every_action_has_a_name_and_no_default_key_or_button_serves_two()
    {
        // The sequences are compared in order, so a new action needs a name at the position its
        // enum value gives it.
        Assert.Equal(Enum.GetValues<InputAction>(), KeyBindings.Names.Select(n => n.Action));
        // Nothing is stored here, so a null problem means the defaults themselves hold no clash.
        Assert.NotNull(KeyBindings.FromStored(new Dictionary<InputAction, ActionBinding>(), out var problem));
        Assert.Null(problem);
    }
}
