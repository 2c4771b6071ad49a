using System.Numerics;

namespace Rulestone.Game.Ui.Screens;

/// <summary>Builds the quit prompt that Esc toggles, with its <see cref="ExitGame"/>.</summary>
internal static class QuitPrompt
{
    public static ExitGame Build(Scene scene)
    {
        var prompt = UiKit.Fill(scene.Root, NodeNames.QuitPrompt, UiKit.Shade);
        UiKit.Panel(prompt, "QuitBox", Vector2.Zero, new Vector2(900, 420));
        UiKit.Label(prompt, "QuitQuestion", "Quit Rulestone?", 64, new Vector2(0, 90), new Vector2(800, 100));
        var exit = scene.CreateNode("ExitGame").AddComponent<ExitGame>();
        exit.ExitGO = prompt;
        UiKit.Button(prompt, NodeNames.QuitYes, "Quit", new Vector2(-180, -80), new Vector2(300, 110), exit.QuitGame, UiKit.DangerColour);
        var stay = UiKit.Button(prompt, NodeNames.QuitNo, "Stay", new Vector2(180, -80), new Vector2(300, 110), exit.hide).Node;
        stay.AddComponent<BackButton>();
        stay.AddComponent<FirstFocus>();
        prompt.SetActive(false);
        return exit;
    }
}
