using System.Numerics;

namespace Rulestone.Game.Ui.Scenes;

/// <summary>
/// The scene transition: two doors that slide apart when a scene opens and close over it (trigger
/// "End", one second) when it is left. The doors never catch the pointer.
/// </summary>
public static class Transition
{
    public const string OpenClip = "Open";
    public const string CloseClip = "Close";
    public const float OpenSeconds = 0.5f;
    public const float CloseSeconds = 1f;

    // The node names the animation tracks move.
    private const string LeftDoor = "DoorLeft";
    private const string RightDoor = "DoorRight";

    /// <summary>Builds the doors as the topmost node of <paramref name="scene"/>; returns the animator and the doors' looks.</summary>
    public static (Animator Animator, SceneChangeUI Doors) Build(Scene scene)
    {
        var node = scene.CreateNode("Transition");
        node.Rect.Fill();
        var half = RectTransform.RootRect.Width / 2;
        var left = UiKit.Box(node, LeftDoor, new Vector2(-half / 2, 0), new Vector2(half, RectTransform.RootRect.Height), Colour.White, catchesPointer: false);
        var right = UiKit.Box(node, RightDoor, new Vector2(half / 2, 0), new Vector2(half, RectTransform.RootRect.Height), Colour.White, catchesPointer: false);
        var doors = node.AddComponent<SceneChangeUI>();
        doors.LeftDoorImg = left.GetComponent<Image>();
        doors.RightDoorImg = right.GetComponent<Image>();
        doors.DoorLeft = UiKit.Sprite(UiKit.UiFolder, "DoorLeft");
        doors.DoorRight = UiKit.Sprite(UiKit.UiFolder, "DoorRight");
        doors.DoorLeft2 = UiKit.Sprite(UiKit.UiFolder, "DoorLeft2");
        doors.DoorRight2 = UiKit.Sprite(UiKit.UiFolder, "DoorRight2");
        var closedLeft = -half / 2;
        var openLeft = -half * 1.5f;
        var animator = node.AddComponent<Animator>()
            .AddClip(new AnimationClip(OpenClip,
                new FloatTrack(LeftDoor, AnimatedProperty.PositionX, new(0, closedLeft), new(OpenSeconds, openLeft)),
                new FloatTrack(RightDoor, AnimatedProperty.PositionX, new(0, -closedLeft), new(OpenSeconds, -openLeft))))
            .AddClip(new AnimationClip(CloseClip,
                new FloatTrack(LeftDoor, AnimatedProperty.PositionX, new(0, openLeft), new(CloseSeconds, closedLeft)),
                new FloatTrack(RightDoor, AnimatedProperty.PositionX, new(0, -openLeft), new(CloseSeconds, -closedLeft))))
            .AddTrigger(LoadScene.EndTrigger, CloseClip);
        animator.DefaultClip = OpenClip;
        return (animator, doors);
    }
}
