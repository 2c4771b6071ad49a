namespace Rulestone.Game.Ui.Screens;

/// <summary>Shows or hides a screen's canvas group as a whole: seen, hit by the pointer and answering, or none of these.</summary>
internal static class CanvasGroupShowing
{
    public static void SetShown(this CanvasGroup? group, bool shown)
    {
        if (group == null) return;
        group.Alpha = shown ? 1 : 0;
        group.BlocksRaycasts = shown;
        group.Interactable = shown;
        Application.RequestRedraw();
    }
}
