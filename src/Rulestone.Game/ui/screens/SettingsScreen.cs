/*
 * Lays out the settings overlay at fixed positions and wires it to a SettingsPanel on the same
 * node, which holds all the behaviour. Controls call the panel's methods; the panel changes
 * PlayerSettings and writes the result back through the references stored here. Value and binding
 * labels are created empty and the overlay is left hidden, so the panel's Show must run to fill
 * them and make them visible.
 */
using System.Numerics;

namespace Rulestone.Game.Ui.Screens;

/// <summary>Builds the settings screen, an overlay of the title and of the play scene: volumes, the window, and every binding.</summary>
internal static class SettingsScreen
{
    /// <summary>
    /// Distance between the centres of binding rows; the buttons are 58 high, which leaves a gap of
    /// 8.
    /// </summary>
    private const float RowStep = 66;

    public static SettingsPanel Build(Node root, Action? closed)
    {
        var group = UiKit.Overlay(root, NodeNames.SettingsScreen, "SettingsShade", UiKit.Shade, "SettingsBox", new Vector2(1800, 1040));
        var n = group.Node;
        var panel = n.AddComponent<SettingsPanel>();
        panel.Group = group;
        panel.Closed = closed;
        UiKit.Label(n, NodeNames.SettingsTitle, "Settings", 60, new Vector2(0, 450), new Vector2(800, 80));

        panel.Music = UiKit.Slider(n, NodeNames.MusicVolume, "Music", new Vector2(-420, 320), 0, PlayerSettings.MaxVolume);
        // The panel's Refresh sets the slider without notifying, so showing a stored volume does
        // not come back through this listener as a new change.
        panel.Music.OnValueChanged.AddListener(panel.SetMusic);
        panel.MusicValue = UiKit.Label(n, NodeNames.MusicValue, "", 32, new Vector2(-30, 320), new Vector2(140, 50));
        panel.Effects = UiKit.Slider(n, NodeNames.EffectsVolume, "Effects", new Vector2(-420, 230), 0, PlayerSettings.MaxVolume);
        panel.Effects.OnValueChanged.AddListener(panel.SetEffects);
        panel.EffectsValue = UiKit.Label(n, NodeNames.EffectsValue, "", 32, new Vector2(-30, 230), new Vector2(140, 50));

        var full = UiKit.Button(n, NodeNames.FullScreen, "Full screen: off", new Vector2(-450, 120), new Vector2(560, 80), panel.ToggleFullScreen, fontSize: 34);
        // Refresh rewrites this label from the stored setting, so the "off" given above is only a
        // starting text.
        panel.FullScreenLabel = full.Node.FindChild(NodeNames.ButtonLabel)!.GetComponent<Text>();
        UiKit.Label(n, "WindowCaption", "Window size", 32, new Vector2(-450, 40), new Vector2(560, 50));
        for (var i = 0; i < WindowSizes.All.Count; i++)
        {
            // Declared inside the loop so each button's callback keeps its own size; a callback
            // reading i would see its value after the loop ended.
            var size = WindowSizes.All[i];
            var button = UiKit.Button(n, NodeNames.WindowSize(size.Width), WindowSizes.Name(size), new Vector2(-640 + i * 190, -30), new Vector2(180, 70), () => panel.SetWindowSize(size), fontSize: 24);
            // Keyed by size so that Refresh can give the accent colour to the button that equals
            // the current window size.
            panel.SizeButtons[size] = button.GetComponent<Image>()!;
        }
        UiKit.Button(n, NodeNames.ResetSettings, "Reset to defaults", new Vector2(-450, -150), new Vector2(560, 80), panel.ResetToDefaults, UiKit.DangerColour, 34);
        var back = UiKit.Button(n, NodeNames.SettingsBack, "Back", new Vector2(-450, -270), new Vector2(560, 90), panel.Close, UiKit.AccentColour, 38);
        back.Node.AddComponent<BackButton>();
        panel.Message = UiKit.Label(n, NodeNames.SettingsMessage, "", 32, new Vector2(0, -450), new Vector2(1700, 50));

        BuildBindings(n, panel);
        panel.Music.Node.AddComponent<FirstFocus>();
        group.SetShown(false);
        return panel;
    }

    private static void BuildBindings(Node n, SettingsPanel panel)
    {
        var header = new Vector2(0, 400);
        UiKit.Label(n, "BindAction", "Action", 30, header + new Vector2(130, 0), new Vector2(240, 50), TextAlign.Left);
        UiKit.Label(n, "BindKey", "Keys", 30, header + new Vector2(460, 0), new Vector2(400, 50));
        UiKit.Label(n, "BindPad", "Gamepad", 30, header + new Vector2(770, 0), new Vector2(220, 50));
        // Slot, centre x and width of each column: Key1 covers 265 to 455, Key2 465 to 655 and the
        // gamepad 660 to 880. The "Keys" heading at 460 sits midway between the two key columns.
        var columns = new[] { (BindingSlot.Key1, 360f, 190f), (BindingSlot.Key2, 560f, 190f), (BindingSlot.Pad, 770f, 220f) };
        for (var row = 0; row < KeyBindings.Names.Count; row++)
        {
            var (action, name) = KeyBindings.Names[row];
            // Rows run downwards from 330: row 1 is at 264, row 2 at 198.
            var y = 330 - row * RowStep;
            UiKit.Label(n, $"Bind{action}Name", name, 28, new Vector2(130, y), new Vector2(240, 50), TextAlign.Left);
            foreach (var (slot, x, width) in columns)
            {
                var button = UiKit.Button(n, NodeNames.Binding(action.ToString(), slot.ToString()), "", new Vector2(x, y), new Vector2(width, 58), () => panel.StartCapture(action, slot), fontSize: 24);
                // Refresh looks up the binding of every action registered here to fill its labels.
                panel.BindingLabels[(action, slot)] = button.Node.FindChild(NodeNames.ButtonLabel)!.GetComponent<Text>()!;
            }
        }
    }
}
