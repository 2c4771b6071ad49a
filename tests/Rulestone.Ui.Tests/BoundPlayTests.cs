/*
 * Drives level 1 through keys and pad buttons and reads the outcome from the knight's column, the
 * panels and the quit prompt. Input passes through the player's bindings, so a test that changes
 * one does so before the level starts. The knight begins in column 1, which makes the column a
 * running count of steps right less undos.
 */
namespace Rulestone.Ui.Tests;

/// <summary>Playing through the player's bindings: rebound keys, the gamepad, the actions beyond moving.</summary>
public sealed class BoundPlayTests : IDisposable
{
    private readonly GameRunFixture _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Parent.Y is the column; Parent.X would be the row.
    /// </summary>
    private int KnightColumn => GameGrid.Instance.FindRealObjectsByName(WordEnum.Knight)[0].Parent.Y;

    private void StartLevelOne()
    {
        _run.Enter(GameScenes.Play);
        _run.Tap("Level1");
    }

    /// <summary>
    /// The button stays down for the one frame that reads it and is released afterwards, as the
    /// fixture's Key does for keys.
    /// </summary>
    private void Pad(PadButton button)
    {
        Input.Current.PressButton(button);
        _run.Frames(1);
        Input.Current.ReleaseButton(button);
    }

    [Fact]
    public void A_rebound_key_moves_and_the_key_it_replaced_no_longer_does()
    {
        PlayerSettings.Change(s => s.Bindings.TryBind(InputAction.Right, BindingSlot.Key1, Key.L));
        StartLevelOne();

        _run.Key(Key.L);
        _run.Key(Key.Right);

        // L moves the knight from column 1 to 2; if Right still worked it would be in 3.
        Assert.Equal(2, KnightColumn);
    }

    [Fact]
    public void The_dpad_and_the_stick_move_a_held_direction_repeats_and_the_face_buttons_undo_and_restart()
    {
        StartLevelOne();

        Pad(PadButton.DpadRight);
        Pad(PadButton.StickRight);
        Assert.Equal(3, KnightColumn);

        Input.Current.PressButton(PadButton.DpadRight);
        _run.Frames(1);
        // The press moves from column 3 to 4 and the repeat, without a release between, to 5.
        Input.Current.RepeatButton(PadButton.DpadRight);
        _run.Frames(1);
        Input.Current.ReleaseButton(PadButton.DpadRight);
        Assert.Equal(5, KnightColumn);

        Pad(PadButton.FaceLeft);
        Assert.Equal(4, KnightColumn);
        Pad(PadButton.FaceUp);
        // The undo took back one step, 5 to 4; the restart goes all the way to column 1.
        Assert.Equal(1, KnightColumn);
    }

    [Theory]
    [InlineData(Key.H, "TipsPanel")]
    [InlineData(Key.M, "SettingPanel")]
    public void The_hint_and_menu_keys_open_their_panels_and_the_board_then_takes_no_moves(Key key, string panel)
    {
        StartLevelOne();

        _run.Key(key);
        _run.Key(Key.D);

        Assert.True(UImanager.IsShown(_run.Get<CanvasGroup>(panel)));
        Assert.Equal(1, KnightColumn);
    }

    [Theory]
    [InlineData(Key.H, "TipsPanel")]
    [InlineData(Key.M, "SettingPanel")]
    public void Over_an_open_panel_Escape_still_toggles_the_quit_prompt_and_Backspace_closes_the_panel_without_an_undo(Key key, string panel)
    {
        StartLevelOne();
        _run.Key(Key.Right);
        _run.Key(key);
        var prompt = _run.Scene.Find(NodeNames.QuitPrompt)!;

        _run.Key(Key.Escape);
        Assert.True(prompt.ActiveSelf);
        Assert.True(UImanager.IsShown(_run.Get<CanvasGroup>(panel)));
        _run.Key(Key.Escape);
        Assert.False(prompt.ActiveSelf);

        _run.Key(Key.Backspace);
        Assert.False(UImanager.IsShown(_run.Get<CanvasGroup>(panel)));
        // Column 2 shows that Backspace went to the panel; an undo would have put the knight back
        // in column 1.
        Assert.Equal(2, KnightColumn);
    }

    [Fact]
    public void Start_opens_the_menu_and_again_closes_it()
    {
        StartLevelOne();

        Pad(PadButton.Start);
        Assert.True(UImanager.IsShown(UImanager.Instance!.SettingPanel));
        Pad(PadButton.Start);
        Assert.False(UImanager.IsShown(UImanager.Instance!.SettingPanel));
    }
}
