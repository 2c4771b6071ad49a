/*
 * Assembles a shaded overlay with a question and two buttons, then hands back the component that
 * controls it. The overlay starts inactive, and the buttons call into that component to quit or to
 * hide the overlay again.
 */
using System.Numerics;

namespace Rulestone.Game.Ui.Screens;

/// <summary>Builds the quit prompt that Esc toggles, with its <see cref="ExitGame"/>.</summary>
internal static class QuitPrompt
{
    // On the 1920 × 1080 canvas: positions from its centre (y up), sizes, font sizes.
    private static readonly Vector2 BoxSize = new(900, 420);
    private static readonly Vector2 Question = new(0, 90), QuestionSize = new(800, 100);
    private const float QuestionFont = 64;
    private static readonly Vector2 Yes = new(-180, -80), No = new(180, -80), ButtonSize = new(300, 110);

    public static ExitGame Build(Scene scene)
    {
        var prompt = UiKit.Fill(scene.Root, NodeNames.QuitPrompt, UiKit.Shade);
        UiKit.Panel(prompt, "QuitBox", Vector2.Zero, BoxSize);
        UiKit.Label(prompt, "QuitQuestion", "Quit Rulestone?", QuestionFont, Question, QuestionSize);
        // Lives on a node of its own rather than under the prompt, so deactivating the prompt
        // leaves this component active. It must exist before the buttons, which take its methods
        // as their callbacks.
        var exit = scene.CreateNode("ExitGame").AddComponent<ExitGame>();
        exit.ExitGO = prompt;
        UiKit.Button(prompt, NodeNames.QuitYes, "Quit", Yes, ButtonSize, exit.QuitGame, UiKit.DangerColour);
        var stay = UiKit.Button(prompt, NodeNames.QuitNo, "Stay", No, ButtonSize, exit.hide).Node;
        stay.AddComponent<BackButton>();
        stay.AddComponent<FirstFocus>();
        prompt.SetActive(false);
        return exit;
    }
}
