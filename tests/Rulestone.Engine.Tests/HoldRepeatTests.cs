namespace Rulestone.Engine.Tests;

public class HoldRepeatTests
{
    [Fact]
    public void A_held_control_repeats_after_the_delay_then_at_the_period_and_starts_over_when_let_go()
    {
        var repeat = new HoldRepeat { Delay = 0.4, Period = 0.1 };
        var fired = new List<int>();
        // 0.05 s frames: held for 1 s, let go for one frame, held again for 0.5 s.
        var held = Enumerable.Repeat(true, 21).Append(false).Concat(Enumerable.Repeat(true, 11)).ToArray();
        for (var i = 0; i < held.Length; i++)
            if (repeat.Update(held[i], 0.05)) fired.Add(i);

        Assert.Equal(new[] { 8, 10, 12, 14, 16, 18, 20, 30, 32 }, fired);
    }
}
