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

    /// <summary>Builds the card as the topmost node under <paramref name="root"/>.</summary>
    public static AdCard Build(Node root, double seconds)
    {
        var node = root.CreateChild(NodeNames.AdvertCard);
        node.Rect.Fill();
        node.AddComponent<Image>().Colour = Colour.FromRgb(10, 10, 16, 240);
        UiKit.Panel(node, "AdBox", Vector2.Zero, new Vector2(1400, 700));
        UiKit.Label(node, "AdTitle", "Advert", 90, new Vector2(0, 200), new Vector2(1400, 120));
        UiKit.Label(node, "AdBody", "This is where an advert would play. Your hint unlocks when it closes.", 40, new Vector2(0, 60), new Vector2(1300, 120));
        var card = node.AddComponent<AdCard>();
        card.SecondsLeft = seconds;
        card._countdown = UiKit.Label(node, "AdCountdown", "", 60, new Vector2(0, -80), new Vector2(600, 90));
        UiKit.Button(node, NodeNames.AdClose, "Close", new Vector2(0, -260), new Vector2(360, 110), card.Close);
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
