namespace Rulestone.Game.Settings;

/// <summary>Which of an action's three bindings a rebind sets.</summary>
public enum BindingSlot
{
    Key1,
    Key2,
    Pad,
}
