using System.Globalization;

namespace Rulestone.Game.Ui.Screens;

/// <summary>
/// The settings screen's behaviour: shows the player's settings, changes them (each change saved at once),
/// and waits for the key or gamepad button of a binding the player picked. While it waits the focus keys go
/// to it; Escape cancels.
/// </summary>
public class SettingsPanel : Component
{
    public CanvasGroup? Group;
    public Slider? Music;
    public Slider? Effects;
    public Text? MusicValue;
    public Text? EffectsValue;
    public Text? FullScreenLabel;
    public Text? Message;
    public readonly Dictionary<(int Width, int Height), Image> SizeButtons = new();
    public readonly Dictionary<(InputAction Action, BindingSlot Slot), Text> BindingLabels = new();

    /// <summary>What Back does after the screen is hidden: the in-game menu again, or nothing on the title.</summary>
    public Action? Closed;

    private (InputAction Action, BindingSlot Slot)? _waiting;
    private bool _armed;

    /// <summary>Whether the screen waits for a key or button to bind.</summary>
    public bool Capturing => _waiting != null;

    public bool IsShown => UImanager.IsShown(Group);

    public void Show()
    {
        Group.SetShown(true);
        Say("");
        Refresh();
    }

    public void Close()
    {
        _waiting = null;
        Group.SetShown(false);
        Closed?.Invoke();
    }

    public void SetMusic(float value) => SetVolume(value, (s, v) => s.MusicVolume = v);

    public void SetEffects(float value) => SetVolume(value, (s, v) => s.EffectsVolume = v);

    public void ToggleFullScreen()
    {
        PlayerSettings.Change(s => s.FullScreen = !s.FullScreen);
        Refresh();
    }

    public void SetWindowSize((int Width, int Height) size)
    {
        PlayerSettings.Change(s => s.WindowSize = size);
        Refresh();
    }

    public void ResetToDefaults()
    {
        PlayerSettings.Change(s =>
        {
            var d = new PlayerSettings();
            (s.MusicVolume, s.EffectsVolume, s.FullScreen, s.WindowSize, s.Bindings) = (d.MusicVolume, d.EffectsVolume, d.FullScreen, d.WindowSize, d.Bindings);
        });
        Say("Every setting is back to its default");
        Refresh();
    }

    /// <summary>Waits for the key (or gamepad button) for one slot of an action.</summary>
    public void StartCapture(InputAction action, BindingSlot slot)
    {
        _waiting = (action, slot);
        _armed = false;
        var what = slot == BindingSlot.Pad ? "a gamepad button" : "a key";
        Say($"Press {what} for {KeyBindings.NameOf(action)} (Esc cancels)");
    }

    protected override void Update()
    {
        if (_waiting is not { } waiting || !IsShown) return;
        var input = Input.Current;
        // The press that picked the binding is not the binding.
        if (!_armed)
        {
            _armed = true;
            return;
        }
        if (input.TakeKeyDown(Key.Escape))
        {
            _waiting = null;
            Say("Nothing changed");
            return;
        }
        string? refusal;
        if (waiting.Slot == BindingSlot.Pad)
        {
            if (input.ButtonsDown.Count == 0) return;
            var button = input.ButtonsDown.First();
            refusal = Rebind(b => b.TryBind(waiting.Action, button), KeyNames.Of(button), waiting.Action);
        }
        else
        {
            if (!input.KeysDown.Any()) return;
            var key = input.KeysDown.First();
            input.TakeKeyDown(key);
            refusal = Rebind(b => b.TryBind(waiting.Action, waiting.Slot, key), KeyNames.Of(key), waiting.Action);
        }
        _waiting = null;
        if (refusal != null) Say(refusal);
        Refresh();
    }

    private string? Rebind(Func<KeyBindings, string?> bind, string name, InputAction action)
    {
        string? refusal = null;
        PlayerSettings.Change(s => refusal = bind(s.Bindings));
        if (refusal == null) Say($"{KeyBindings.NameOf(action)} is now {name}");
        return refusal;
    }

    private void SetVolume(float value, Action<PlayerSettings, int> set)
    {
        var v = (int)MathF.Round(value);
        PlayerSettings.Change(s => set(s, v));
        // Raising a volume while the sound switch is off means the player wants to hear it.
        if (v > 0 && AudioManager.Instance is { AudioEnable: false } audio) audio.BtnClick();
        Refresh();
    }

    private void Say(string text)
    {
        if (Message == null) return;
        Message.Value = text;
        Application.RequestRedraw();
    }

    /// <summary>Shows the current settings on every control.</summary>
    public void Refresh()
    {
        var s = PlayerSettings.Current;
        Music?.SetValueWithoutNotify(s.MusicVolume);
        Effects?.SetValueWithoutNotify(s.EffectsVolume);
        if (MusicValue != null) MusicValue.Value = Percent(s.MusicVolume);
        if (EffectsValue != null) EffectsValue.Value = Percent(s.EffectsVolume);
        if (FullScreenLabel != null) FullScreenLabel.Value = s.FullScreen ? "Full screen: on" : "Full screen: off";
        foreach (var (size, image) in SizeButtons) image.Colour = size == s.WindowSize ? UiKit.AccentColour : UiKit.ButtonColour;
        foreach (var ((action, slot), label) in BindingLabels)
        {
            var b = s.Bindings[action];
            label.Value = slot switch
            {
                BindingSlot.Key1 => KeyNames.Of(b.Key1),
                BindingSlot.Key2 => KeyNames.Of(b.Key2),
                _ => KeyNames.Of(b.Pad),
            };
        }
        Application.RequestRedraw();
    }

    private static string Percent(int v) => v.ToString(CultureInfo.InvariantCulture) + " %";
}
