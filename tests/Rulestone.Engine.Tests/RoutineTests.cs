/*
 * Checks when a routine resumes: after a timed wait, at the end of a frame, after a nested
 * routine, and not at all once its owner is destroyed. Routines start on a scene or component, and
 * Tick moves them on.
 */
using System.Collections;
using Rulestone.Engine;

namespace Rulestone.Engine.Tests;

public class RoutineTests
{
    [Fact]
    public void Wait_for_seconds_resumes_on_the_first_frame_past_the_time()
    {
        var scene = new Scene("Test");
        double? resumedAt = null;
        IEnumerator Body()
        {
            yield return new WaitForSeconds(0.12);
            resumedAt = scene.Clock.Time;
        }
        scene.StartRoutine(Body());

        // Frames end at 0.05, 0.10 and 0.15 s, so a wait of 0.12 ends on the third. The limit of
        // ten stops the loop if it never resumes.
        for (var i = 0; i < 10 && resumedAt == null; i++) scene.Tick(0.05f);

        Assert.NotNull(resumedAt);
        Assert.InRange(resumedAt!.Value, 0.149, 0.151);
    }

    [Fact]
    public void End_of_frame_wait_resumes_in_the_same_tick_and_nested_routines_run_to_their_end()
    {
        var scene = new Scene("Test");
        var steps = new List<string>();
        IEnumerator Inner()
        {
            steps.Add("inner");
            yield return WaitForEndOfFrame.Instance;
            steps.Add("inner-after");
        }
        IEnumerator Outer()
        {
            yield return Inner();
            steps.Add("outer");
        }
        scene.StartRoutine(Outer());
        // StartRoutine runs up to the first wait at once, through the nested routine too, before
        // any tick.
        Assert.Equal(new[] { "inner" }, steps);

        scene.Tick(0.016f);

        Assert.Equal(new[] { "inner", "inner-after", "outer" }, steps);
    }

    private sealed class Owner : Component { }

    [Fact]
    public void Routine_of_a_destroyed_component_stops()
    {
        var scene = new Scene("Test");
        var owner = scene.CreateNode("o").AddComponent<Owner>();
        var ran = false;
        IEnumerator Body()
        {
            // Parks the body here, so the owner is destroyed before the second half could run.
            yield return null;
            ran = true;
        }
        owner.StartRoutine(Body());
        owner.Node.Destroy();

        scene.Tick(0.016f);

        Assert.False(ran);
    }
}
