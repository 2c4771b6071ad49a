namespace Rulestone.Game.View;

/// <summary>Adds the play scene's drawing-side helpers: the board's motion, the win's celebration and the ending, the dimming under panels and the place of the play screen's buttons.</summary>
public static class PlayViews
{
    /// <summary>The play screen's own buttons, in the order they are placed.</summary>
    public static readonly string[] HudButtons = { NodeNames.Menu, NodeNames.Restart, NodeNames.Rules, NodeNames.Sound };

    public static void Build(Scene scene, GameGrid grid, UImanager manager, AudioManager audio, LoadScene loader, Func<bool> panelOver)
    {
        // Right above the board's pieces and below every screen, so what leaves the board is drawn where it stood.
        var motionNode = scene.CreateNode("BoardMotion");
        motionNode.Rect.Fill();
        motionNode.SetSiblingIndex(grid.Node.SiblingIndex + 1);
        var motion = motionNode.AddComponent<BoardMotion>();
        motion.SentenceFormed = audio.SentencePlay;

        var tally = scene.CreateNode(nameof(PlayTally)).AddComponent<PlayTally>();
        var ending = EndingScreen.Build(scene.Root, manager.ShowLevelFromPlay, loader.LoadMainScene);
        ending.Tally = tally;
        // Under the quit prompt, which must stay reachable from the ending too.
        if (scene.Find(NodeNames.QuitPrompt) is { } prompt) ending.Node.SetSiblingIndex(prompt.SiblingIndex);
        var celebrationNode = scene.CreateNode(nameof(WinCelebration));
        celebrationNode.Rect.Fill();
        celebrationNode.SetSiblingIndex(motionNode.SiblingIndex + 1);
        var celebration = celebrationNode.AddComponent<WinCelebration>();
        celebration.WinShown = () => UImanager.IsShown(manager.WinPanel);
        celebration.Panel = manager.WinPanel?.Node;
        celebration.WasLastLevel = () => GameGrid.HasInstance && GameGrid.Instance.IsLastLevel();
        celebration.ShowEnding = ending.Show;
        celebration.HideEnding = ending.Hide;
        celebration.Jingle = audio.WinPlay;

        var dimmer = scene.CreateNode("ModalDimmer").AddComponent<ModalDimmer>();
        dimmer.Covered = panelOver;
        dimmer.Beneath = new[] { manager.Control, manager.InPlay }.Where(g => g != null).Select(g => g!.Node).ToArray();

        var hud = scene.CreateNode("HudLayout").AddComponent<HudLayout>();
        hud.Board = grid.Rect;
        hud.Controls = manager.Control?.Node.Children.Select(c => c.Rect).ToArray() ?? Array.Empty<RectTransform>();
        hud.Buttons = HudButtons.Select(name => manager.InPlay?.Node.FindChild(name)?.Rect).OfType<RectTransform>().ToArray();
    }
}
