using System.Numerics;

namespace Rulestone.Game.Ui;

/// <summary>Small builders for the scenes' panels, labels, buttons and sliders, so every screen looks alike.</summary>
internal static class UiKit
{
    public const string UiFolder = "Sprites/UI";
    public const string ControlsFolder = "Sprites/UI/Controls";

    /// <summary>Width in pixels of the frame of the nine-slice panel and button pictures.</summary>
    public const float SliceBorder = 12;

    /// <summary>Canvas units per picture pixel of a panel's or a button's frame.</summary>
    public const float SliceScale = 2;

    public static readonly Colour Backdrop = Colour.FromRgb(24, 22, 34);

    /// <summary>What lies behind a panel: dark enough that nothing under it can be read, light enough to see the board.</summary>
    public static readonly Colour Shade = Colour.FromRgb(8, 8, 14, 230);

    /// <summary>Tints of the grey button picture: plain, the screen's main action, and quitting.</summary>
    public static readonly Colour ButtonColour = Colour.White;
    public static readonly Colour AccentColour = Colour.FromRgb(120, 255, 150);
    public static readonly Colour DangerColour = Colour.FromRgb(255, 120, 120);

    public static readonly Colour TrackColour = Colour.FromRgb(20, 18, 28);
    public static readonly Colour FillColour = Colour.FromRgb(173, 163, 114);

    /// <summary>A rectangle of colour, its centre at <paramref name="pos"/> from the parent's centre.</summary>
    public static Node Box(Node parent, string name, Vector2 pos, Vector2 size, Colour colour, bool catchesPointer = true) =>
        Paint(Place(parent, name, pos, size), colour, catchesPointer);

    /// <summary>A node filling its parent with a backdrop colour.</summary>
    public static Node Fill(Node parent, string name, Colour colour, bool catchesPointer = true)
    {
        var node = parent.CreateChild(name);
        node.Rect.Fill();
        return Paint(node, colour, catchesPointer);
    }

    /// <summary>A screen: a node filling its parent with a canvas group to show and hide it.</summary>
    public static CanvasGroup Group(Node parent, string name)
    {
        var node = parent.CreateChild(name);
        node.Rect.Fill();
        return node.AddComponent<CanvasGroup>();
    }

    /// <summary>A screen over the one below: a shade across it all and a framed box at its centre.</summary>
    public static CanvasGroup Overlay(Node parent, string name, string shadeName, Colour shade, string boxName, Vector2 boxSize)
    {
        var group = Group(parent, name);
        Fill(group.Node, shadeName, shade);
        Panel(group.Node, boxName, Vector2.Zero, boxSize);
        return group;
    }

    public static Text Label(Node parent, string name, string value, float fontSize, Vector2 pos, Vector2 size, TextAlign align = TextAlign.Center)
    {
        var text = Place(parent, name, pos, size).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Align = align;
        return text;
    }

    /// <summary>A picture, its centre at <paramref name="pos"/> from the parent's centre.</summary>
    public static Node Picture(Node parent, string name, Sprite? sprite, Vector2 pos, Vector2 size, bool catchesPointer = true)
    {
        var node = Box(parent, name, pos, size, Colour.White, catchesPointer);
        node.GetComponent<Image>()!.Sprite = sprite;
        return node;
    }

    /// <summary>A dark framed panel drawn nine-sliced from the panel picture.</summary>
    public static Node Panel(Node parent, string name, Vector2 pos, Vector2 size)
    {
        var node = Picture(parent, name, Sprite(UiFolder, "Panel"), pos, size);
        Slice(node.GetComponent<Image>()!);
        return node;
    }

    /// <summary>A button with a picture and no label, such as an on-screen control.</summary>
    public static Button PictureButton(Node parent, string name, Sprite? sprite, Vector2 pos, Vector2 size, Action onClick)
    {
        var button = Picture(parent, name, sprite, pos, size).AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// A raised button with a label, drawn nine-sliced from the button picture tinted by <paramref name="colour"/>;
    /// the node carries the name the layout file and the scripts use.
    /// </summary>
    public static Button Button(Node parent, string name, string label, Vector2 pos, Vector2 size, Action onClick, Colour? colour = null, float fontSize = 40)
    {
        var node = Picture(parent, name, Sprite(UiFolder, "Button"), pos, size);
        var image = node.GetComponent<Image>()!;
        image.Colour = colour ?? ButtonColour;
        Slice(image);
        var labelNode = node.CreateChild(NodeNames.ButtonLabel);
        labelNode.Rect.Fill();
        var text = labelNode.AddComponent<Text>();
        text.Value = label;
        text.FontSize = fontSize;
        var button = node.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// A horizontal slider with a track, a fill and a handle and its caption to the left; with <paramref name="format"/>
    /// a shorter track and its value, so written, to the right.
    /// </summary>
    public static Slider Slider(Node parent, string name, string caption, Vector2 pos, float min, float max, Func<float, string>? format = null)
    {
        Label(parent, name + "Caption", caption, 34, pos + new Vector2(-330, 0), new Vector2(300, 60), TextAlign.Right);
        var node = Box(parent, name, pos + new Vector2(60, 0), new Vector2(format == null ? 460 : 400, 36), TrackColour);
        var fill = node.CreateChild("Fill");
        fill.AddComponent<Image>().Colour = FillColour;
        fill.GetComponent<Image>()!.RaycastTarget = false;
        var handle = node.CreateChild("Handle");
        handle.Rect.SizeDelta = new Vector2(30, 20);
        var knob = handle.AddComponent<Image>();
        knob.RaycastTarget = false;
        knob.Sprite = Sprite(UiFolder, "Button");
        Slice(knob, scale: 1);
        var slider = node.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Fill = fill;
        slider.Handle = handle;
        if (format != null)
        {
            slider.ValueText = Label(parent, name + "Value", "", 30, pos + new Vector2(330, 0), new Vector2(110, 60), TextAlign.Left);
            slider.Format = format;
        }
        slider.ShowValue();
        return slider;
    }

    /// <summary>Draws the image nine-sliced with the frame of the panel and button pictures.</summary>
    public static void Slice(Image image, float scale = SliceScale)
    {
        image.SliceBorder = SliceBorder;
        image.SliceScale = scale;
    }

    /// <summary>A packaged sprite by folder and name, or null when it is not there.</summary>
    public static Sprite? Sprite(string folder, string name)
    {
        var path = Path.Combine(Resources.FolderPath(folder), name + ".png");
        return File.Exists(path) ? Resources.SpriteFactory(name, path) : null;
    }

    /// <summary>Makes a node that fills its parent leave <paramref name="by"/> units free at the left, room for an icon.</summary>
    public static Node InsetLeft(this Node node, float by)
    {
        node.Rect.Fill();
        node.Rect.SizeDelta = new Vector2(-by, 0);
        node.Rect.AnchoredPosition = new Vector2(by / 2, 0);
        return node;
    }

    private static Node Place(Node parent, string name, Vector2 pos, Vector2 size)
    {
        var node = parent.CreateChild(name);
        node.Rect.SizeDelta = size;
        node.Rect.AnchoredPosition = pos;
        return node;
    }

    private static Node Paint(Node node, Colour colour, bool catchesPointer)
    {
        var image = node.AddComponent<Image>();
        image.Colour = colour;
        image.RaycastTarget = catchesPointer;
        return node;
    }

    /// <summary>Anchors a node at a point of its parent, say (1, 0.5) for the middle of the right edge.</summary>
    public static Node AnchorAt(this Node node, float x, float y)
    {
        node.Rect.SetAnchors(new Vector2(x, y));
        return node;
    }
}
