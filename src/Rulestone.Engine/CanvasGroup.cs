namespace Rulestone.Engine;

/// <summary>Opacity and input switches for a node and everything below it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>Whether pointer input reaches this subtree.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether the controls of this subtree respond.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The product of every enclosing group's alpha at <paramref name="node"/>.</summary>
    public static float EffectiveAlpha(Node node)
    {
        var alpha = 1f;
        for (var n = node; n != null; n = n.Parent)
        {
            var g = n.GetComponent<CanvasGroup>();
            if (g != null) alpha *= g.Alpha;
        }
        return alpha;
    }

    /// <summary>True when every enclosing group lets pointer input through.</summary>
    public static bool BlocksRaycastsAt(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var g = n.GetComponent<CanvasGroup>();
            if (g != null && !g.BlocksRaycasts) return false;
        }
        return true;
    }

    /// <summary>True when every enclosing group is interactable; controls below a group that is not do not respond.</summary>
    public static bool InteractableAt(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var g = n.GetComponent<CanvasGroup>();
            if (g != null && !g.Interactable) return false;
        }
        return true;
    }

    /// <summary>True when every enclosing group lets pointer input through and is interactable.</summary>
    public static bool AcceptsInput(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var g = n.GetComponent<CanvasGroup>();
            if (g != null && (!g.BlocksRaycasts || !g.Interactable)) return false;
        }
        return true;
    }
}
