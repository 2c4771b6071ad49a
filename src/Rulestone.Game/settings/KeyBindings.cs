using System.Collections.ObjectModel;

namespace Rulestone.Game.Settings;

/// <summary>
/// Every action's keys and gamepad button. A key or a button belongs to at most one action; Escape and F11
/// belong to none (the quit prompt and full screen). The left stick always moves, whatever the d-pad is bound to.
/// </summary>
public sealed class KeyBindings
{
    /// <summary>Keys no action can take, and why.</summary>
    public static readonly IReadOnlyDictionary<Key, string> Reserved = new Dictionary<Key, string>
    {
        [Key.Escape] = "the quit prompt",
        [Key.F11] = "full screen",
    };

    /// <summary>What each action is called on the settings screen, in the order it is listed there.</summary>
    public static readonly IReadOnlyList<(InputAction Action, string Name)> Names = new[]
    {
        (InputAction.Up, "Up"), (InputAction.Down, "Down"), (InputAction.Left, "Left"), (InputAction.Right, "Right"),
        (InputAction.Undo, "Undo"), (InputAction.Restart, "Restart"), (InputAction.A, "Move A"), (InputAction.B, "Move B"),
        (InputAction.Hint, "Hint"), (InputAction.Menu, "Menu"), (InputAction.NextLevel, "Next level"),
    };

    private static readonly IReadOnlyDictionary<InputAction, ActionBinding> Defaults = new Dictionary<InputAction, ActionBinding>
    {
        [InputAction.Up] = new(Key.Up, Key.W, PadButton.DpadUp),
        [InputAction.Down] = new(Key.Down, Key.S, PadButton.DpadDown),
        [InputAction.Left] = new(Key.Left, Key.A, PadButton.DpadLeft),
        [InputAction.Right] = new(Key.Right, Key.D, PadButton.DpadRight),
        [InputAction.Undo] = new(Key.Z, Key.Backspace, PadButton.FaceLeft),
        [InputAction.Restart] = new(Key.R, null, PadButton.FaceUp),
        [InputAction.A] = new(Key.Q, null, PadButton.FaceDown),
        [InputAction.B] = new(Key.E, null, PadButton.FaceRight),
        [InputAction.Hint] = new(Key.H, null, PadButton.Select),
        [InputAction.Menu] = new(Key.M, null, PadButton.Start),
        [InputAction.NextLevel] = new(Key.Enter, Key.N, PadButton.RightShoulder),
    };

    private readonly Dictionary<InputAction, ActionBinding> _bindings;

    private KeyBindings(Dictionary<InputAction, ActionBinding> bindings) => _bindings = bindings;

    public static KeyBindings Default() => new(Defaults.ToDictionary(p => p.Key, p => p.Value));

    public ActionBinding this[InputAction action] => _bindings[action];

    public IReadOnlyDictionary<InputAction, ActionBinding> All => new ReadOnlyDictionary<InputAction, ActionBinding>(_bindings);

    public static string NameOf(InputAction action) => Names.First(n => n.Action == action).Name;

    /// <summary>
    /// Bindings read from a file: each action's stored slots over the defaults. Null, with the reason, when the
    /// stored bindings give one key or button to two actions or an action a reserved key.
    /// </summary>
    public static KeyBindings? FromStored(IReadOnlyDictionary<InputAction, ActionBinding> stored, out string? problem)
    {
        var all = Defaults.ToDictionary(p => p.Key, p => stored.GetValueOrDefault(p.Key, p.Value));
        var result = new KeyBindings(all);
        problem = result.FirstClash();
        return problem == null ? result : null;
    }

    /// <summary>
    /// Gives <paramref name="slot"/> of <paramref name="action"/> the key; refused (with the message to show) when
    /// the key is reserved or bound elsewhere. The same key again in its own slot is no change.
    /// </summary>
    public string? TryBind(InputAction action, BindingSlot slot, Key key)
    {
        if (slot == BindingSlot.Pad) throw new ArgumentException("a key goes in a key slot", nameof(slot));
        if (Reserved.TryGetValue(key, out var use)) return $"{KeyNames.Of(key)} is kept for {use}";
        var owner = _bindings.FirstOrDefault(p => p.Value.Keys.Contains(key));
        if (owner.Value != null && (owner.Key != action || Slot(owner.Value, key) != slot))
            return $"{KeyNames.Of(key)} is already bound to {NameOf(owner.Key)}";
        var b = _bindings[action];
        _bindings[action] = slot == BindingSlot.Key1 ? b with { Key1 = key } : b with { Key2 = key };
        return null;
    }

    /// <summary>Gives the action the gamepad button; refused (with the message) when it is bound elsewhere.</summary>
    public string? TryBind(InputAction action, PadButton button)
    {
        if (ActionInput.StickMoves.ContainsKey(button)) return $"{KeyNames.Of(button)} always moves";
        var owner = _bindings.FirstOrDefault(p => p.Value.Pad == button);
        if (owner.Value != null && owner.Key != action) return $"{KeyNames.Of(button)} is already bound to {NameOf(owner.Key)}";
        _bindings[action] = _bindings[action] with { Pad = button };
        return null;
    }

    private static BindingSlot Slot(ActionBinding b, Key key) => b.Key1 == key ? BindingSlot.Key1 : BindingSlot.Key2;

    private string? FirstClash()
    {
        var keys = new Dictionary<Key, InputAction>();
        var pads = new Dictionary<PadButton, InputAction>();
        foreach (var (action, b) in _bindings.OrderBy(p => p.Key))
        {
            foreach (var key in b.Keys)
            {
                if (Reserved.ContainsKey(key)) return $"{KeyNames.Of(key)} is reserved but bound to {NameOf(action)}";
                if (!keys.TryAdd(key, action)) return $"{KeyNames.Of(key)} is bound to both {NameOf(keys[key])} and {NameOf(action)}";
            }
            if (b.Pad is { } pad && !pads.TryAdd(pad, action)) return $"{KeyNames.Of(pad)} is bound to both {NameOf(pads[pad])} and {NameOf(action)}";
        }
        return null;
    }
}
