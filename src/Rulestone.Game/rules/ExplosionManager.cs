using System.Collections;
using System.Numerics;

namespace Rulestone.Game.Rules;

/// <summary>Shows a pooled explosion animation on every cell where a piece was destroyed since the last reading.</summary>
public class ExplosionManager : Component
{
    [ThreadStatic]
    private static ExplosionManager? _instance;

    /// <summary>Makes a new animation for the pool; a scene may hand in its own template.</summary>
    public Func<ExplosionAnimation> animTemplate = ExplosionAnimation.FromTemplate;

    public List<GameGridItem> explaces = new();
    public Stack<ExplosionAnimation> animList = new();
    public Vector2 size = new(100, 100);
    public float AnimationTime = 0.12f;

    /// <summary>
    /// How many animations hang under cells right now (headless play never takes them back); they are no pieces.
    /// Kept as a count, since the piece cap asks for it at every object a rule makes.
    /// </summary>
    public int UnderCells { get; private set; }

    // An animation under a cell goes with the cell when a board is rebuilt.
    internal void Gone(ExplosionAnimation anim)
    {
        if (anim.UnderCell) UnderCells--;
    }

    public static bool HasInstance => _instance.Exists();

    public static ExplosionManager Instance => _instance ?? throw new InvalidOperationException("There is no explosion manager in the scene.");

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void AddPlaces(GameGridItem place)
    {
        if (!explaces.Contains(place)) explaces.Add(place);
    }

    public void SetSize(float width) => size = new Vector2(width, width);

    /// <summary>One animation per marked cell, drawn above the cell's pieces, and one sound for all of them.</summary>
    public void Execute()
    {
        if (explaces.Count == 0) return;
        var anims = GetExAnims(explaces.Count);
        for (var i = 0; i < explaces.Count; i++)
        {
            anims[i].Node.SetParent(explaces[i].Node);
            anims[i].Activate();
            anims[i].UnderCell = true;
            UnderCells++;
        }
        AudioManager.Instance?.ExplosionMusicPlay();
        StartRoutine(AnimStart(anims));
        explaces.Clear();
    }

    /// <summary>Takes <paramref name="length"/> animations from the pool, topping it up first, sized to a cell and centred.</summary>
    public List<ExplosionAnimation> GetExAnims(int length)
    {
        if (animList.Count < length) AddAnimList(length - animList.Count);
        var result = new List<ExplosionAnimation>(length);
        for (var i = 0; i < length; i++)
        {
            var anim = animList.Pop();
            anim.Rect.SizeDelta = size;
            anim.Rect.AnchoredPosition = Vector2.Zero;
            result.Add(anim);
        }
        return result;
    }

    public void AddAnimList(int length)
    {
        for (var i = 0; i < length; i++)
        {
            var anim = animTemplate();
            anim.Deactivate();
            anim.Node.SetParent(Node);
            animList.Push(anim);
        }
    }

    /// <summary>Returns the animations to the pool once they have been shown for <see cref="AnimationTime"/>.</summary>
    public IEnumerator AnimStart(List<ExplosionAnimation> anims)
    {
        yield return new WaitForSeconds(AnimationTime);
        foreach (var anim in anims)
        {
            // A board rebuilt meanwhile took its cells, and the animations under them, with it.
            if (!anim.Exists()) continue;
            anim.UnderCell = false;
            UnderCells--;
            anim.Deactivate();
            anim.Node.SetParent(Node);
            animList.Push(anim);
        }
    }
}
