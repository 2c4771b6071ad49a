/*
 * Follows the touch-control layout from its saved file to the screen. The first tests write and
 * read it through SettingConfigFile, with missing, damaged and out-of-range content. The next ones
 * use Apply to lay out a small hand-built scene on a chosen canvas size, and the last ones drive
 * the settings scene through GameRunFixture. They share LayoutFile in the fixture's data folder
 * and the static RectTransform.RootRect, which Apply replaces and Dispose puts back.
 */
using System.Numerics;

namespace Rulestone.Ui.Tests;

public class LayoutTests : IDisposable
{
    private readonly GameRunFixture _run = new();
    /// <summary>
    /// Read when the test object is built, before Apply can replace it, so it holds the value
    /// Dispose has to restore.
    /// </summary>
    private readonly RectF _canvas = RectTransform.RootRect;

    public void Dispose()
    {
        // RootRect is static: a 960 x 540 canvas left behind here would change the geometry seen
        // by later tests.
        RectTransform.RootRect = _canvas;
        _run.Dispose();
    }

    private string LayoutFile => _run.DataFile(SettingConfigFile.FileName);

    /// <summary>
    /// Compared character for character, so the order of the keys, their spelling and the number
    /// format all count, as do the default values. Changing any of them in SettingConfig means
    /// changing this text too.
    /// </summary>
    private const string DefaultJson =
        "{\"Buttonscale\":1,\"ButtonAlpha\":1,\"SpaceHeight\":0.9,\"SpaceX\":0.2,\"SpaceY\":0.5,\"ButtonPositions\":[" +
        "{\"name\":\"Left\",\"pos\":{\"x\":-450,\"y\":-240}},{\"name\":\"Right\",\"pos\":{\"x\":-250,\"y\":-240}}," +
        "{\"name\":\"Up\",\"pos\":{\"x\":-350,\"y\":-75}},{\"name\":\"Down\",\"pos\":{\"x\":-350,\"y\":-420}}," +
        "{\"name\":\"LastStep\",\"pos\":{\"x\":-350,\"y\":130}},{\"name\":\"MoveA\",\"pos\":{\"x\":-500,\"y\":-45}}," +
        "{\"name\":\"MoveB\",\"pos\":{\"x\":-200,\"y\":-45}},{\"name\":\"Tips\",\"pos\":{\"x\":-300,\"y\":450}}," +
        "{\"name\":\"Setting\",\"pos\":{\"x\":-150,\"y\":450}}]}";

    [Fact]
    public void The_defaults_are_written_in_the_files_shape_and_read_back()
    {
        SettingConfigFile.Write(LayoutFile, SettingConfig.DefaultSetting());

        Assert.Equal(DefaultJson, File.ReadAllText(LayoutFile));
        var back = SettingConfigFile.Read(LayoutFile);
        // Serialising the object that was read compares every value at once. IncludeFields is
        // needed because System.Text.Json skips public fields by default, and SettingConfig keeps
        // its values in fields.
        Assert.Equal(DefaultJson, System.Text.Json.JsonSerializer.Serialize(back, new System.Text.Json.JsonSerializerOptions { IncludeFields = true }));
    }

    [Fact]
    public void A_missing_file_gives_the_defaults_without_a_word()
    {
        using var log = Log.Capture();

        var config = SettingConfigFile.Read(LayoutFile);

        Assert.Equal(0.9f, config.SpaceHeight);
        Assert.Equal(9, config.ButtonPositions.Count);
        // An absent file is a normal state and leaves no log line, unlike a damaged one.
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"Buttonscale\":")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"Buttonscale\":\"big\"}")]
    public void A_damaged_file_gives_the_defaults_logs_one_line_and_is_kept_until_a_save(string damaged)
    {
        File.WriteAllText(LayoutFile, damaged);
        using var log = Log.Capture();

        var config = SettingConfigFile.Read(LayoutFile);
        // The second read meets the same damaged content again. It shows that repeated reads do
        // not pile up copies: the first copy is enough, and no second one with a number appears.
        SettingConfigFile.Read(LayoutFile);

        Assert.Equal(1f, config.Buttonscale);
        // One line for each of the two reads.
        Assert.Equal(2, log.Lines.Count);
        // Reading must not overwrite the player's file with defaults. The text stays in place, and
        // the copy beside it survives when a later save replaces the file.
        Assert.Equal(damaged, File.ReadAllText(LayoutFile));
        Assert.Equal(damaged, File.ReadAllText(LayoutFile + ".damaged"));
        Assert.False(File.Exists(LayoutFile + ".damaged-2"));
    }

    [Fact]
    public void A_missing_key_leaves_its_number_at_zero_or_the_list_empty()
    {
        File.WriteAllText(LayoutFile, "{\"Buttonscale\":1.5,\"SpaceX\":0.3}");

        var config = SettingConfigFile.Read(LayoutFile);

        // Absent numbers become 0 and do not take their defaults: ButtonAlpha is 0 here although
        // its default is 1. A 0 that is written in the file is treated differently, as the range
        // cases show by expecting 0.2 for it.
        Assert.Equal((1.5f, 0f, 0f, 0.3f, 0f), (config.Buttonscale, config.ButtonAlpha, config.SpaceHeight, config.SpaceX, config.SpaceY));
        Assert.Empty(config.ButtonPositions);
    }

    [Theory]
    [InlineData("\"Buttonscale\":3e38", "Buttonscale", 1.5f)]
    [InlineData("\"SpaceHeight\":-3e38", "SpaceHeight", 0f)]
    [InlineData("\"ButtonAlpha\":0", "ButtonAlpha", 0.2f)]
    [InlineData("\"SpaceX\":7", "SpaceX", 1f)]
    [InlineData("\"SpaceY\":-0.5", "SpaceY", 0f)]
    public void A_value_outside_the_editors_range_is_brought_inside_with_one_line(string entry, string name, float expected)
    {
        // Only one number is present in each case. The single log line expected below therefore
        // also shows that the absent numbers are not reported as out of range.
        File.WriteAllText(LayoutFile, "{" + entry + ",\"ButtonPositions\":[{\"name\":\"Left\",\"pos\":{\"x\":-450,\"y\":-240}}]}");
        using var log = Log.Capture(LogLevel.Error);

        var config = SettingConfigFile.Read(LayoutFile);

        // The theory passes the field's name as text, so reflection lets one body check any of the
        // values. It finds public fields only; turning one into a property would make GetField
        // return null and the test throw.
        var value = (float)typeof(SettingConfig).GetField(name)!.GetValue(config)!;
        Assert.Equal(expected, value);
        Assert.Contains(name, Assert.Single(log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void A_button_placed_off_the_screen_is_brought_back_onto_it()
    {
        File.WriteAllText(LayoutFile, "{\"Buttonscale\":1,\"ButtonAlpha\":1,\"SpaceHeight\":0.9,\"SpaceX\":0.2,\"SpaceY\":0.5,\"ButtonPositions\":[{\"name\":\"Up\",\"pos\":{\"x\":1e30,\"y\":-5000}},{\"name\":\"Down\",\"pos\":{\"x\":-350,\"y\":-420}}]}");
        using var log = Log.Capture(LogLevel.Error);

        var config = SettingConfigFile.Read(LayoutFile);

        // Each axis is limited separately: x falls from 1e30 to 1920 and y rises from -5000 to
        // -1080. Down is already inside and keeps its place. Two bad axes on one button still give
        // one log line, naming the button.
        Assert.Equal([new Vector2(1920, -1080), new Vector2(-350, -420)], config.ButtonPositions.Select(p => p.pos));
        Assert.Contains("Up", Assert.Single(log.Lines), StringComparison.Ordinal);
    }

    /// <summary>The play scene's layout applied to a game area 500 wide on a canvas of the given size.</summary>
    private LoadUISetting Apply(float canvasW, float canvasH, string? json)
    {
        RectTransform.RootRect = new RectF(0, 0, canvasW, canvasH);
        if (json != null) File.WriteAllText(LayoutFile, json);
        var scene = new Scene("Test");
        var game = scene.CreateNode("Game");
        // The width of 500 matters to the expected x values: on a 960 canvas it leaves 460 units
        // of free space to share between the two sides.
        game.Rect.SizeDelta = new Vector2(500, 100);
        var layout = scene.CreateNode("Layout").AddComponent<LoadUISetting>();
        layout.Game = game.Rect;
        var tips = scene.CreateNode(NodeNames.Tips);
        // Scale, place and opacity are set to unusual values, so a test can tell that a button
        // without a saved entry was left alone.
        tips.Rect.LocalScale = new Vector2(0.8f, 0.8f);
        tips.Rect.AnchoredPosition = new Vector2(7, 7);
        tips.AddComponent<Image>().Colour = new Colour(1, 0, 0, 0.9f);
        var left = scene.CreateNode(NodeNames.Left);
        left.AddComponent<Image>();
        layout.Buttons = new[] { left.Rect, tips.Rect };
        // Game and Buttons are assigned after the component is added, so the layout can only reach
        // them in this tick. The canvas size, the file and both references must be in place before
        // it.
        scene.Tick(0);
        return layout;
    }

    /// <summary>
    /// Scale 1.2 and opacity 0.5 are fixed here, and the button test relies on them for its
    /// expected values.
    /// </summary>
    private static string Json(float height, float x, float y, string positions = "") =>
        $"{{\"Buttonscale\":1.2,\"ButtonAlpha\":0.5,\"SpaceHeight\":{height},\"SpaceX\":{x},\"SpaceY\":{y},\"ButtonPositions\":[{positions}]}}";

    [Theory]
    [InlineData(null, 513f, -138f, 0f)]
    [InlineData("0|0.2|0.5", 270f, -138f, 0f)]
    [InlineData("1|0.2|0.5", 540f, -138f, 0f)]
    [InlineData("0|0|0", 270f, -230f, 135f)]
    [InlineData("0|1|1", 270f, 230f, -135f)]
    public void The_game_area_takes_its_height_and_place_from_the_layout(string? values, float h, float x, float y)
    {
        // The text holds height, x and y, in that order. Null means that no file is written, so
        // the defaults apply.
        var json = values == null ? null : Json(float.Parse(values.Split('|')[0], System.Globalization.CultureInfo.InvariantCulture), float.Parse(values.Split('|')[1], System.Globalization.CultureInfo.InvariantCulture), float.Parse(values.Split('|')[2], System.Globalization.CultureInfo.InvariantCulture));

        var layout = Apply(960, 540, json);

        // Height runs from half the canvas to all of it: 270 + 0.9 × 270 = 513. The offsets share
        // out the free space about the centre: x is (0.2 - 0.5) × 460 = -138, and with height 270
        // a SpaceY of 0 gives (0.5 - 0) × 270 = 135, so a larger SpaceY moves the area down.
        Assert.Equal(h, layout.Game!.Height, 2);
        Assert.Equal(x, layout.Game.AnchoredPosition.X, 2);
        Assert.Equal(y, layout.Game.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Buttons_take_their_saved_place_scale_and_opacity_the_later_entry_winning_and_unlisted_ones_stay()
    {
        // Left is listed twice to show that the last entry counts, and Tips is not listed at all.
        var layout = Apply(960, 540, Json(0.9f, 0.2f, 0.5f,
            "{\"name\":\"Left\",\"pos\":{\"x\":-1,\"y\":-2}},{\"name\":\"Left\",\"pos\":{\"x\":-10,\"y\":-20}}"));

        var left = layout.Buttons[0];
        Assert.Equal(new Vector2(-10, -20), left.AnchoredPosition);
        Assert.Equal(new Vector2(1.2f, 1.2f), left.LocalScale);
        Assert.Equal(0.5f, left.Node.GetComponent<Image>()!.Colour.A);
        var tips = layout.Buttons[1];
        Assert.Equal((new Vector2(7, 7), new Vector2(0.8f, 0.8f), 0.9f), (tips.AnchoredPosition, tips.LocalScale, tips.Node.GetComponent<Image>()!.Colour.A));
    }

    [Fact]
    public void The_editor_saves_the_sliders_and_the_buttons_and_shows_a_saved_layout_again()
    {
        var scene = _run.Enter(GameScenes.Setting);
        var buttons = scene.Root.GetComponentInChildren<ButtonSetting>()!;
        buttons.ButtonScale!.Value = 0.7f;
        buttons.ButtonAlpha!.Value = 0.6f;
        scene.Find(NodeNames.Up)!.Rect.AnchoredPosition = new Vector2(-333, -66);

        scene.Root.GetComponentInChildren<SettingConfigSave>()!.Save();

        var saved = SettingConfigFile.Read(LayoutFile);
        // The size slider's value is not the scale itself: 0.7 on the slider is saved as 1.2. The
        // opacity slider's 0.6 is saved unchanged.
        Assert.Equal((1.2f, 0.6f), (saved.Buttonscale, saved.ButtonAlpha));
        // Both sides are sorted because the order of the entries does not matter, only that each
        // control appears exactly once.
        Assert.Equal(PlayScene.ControlNames.Order(), saved.ButtonPositions.Select(p => p.name).Order());
        Assert.Equal(new Vector2(-333, -66), saved.ButtonPositions.Single(p => p.name == "Up").pos);
        Assert.Equal(new Vector2(1.2f, 1.2f), scene.Find(NodeNames.Up)!.Rect.LocalScale);

        // Some time after a save the editor returns to the main scene by itself. The wait lets
        // that happen, so that entering the settings scene again builds it from the file.
        _run.Run(1.1);
        Assert.Equal(GameScenes.Main, SceneManager.Current!.Name);
        var again = _run.Enter(GameScenes.Setting).Root.GetComponentInChildren<ButtonSetting>()!;
        // The saved 1.2 has to be turned back into the slider's 0.7; the four decimals leave room
        // for float rounding.
        Assert.Equal(0.7f, again.ButtonScale!.Value, 4);
        Assert.Equal(new Vector2(-333, -66), _run.Scene.Find(NodeNames.Up)!.Rect.AnchoredPosition);
    }

    [Fact]
    public void The_editors_sliders_move_and_size_the_mock_game_area()
    {
        var scene = _run.Enter(GameScenes.Setting);
        var area = scene.Root.GetComponentInChildren<SettingSlider>()!;

        area.Height!.Value = 0;
        area.PosX!.Value = 0;
        area.PosY!.Value = 0;

        // The rule is the one used in play, at a larger size: height is 540 at slider 0 and 540 +
        // 0.9 × 540 = 1026 at the default. With PosY at 0 the area sits 0.5 × 540 = 270 above the
        // centre.
        Assert.Equal(540f, area.Game!.Height, 2);
        Assert.Equal(new Vector2(-460, 270), area.Game.AnchoredPosition);
        scene.Root.GetComponentInChildren<SettingConfigSave>()!.LoadDefaultConfig();
        Assert.Equal(1026f, area.Game.Height, 2);
        Assert.Equal(0.2f, area.PosX.Value);
    }

    [Fact]
    public void Dragging_a_button_of_world_scale_two_moves_it_half_the_pointer_distance()
    {
        var scene = _run.Enter(GameScenes.Setting);
        var left = scene.Find(NodeNames.Left)!;
        // The preview itself is drawn scaled, so the button's own scale is set for a world scale of two.
        left.Rect.LocalScale = new Vector2(2, 2) / left.Parent!.Rect.WorldScale;
        Assert.Equal(new Vector2(2, 2), left.Rect.WorldScale);
        var start = left.Rect.AnchoredPosition;
        var from = left.Rect.WorldRect.Center;
        var move = left.GetComponent<ButtonMove>()!;

        move.OnBeginDrag(new PointerEventData(from, from));
        move.OnDrag(new PointerEventData(from + new Vector2(100, -40), from));

        // The pointer's (100, -40) is divided by the button's world scale of 2, which gives (50,
        // -20).
        Assert.Equal(start + new Vector2(50, -20), left.Rect.AnchoredPosition);
    }

    [Fact]
    public void Twelve_taps_in_order_flip_the_advert_switch_a_wrong_tap_starts_again_and_a_second_run_flips_it_back()
    {
        var scene = _run.Enter(GameScenes.Setting);
        var secret = ADEnableChange.Instance!;
        var sequence = secret.Target.Select(n => n!).ToArray();

        // Five correct taps build up progress, so the wrong one that follows has something to
        // reset.
        foreach (var n in sequence.Take(5)) secret.BtnIn(n);
        secret.BtnIn(scene.Find(NodeNames.Tips)!);
        Assert.Equal(0, secret.present);
        foreach (var n in sequence) secret.BtnIn(n);
        Assert.False(GlobalParameter.Instance.AdEnable);
        // The same sequence works again without any reset in between, so a completed run must
        // leave the progress at its start.
        foreach (var n in sequence) secret.BtnIn(n);
        Assert.True(GlobalParameter.Instance.AdEnable);
        Assert.Equal(12, sequence.Length);
    }
}
