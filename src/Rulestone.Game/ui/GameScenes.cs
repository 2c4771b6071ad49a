/*
 * Registers the "Main" scene and builds its nodes in code: a background, a title, a Play button
 * with a marker it toggles, and a paged view with three coloured pages and their indicator dots.
 * Register gives the scene manager BuildMain as a callback, which fills the Scene it is passed.
 * The class keeps no state of its own; what the button and pages need later is held by their
 * lambdas.
 */
using System.Numerics;

namespace Rulestone.Game.Ui;

/// <summary>The game's scenes by name, registered with the scene manager.</summary>
public static class GameScenes
{
    public const string Main = "Main";

    /// <summary>The scene the program opens with.</summary>
    public const string First = Main;

    public static void Register()
    {
        SceneManager.Register(Main, BuildMain);
    }

    private static void BuildMain(Scene scene)
    {
        var background = scene.CreateNode("Background");
        background.Rect.Fill();
        background.AddComponent<Image>().Colour = Colour.FromRgb(20, 24, 40);

        var title = scene.CreateNode("Title");
        title.Rect.SizeDelta = new Vector2(1200, 160);
        title.Rect.AnchoredPosition = new Vector2(0, 380);
        var text = title.AddComponent<Text>();
        text.Value = "Rulestone";
        text.FontSize = 120;

        var marker = scene.CreateNode("Marker");
        marker.Rect.SizeDelta = new Vector2(200, 200);
        marker.Rect.AnchoredPosition = new Vector2(-600, 0);
        marker.AddComponent<Image>().Colour = Colour.FromRgb(240, 140, 30);
        // Starts hidden, so the first click on Play shows it.
        marker.SetActive(false);

        var play = scene.CreateNode("Play");
        play.Rect.SizeDelta = new Vector2(400, 120);
        play.AddComponent<Image>().Colour = Colour.FromRgb(60, 170, 90);
        var label = play.CreateChild("Label");
        label.Rect.Fill();
        label.AddComponent<Text>().Value = "Play";
        // ActiveSelf is read at each click, so clicks alternate between showing and hiding the
        // marker; no scene is changed.
        play.AddComponent<Button>().OnClick.AddListener(() => marker.SetActive(!marker.ActiveSelf));

        var pages = scene.CreateNode("Pages");
        pages.Rect.SizeDelta = new Vector2(600, 300);
        pages.Rect.AnchoredPosition = new Vector2(0, -330);
        pages.AddComponent<Image>().Colour = Colour.FromRgb(40, 44, 60);
        var indicators = scene.CreateNode("Indicators");
        indicators.Rect.SizeDelta = new Vector2(300, 40);
        indicators.Rect.AnchoredPosition = new Vector2(0, -510);
        var view = pages.AddComponent<PagedScrollView>();
        // The indicators are a sibling of the pages node, not a child, so the view is handed them
        // explicitly.
        view.IndicatorContainer = indicators;
        var colours = new[] { Colour.FromRgb(200, 60, 60), Colour.FromRgb(60, 200, 60), Colour.FromRgb(60, 60, 200) };
        for (var i = 0; i < colours.Length; i++)
        {
            var dot = indicators.CreateChild("toogle-" + i);
            dot.Rect.SizeDelta = new Vector2(30, 30);
            // Subtracting 1, the middle index of three, puts the dots at -50, 0 and 50; another
            // colour would need a new offset to stay centred.
            dot.Rect.AnchoredPosition = new Vector2((i - 1) * 50, 0);
            dot.AddComponent<Image>();
            // The lambda below must capture this per-pass copy: a for loop's i is one shared
            // variable, so colours[i] read in a lambda run after the loop would use index 3, past
            // the end.
            var colour = colours[i];
            view.AddPage(new Prefab("panel-" + i, n =>
            {
                n.Rect.SizeDelta = new Vector2(560, 260);
                n.AddComponent<Image>().Colour = colour;
            }), i);
        }
    }
}
