/*
 * Checks that a Slider clamps its value, reports changes to listeners, follows the pointer and
 * stretches its fill. Each test starts from OneSlider, which collects the reported values in a
 * list, so both the final value and the notices raised on the way can be compared.
 */
using System.Numerics;
using static Rulestone.Engine.Tests.Canvas;

namespace Rulestone.Engine.Tests;

public class SliderTests
{
    private static (Scene, Slider, List<float>) OneSlider(float min, float max)
    {
        var scene = new Scene("Test");
        var slider = Box(scene.Root, "Height", 0, 0, 400, 40).AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        var values = new List<float>();
        // Subscribed after the range is set, so the list holds only what the test itself causes.
        slider.OnValueChanged.AddListener(values.Add);
        return (scene, slider, values);
    }

    [Theory]
    [InlineData(0, 1, 0.25f, 0.25f)]
    [InlineData(0, 1, 7f, 1f)]
    [InlineData(0.5f, 1.5f, -3f, 0.5f)]
    public void The_value_stays_in_its_range(float min, float max, float set, float expected)
    {
        var (_, slider, values) = OneSlider(min, max);

        slider.Value = set;

        Assert.Equal(expected, slider.Value, 4);
        Assert.Equal(expected == 0 ? Array.Empty<float>() : new[] { expected }, values);
    }

    [Fact]
    public void Setting_without_notice_raises_nothing()
    {
        var (_, slider, values) = OneSlider(0, 1);

        slider.SetValueWithoutNotify(0.7f);

        Assert.Equal(0.7f, slider.Value, 4);
        Assert.Empty(values);
    }

    [Fact]
    public void Pressing_and_dragging_set_the_value_from_the_pointer()
    {
        var (scene, slider, values) = OneSlider(0, 2);
        var d = new PointerDispatcher();

        // The box is 400 wide and centred on 0, so -100 lies a quarter of the way along, and 0.25
        // of the range 0 to 2 is 0.5.
        Send(d, scene, (PointerEventKind.Down, At(-100, 0)));
        Assert.Equal(0.5f, slider.Value, 3);
        // Position 500 is past the right end at 200 and clamps to 2; releasing there adds no
        // fourth notice.
        Send(d, scene, (PointerEventKind.Move, At(100, 0)), (PointerEventKind.Move, At(500, 0)), (PointerEventKind.Up, At(500, 0)));

        Assert.Equal(2f, slider.Value, 3);
        Assert.Equal(new[] { 0.5f, 1.5f, 2f }, values.Select(v => MathF.Round(v, 3)));
    }

    [Fact]
    public void The_fill_reaches_the_value()
    {
        var (_, slider, _) = OneSlider(0, 1);
        slider.Fill = slider.Node.CreateChild("Fill");

        slider.Value = 0.3f;

        Assert.Equal(new Vector2(0.3f, 1), slider.Fill.Rect.AnchorMax);
        // 0.3 of the slider's width of 400 is 120.
        Assert.Equal(120, slider.Fill.Rect.WorldRect.Width, 2);
    }
}
