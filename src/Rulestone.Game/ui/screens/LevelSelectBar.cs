namespace Rulestone.Game.Ui.Screens;

/// <summary>
/// The level select's count of levels passed and its page arrows beside the dots. Both follow the catalogue and the
/// progress as they stand: a level added or passed shows in the count the next time the screen is drawn.
/// </summary>
public sealed class LevelSelectBar : Component
{
    public Text? Count;
    public Button? Previous;
    public Button? Next;

    /// <summary>"12 / 40 passed": the campaign's levels, without the hidden one.</summary>
    public static string Says(int passed, int levels) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} / {1} passed", passed, levels);

    /// <summary>How many of levels 1 to <paramref name="levelNum"/> - 1 are passed.</summary>
    public static int Passed(LevelDataManager progress, int levelNum) =>
        Enumerable.Range(1, Math.Max(0, levelNum - 1)).Count(id => id <= progress.GetMaxLevelID() && progress.GetLevelStatus(id) == LevelStatus.Pass);

    public void PreviousPage() => LevelGrid.Instance?.sss?.PreviousPage();

    public void NextPage() => LevelGrid.Instance?.sss?.NextPage();

    protected override void LateUpdate()
    {
        if (LevelGrid.Instance is not { sss: { } pages } grid) return;
        SetInteractable(Previous, pages.CurrentPage > 0);
        SetInteractable(Next, pages.CurrentPage < pages.PageCount - 1);
        if (Count == null || LevelDataManager.Instance is not { } progress) return;
        var says = Says(Passed(progress, grid.LevelNum), Math.Max(0, grid.LevelNum - 1));
        if (Count.Value == says) return;
        Count.Value = says;
        Application.RequestRedraw();
    }

    private static void SetInteractable(Button? button, bool on)
    {
        if (button == null || button.Interactable == on) return;
        button.Interactable = on;
        Application.RequestRedraw();
    }
}
