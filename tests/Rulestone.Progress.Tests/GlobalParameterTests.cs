/*
 * Covers the run-wide switches held by GlobalParameter.Instance, which sits in Scene.Persistent
 * and so survives the unloading of a play scene. Resetting that scene is what discards the
 * instance and its values, so the constructor and Dispose both do it, to keep a switch set in one
 * test out of the next.
 */
namespace Rulestone.Progress.Tests;

public sealed class GlobalParameterTests : IDisposable
{
    public GlobalParameterTests() => Scene.ResetPersistent();

    public void Dispose() => Scene.ResetPersistent();

    [Fact]
    public void The_switches_start_with_hints_behind_adverts_and_everything_else_off()
    {
        var p = GlobalParameter.Instance;
        Assert.Equal((false, true, false), (p.IsHideLevel, p.AdEnable, p.AdUnLockEnable));
    }

    [Fact]
    public void The_instance_lives_in_the_persistent_scene_and_outlives_play_scenes()
    {
        var play = new Scene("Play");
        GlobalParameter.Instance.IsHideLevel = true;
        play.Unload();

        Assert.Same(Scene.Persistent, GlobalParameter.Instance.Scene);
        Assert.True(GlobalParameter.Instance.IsHideLevel);
    }

    [Fact]
    public void One_placed_by_hand_does_not_become_the_instance()
    {
        // Instance does not adopt this component; the False check also shows that its switch is
        // not shared.
        var placed = new Scene("Main").CreateNode("Params").AddComponent<GlobalParameter>();
        placed.IsHideLevel = true;

        Assert.NotSame(placed, GlobalParameter.Instance);
        Assert.False(GlobalParameter.Instance.IsHideLevel);
    }

    [Fact]
    public void A_new_run_starts_from_the_initial_switches()
    {
        GlobalParameter.Instance.AdUnLockEnable = true;
        Scene.ResetPersistent();

        Assert.False(GlobalParameter.Instance.AdUnLockEnable);
    }
}
