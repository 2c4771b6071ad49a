using System.Numerics;

namespace Rulestone.Engine;

/// <summary>
/// A horizontal row of pages seen one at a time through the node's rectangle. Dragging moves the row
/// and snaps to a page when let go (a swipe past <see cref="SwipeFraction"/> of the page width turns the
/// page); the mouse wheel over the view and the Page Up / Page Down keys turn pages too, and a tap on a
/// page indicator goes to its page. Each child of <see cref="IndicatorContainer"/> is the indicator of the
/// page with the same index and shows whether that page is current.
/// </summary>
public sealed class PagedScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IPointerClickHandler
{
    private bool _dragging;
    private float _dragStartOffset;
    private int _dragStartPage;

    /// <summary>The node that holds the pages, made at start-up as a child that fills the view.</summary>
    public Node Content { get; private set; } = null!;

    /// <summary>The node under which the page indicators lie.</summary>
    public Node? IndicatorContainer { get; set; }

    public Colour IndicatorColour { get; set; } = new(1, 1, 1, 0.35f);
    public Colour SelectedIndicatorColour { get; set; } = Colour.White;
    public Sprite? IndicatorSprite { get; set; }
    public Sprite? SelectedIndicatorSprite { get; set; }

    /// <summary>Fraction of the page width a drag must cover to turn the page.</summary>
    public float SwipeFraction { get; set; } = 0.15f;

    /// <summary>How quickly the row settles on its page; higher is faster.</summary>
    public float SnapSpeed { get; set; } = 14f;

    /// <summary>Raised with the new page index whenever the current page changes.</summary>
    public UiEvent<int> OnPageChanged { get; } = new();

    /// <summary>The pages in order.</summary>
    public IReadOnlyList<Node> Pages => Content.Children;

    public int PageCount => Content.ChildCount;
    public int CurrentPage { get; private set; }

    /// <summary>How far the row is moved to the left, in the view's units: the page index times the page width when settled.</summary>
    public float ScrollOffset { get; private set; }

    /// <summary>True while the row moves towards its page or follows a drag.</summary>
    public bool IsMoving => _dragging || Math.Abs(ScrollOffset - TargetOffset) > 0.01f;

    public float PageWidth => Rect.Width;

    private float TargetOffset => CurrentPage * PageWidth;

    protected override void Awake()
    {
        Content = Node.CreateChild("Content");
        Content.Rect.Fill();
        if (GetComponent<Mask>() == null) AddComponent<Mask>();
    }

    /// <summary>Builds a copy of <paramref name="template"/> as page <paramref name="index"/> and lays the pages out again.</summary>
    public Node AddPage(Prefab template, int index)
    {
        var page = template.Instantiate(Content);
        page.SetSiblingIndex(index);
        Layout();
        return page;
    }

    /// <summary>Makes <paramref name="page"/> (clamped to the pages there are) current; the row slides there unless <paramref name="instant"/>.</summary>
    public void GoToPage(int page, bool instant = false)
    {
        var target = PageCount == 0 ? 0 : Math.Clamp(page, 0, PageCount - 1);
        var changed = target != CurrentPage;
        CurrentPage = target;
        if (instant) SetOffset(TargetOffset);
        Application.RequestRedraw();
        if (changed) OnPageChanged.Invoke(target);
    }

    public void NextPage() => GoToPage(CurrentPage + 1);
    public void PreviousPage() => GoToPage(CurrentPage - 1);

    /// <summary>Places every page side by side, page i at i page widths from the first.</summary>
    public void Layout()
    {
        var pages = Content.Children;
        for (var i = 0; i < pages.Count; i++)
        {
            var r = pages[i].Rect;
            r.AnchoredPosition = new Vector2(i * PageWidth, r.AnchoredPosition.Y);
        }
        ShowIndicators();
    }

    private bool AcceptsInput() =>
        Node.ActiveInHierarchy && CanvasGroup.InteractableAt(Node) && CanvasGroup.BlocksRaycastsAt(Node);

    protected internal override void Update()
    {
        if (AcceptsInput())
        {
            if (Input.Current.GetKeyDown(Key.PageDown)) NextPage();
            if (Input.Current.GetKeyDown(Key.PageUp)) PreviousPage();
        }
        if (!_dragging && ScrollOffset != TargetOffset)
        {
            var step = (TargetOffset - ScrollOffset) * Math.Min(1f, Clock.DeltaTime * SnapSpeed);
            SetOffset(Math.Abs(TargetOffset - ScrollOffset - step) < 0.5f ? TargetOffset : ScrollOffset + step);
        }
        ShowIndicators();
    }

    public void OnBeginDrag(PointerEventData data)
    {
        if (!AcceptsInput()) return;
        _dragging = true;
        _dragStartOffset = ScrollOffset;
        _dragStartPage = CurrentPage;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!_dragging) return;
        var moved = DragDistance(data);
        var max = Math.Max(0, PageCount - 1) * PageWidth;
        var slack = PageWidth * 0.25f;
        SetOffset(Math.Clamp(_dragStartOffset - moved, -slack, max + slack));
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (!_dragging) return;
        _dragging = false;
        var moved = DragDistance(data);
        var threshold = PageWidth * SwipeFraction;
        var page = moved <= -threshold ? _dragStartPage + 1
            : moved >= threshold ? _dragStartPage - 1
            : PageWidth > 0 ? (int)MathF.Round(ScrollOffset / PageWidth) : 0;
        GoToPage(page);
    }

    public void OnScroll(PointerEventData data)
    {
        if (!AcceptsInput()) return;
        if (data.ScrollDelta < 0) NextPage();
        else if (data.ScrollDelta > 0) PreviousPage();
    }

    /// <summary>A tap on an indicator goes to its page.</summary>
    public void OnPointerClick(PointerEventData data)
    {
        if (!AcceptsInput() || !IndicatorContainer.Exists()) return;
        var indicators = IndicatorContainer.Children;
        for (var i = 0; i < indicators.Count; i++)
        {
            if (indicators[i].ActiveSelf && indicators[i].Rect.Contains(data.Position))
            {
                GoToPage(i);
                return;
            }
        }
    }

    private float DragDistance(PointerEventData data)
    {
        var scale = Rect.WorldScale.X;
        return (data.Position.X - data.PressPosition.X) / (scale == 0 ? 1 : scale);
    }

    private void SetOffset(float offset)
    {
        ScrollOffset = offset;
        Content.Rect.AnchoredPosition = new Vector2(-offset, Content.Rect.AnchoredPosition.Y);
        Application.RequestRedraw();
    }

    private void ShowIndicators()
    {
        if (!IndicatorContainer.Exists()) return;
        var indicators = IndicatorContainer.Children;
        for (var i = 0; i < indicators.Count; i++)
        {
            var image = indicators[i].GetComponent<Image>();
            if (image == null) continue;
            var selected = i == CurrentPage;
            image.Colour = selected ? SelectedIndicatorColour : IndicatorColour;
            var sprite = selected ? SelectedIndicatorSprite : IndicatorSprite;
            if (sprite != null) image.Sprite = sprite;
        }
    }
}
