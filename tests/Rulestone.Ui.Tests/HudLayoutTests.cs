/*
 * Checks placement by comparing world rectangles, first in the play scene and then in the layout
 * editor. For the play scene a layout is written as JSON to the settings file before the scene is
 * entered, and the buttons are then tested against the canvas, the board and the visible controls.
 * For the editor, sliders are set and the preview is measured after two frames.
 */
namespace Rulestone.Ui.Tests;

/// <summary>The play screen's own buttons find room off the board and off every on-screen control, whatever the layout.</summary>
public class HudLayoutTests : IDisposable
{
    private readonly GameRunFixture _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Builds the settings file's JSON; positions is a ready-made, comma-separated list of items
    /// from At, and empty gives an empty array.
    /// </summary>
    private static string Layout(float scale, float height, float x, float y, string positions = "") =>
        $"{{\"Buttonscale\":{scale},\"ButtonAlpha\":1,\"SpaceHeight\":{height},\"SpaceX\":{x},\"SpaceY\":{y},\"ButtonPositions\":[{positions}]}}";

    private static string At(string name, int x, int y) => $"{{\"name\":\"{name}\",\"pos\":{{\"x\":{x},\"y\":{y}}}}}";

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: one spanning 0 to
    /// 10 and one starting at 10 are clear of each other.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>
    /// Pairs a description, used in failure messages, with the JSON; null means no file is written,
    /// so the game starts from its defaults.
    /// </summary>
    public static TheoryData<string, string?> Layouts => new()
    {
        { "the default layout", null },
        { "the board at the right edge", Layout(1, 0.9f, 1, 0.5f) },
        { "a full-height board in the middle", Layout(1, 1, 0.5f, 0.5f) },
        { "large controls", Layout(1.5f, 0.9f, 0.2f, 0.5f) },
        {
            "controls moved across the top right and into the gap beside the board",
            Layout(1, 0.9f, 0, 0.5f, string.Join(",", At("Tips", -100, 450), At("Setting", -300, 450), At("LastStep", -500, 450),
                At("Up", -150, 250), At("Down", -150, 60), At("Left", -350, 250), At("Right", -550, 250)))
        },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Levels_restart_rules_and_sound_lie_on_the_canvas_clear_of_the_board_and_the_controls(string layout, string? json)
    {
        // Written before Enter, so the play scene is built with this layout.
        if (json != null) File.WriteAllText(_run.DataFile(SettingConfigFile.FileName), json);
        _run.Enter(GameScenes.Play);
        _run.Tap(NodeNames.LevelButton(1));

        var board = GameGrid.Instance.Rect.WorldRect;
        // Inactive controls are left out, as they take up no room on the screen.
        var controls = UImanager.Instance!.Control!.Node.Children.Where(c => c.ActiveInHierarchy).Select(c => (c.Name, c.Rect.WorldRect)).ToList();
        foreach (var name in PlayViews.HudButtons)
        {
            var button = _run.Scene.Find(name)!.Rect.WorldRect;
            Assert.True(button.X >= 0 && button.Y >= 0 && button.X + button.Width <= 1920 && button.Y + button.Height <= 1080, $"{layout}: {name} leaves the canvas at {button}");
            Assert.False(Overlap(button, board), $"{layout}: {name} {button} lies on the board {board}");
            foreach (var (control, rect) in controls)
                Assert.False(Overlap(button, rect), $"{layout}: {name} {button} lies on {control} {rect}");
        }
    }

    [Fact]
    public void With_no_free_room_at_any_size_nothing_is_placed()
    {
        // A single obstacle as large as the whole area leaves no gap, however far a button might
        // shrink.
        var everything = new List<RectF> { new(0, 0, 1920, 1080) };

        Assert.Null(HudPlacement.Place(new RectF(0, 0, 1920, 1080), everything, new System.Numerics.Vector2(230, 75), 4, 10));
    }

    /// <summary>
    /// The two extremes of the sliders and one mixed case, where the game area is likeliest to
    /// reach the preview's edges.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(1f, 0f, 0.5f)]
    public void The_layout_editors_sliders_show_their_values_beside_a_preview_they_never_cover(float height, float across, float down)
    {
        var scene = _run.Enter(GameScenes.Setting);
        var area = scene.Root.GetComponentInChildren<SettingSlider>()!;
        var buttons = scene.Root.GetComponentInChildren<ButtonSetting>()!;

        area.Height!.Value = height;
        area.PosX!.Value = across;
        area.PosY!.Value = down;
        buttons.ButtonScale!.Value = 0.7f;
        _run.Frames(2);

        // A height of 1 reads as 100 %.
        Assert.Equal(FormattableString.Invariant($"{height * 100:0} %"), scene.Find("HeightValue")!.GetComponent<Text>()!.Value);
        // The label shows the resulting scale, not the slider's position: 0.7 gives 1.20x.
        Assert.Equal("1.20x", scene.Find("ButtonScaleValue")!.GetComponent<Text>()!.Value);
        var preview = scene.Find("Canvas")!.Rect.WorldRect;
        var game = area.Game!.WorldRect;
        // Half a unit of slack on either side allows for rounding.
        Assert.True(game.X >= preview.X - 0.5f && game.X + game.Width <= preview.X + preview.Width + 0.5f, $"the game area {game} leaves the preview {preview}");
        foreach (var name in new[] { "Sliders", NodeNames.Back })
            Assert.False(Overlap(scene.Find(name)!.Rect.WorldRect, preview), $"{name} covers the preview");
        // The preview draws its own copies of the play screen's buttons, which must keep off the
        // game area as the real ones keep off the board.
        foreach (var label in new[] { "Levels", "Restart", "Rules", "Sound" })
        {
            var shown = scene.Find("Preview" + label)!.Rect.WorldRect;
            Assert.False(Overlap(shown, game), $"the preview's {label} lies on the game area");
        }
    }
}
