using SkiaSharp;

namespace LunarCouturier.Engine;

/// <summary>
/// Shows a text. A side that is left at zero follows the text: with no size a label hugs its words, and with only a
/// width it grows downward. Nothing is typeset until the label is drawn or has to measure itself.
/// </summary>
public class Label(string text = "", TextStyle? style = null) : Graphic
{
    ShapedText? shaped;
    TextBlock? block;
    TextPicture? picture;

    /// <summary>The sides that the label last gave itself, to tell them from sides that it was given.</summary>
    Vector2 hugged;

    public string Text
    {
        get;
        set => Restyle(ref field, value);
    } = text;

    public TextStyle Style
    {
        get;
        set => Restyle(ref field, value);
    } = style ?? TextStyle.Default;

    /// <summary>Where a label with no width of its own starts to wrap or shrink. Zero sets no limit.</summary>
    public float MaxWidth
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>How many characters show, for a text that types itself out. The lines stay where they will end up.</summary>
    public int Revealed { get; set; } = int.MaxValue;

    /// <summary>The text as a player reads it, without tags.</summary>
    public string PlainText => new MarkedText(Text, Style.Markup).Plain;

    /// <summary>How many characters there are to reveal. A letter with its marks is one.</summary>
    public int Length => Shaped.Clusters.Length;

    /// <summary>The room that the text takes as it is set now.</summary>
    public Vector2 PreferredSize => Block.Size;

    /// <summary>The style's size, or what is left of it after shrinking to fit.</summary>
    public float TypeSize => Block.TypeSize;

    public IEnumerable<string> Lines => Block.Lines;

    /// <summary>True when the text does not fit, or a word had to be split, even at the smallest size.</summary>
    public bool Overflows => StaysInRect && Block.Overflows;

    public bool HasMissingGlyphs => Shaped.HasMissingGlyphs;

    /// <summary>In the label's own space, one rectangle for each character that is not a blank, in reading order.</summary>
    public IEnumerable<Rect> GlyphRects =>
        Block.Cells.Where((_, index) => !Shaped.Clusters[index].IsBlank).Select(ToOwnSpace);

    /// <summary>The same rectangles, where they lie on the stage.</summary>
    public IEnumerable<Rect> GlyphRectsOnStage => GlyphRects.Select(glyph => glyph.Transform(World));

    internal ShapedText Shaped
    {
        get
        {
            var request = Stage.Typesetter.RequestFor(Text, Style);
            return shaped?.Request == request ? shaped : shaped = Stage.Typesetter.Shape(request);
        }
    }

    TextBlock Block
    {
        get
        {
            var box = new Vector2(HugsWidth ? MaxWidth : Width, HugsHeight ? 0 : Height);
            var isCurrent = block?.Text == Shaped && block.Style == Style && block.Box == box;
            return isCurrent ? block! : block = new(Shaped, Style, box);
        }
    }

    bool HugsWidth => Width == 0 || Width == hugged.X;

    bool HugsHeight => Height == 0 || Height == hugged.Y;

    /// <summary>The block's top left corner, with y growing downward.</summary>
    Vector2 BlockCorner => (Vector2)Area.Location + (Size - Block.Box) * Style.Alignment;

    /// <summary>Where a caret stands before the character at an index of the plain text.</summary>
    internal Rect CaretAt(int index) => ToOwnSpace(Block.CaretAt(index));

    internal int IndexNear(Vector2 point) => Block.IndexNear(point with { Y = -point.Y } - BlockCorner);

    internal override void Describe(Likeness look)
    {
        look.Add(Text);
        look.Add(Style);
        look.Add(MaxWidth);
        look.Add(Revealed);
    }

    /// <summary>Texts are painted side by side before the frame, at the density that the view gives them.</summary>
    internal override bool MayRestSmall => false;

    internal override void Paint(Painter painter)
    {
        if (Text.Length == 0)
            return;
        if (NeedsPicture(painter.SteadyDensity))
            Show(new(Block, Revealed, painter.SteadyDensity));
        picture!.Draw(painter, BlockCorner);
    }

    /// <summary>Whether drawing at some pixels for each unit would have to paint the text anew.</summary>
    internal bool NeedsPicture(float density) => Text.Length > 0 && picture?.Shows(Block, Revealed, density) != true;

    /// <summary>
    /// What painting the text at some pixels for each unit takes, shaping it first where it has changed. It may run on
    /// another thread, until the drawing reaches the label, and so leaves the label as it stands: a panel's new texts
    /// are shaped side by side, and each opens on its own thread the faces that it needs, as a list of languages names
    /// each in its own region's face.
    /// </summary>
    internal Func<TextPicture> PictureAt(float density)
    {
        var revealed = Revealed;
        return () => new(Block, revealed, density);
    }

    /// <summary>Shows a picture of the text made for it, in place of the one before.</summary>
    internal void Show(TextPicture painted)
    {
        picture?.Dispose();
        picture = painted;
    }

    internal override SceneObject Unborn() => ((Label)base.Unborn()).Set(copy => copy.picture = null);

    protected override void OnEnabled() => InvalidateLayout();

    protected override void OnDisabled()
    {
        picture?.Dispose();
        picture = null;
    }

    protected override void OnLayout()
    {
        if (Home == null || !(HugsWidth || HugsHeight))
            return;
        var fitted = new Vector2(HugsWidth ? PreferredSize.X : 0, HugsHeight ? PreferredSize.Y : 0);
        Size = new(HugsWidth ? fitted.X : Width, HugsHeight ? fitted.Y : Height);
        hugged = fitted;
    }

    Rect ToOwnSpace(SKRect area)
    {
        area.Offset(BlockCorner);
        return new(new(area.Left, -area.Bottom), new(area.Right, -area.Top));
    }

    void Restyle<T>(ref T part, T value)
    {
        if (EqualityComparer<T>.Default.Equals(part, value))
            return;
        part = value;
        InvalidateLayout();
    }
}
