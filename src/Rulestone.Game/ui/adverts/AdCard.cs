using System.Globalization;
using System.Numerics;

namespace Rulestone.Game.Ui.Adverts;

/// <summary>The full-screen card of a shown advert: a countdown, and a close button that may be used at any time.</summary>
public sealed class AdCard : Component
{
    private Text? _countdown;

    public double SecondsLeft { get; private set; }
    public bool IsClosed { get; private set; }

    /// <summary>Raised once, when the card goes: closed by the player or at the end of the countdown.</summary>
    public event Action? Closed;

    // On the 1920 × 1080 canvas: positions from its centre (y up), sizes, font sizes.
    private static readonly Colour Shade = Colour.FromRgb(10, 10, 16, 240);
    private static readonly Vector2 BoxSize = new(1400, 700);
    private static readonly Vector2 Title = new(0, 200), TitleSize = new(1400, 120);
    private static readonly Vector2 Body = new(0, 60), BodySize = new(1300, 120);
    private static readonly Vector2 Countdown = new(0, -80), CountdownSize = new(600, 90);
    private static readonly Vector2 CloseButton = new(0, -260), CloseSize = new(360, 110);
    private const float TitleFont = 90, BodyFont = 40, CountdownFont = 60;

    /// <summary>Builds the card as the topmost node under <paramref name="root"/>.</summary>
    public static AdCard Build(Node root, double seconds)
    {
        var node = root.CreateChild(NodeNames.AdvertCard);
        node.Rect.Fill();
        node.AddComponent<Image>().Colour = Shade;
        UiKit.Panel(node, "AdBox", Vector2.Zero, BoxSize);
        UiKit.Label(node, "AdTitle", "Advert", TitleFont, Title, TitleSize);
        UiKit.Label(node, "AdBody", "This is where an advert would play. Your hint unlocks when it closes.", BodyFont, Body, BodySize);
        var card = node.AddComponent<AdCard>();
        card.SecondsLeft = seconds;
        card._countdown = UiKit.Label(node, "AdCountdown", "", CountdownFont, Countdown, CountdownSize);
        UiKit.Button(node, NodeNames.AdClose, "Close", CloseButton, CloseSize, card.Close);
        card.ShowCountdown();
        return card;
    }

    protected override void Update()
    {
        if (IsClosed) return;
        var before = (int)Math.Ceiling(SecondsLeft);
        SecondsLeft -= Clock.DeltaTime;
        if (SecondsLeft <= 0)
        {
            Close();
            return;
        }
        if ((int)Math.Ceiling(SecondsLeft) != before) ShowCountdown();
    }

    public void Close()
    {
        if (IsClosed) return;
        IsClosed = true;
        Node.Destroy();
        Application.RequestRedraw();
        Closed?.Invoke();
    }

    private void ShowCountdown()
    {
        if (_countdown != null) _countdown.Value = Math.Ceiling(SecondsLeft).ToString(CultureInfo.InvariantCulture);
        Application.RequestRedraw();
    }
}
