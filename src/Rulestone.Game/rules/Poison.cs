using System.Globalization;
using System.Numerics;

namespace Rulestone.Game.Rules;

/// <summary>The life counter shown on a poisoned object: a badge with the number on it.</summary>
public class Poison : Component
{
    /// <summary>The sprite folder the badge picture is looked for in.</summary>
    public const string BadgeFolder = "Sprites/Effects";

    [ThreadStatic]
    private static Sprite? _badge;
    [ThreadStatic]
    private static bool _badgeLooked;

    public Text? text;
    public int Life;
    public float p = 0.33333334f;

    /// <summary>Builds a counter as the template describes it: a badge image with a text child, anchored at its parent's centre.</summary>
    public static Poison FromTemplate()
    {
        var node = new Node(nameof(Poison));
        node.Rect.SetAnchors(new Vector2(0.5f, 0.5f));
        var badge = node.AddComponent<Image>();
        badge.Sprite = BadgeSprite();
        badge.RaycastTarget = false;
        var label = node.CreateChild("Text");
        label.Rect.Fill();
        label.AddComponent<Text>();
        return node.AddComponent<Poison>();
    }

    /// <summary>Hangs the counter on the object's node, a third of the cell wide, in the object's upper right corner.</summary>
    public void Init(RealObject parent)
    {
        var w = parent.Parent.Width;
        Node.SetParent(parent.Node);
        Rect.SetSize(new Vector2(w / 3f, w / 3f));
        Rect.AnchoredPosition = new Vector2(w * p, w * p);
        text = Node.GetComponentInChildren<Text>(true);
        if (text != null) text.FontSize = w / 4f;
    }

    public void SetLife(int life)
    {
        if (text != null) text.Value = life.ToString(CultureInfo.InvariantCulture);
        Life = life;
    }

    // Looked up once per run; without the art the counter shows its number on no badge.
    private static Sprite? BadgeSprite()
    {
        if (_badgeLooked) return _badge;
        _badgeLooked = true;
        var folder = Resources.FolderPath(BadgeFolder);
        if (!Directory.Exists(folder)) return null;
        _badge = Resources.LoadAllSprites(BadgeFolder)
            .FirstOrDefault(s => s.Name.Contains("poison", StringComparison.OrdinalIgnoreCase));
        return _badge;
    }
}
