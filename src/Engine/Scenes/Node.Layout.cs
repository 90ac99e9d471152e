namespace LunarCouturier.Engine;

partial class Node
{
    const int MostLayoutPasses = 4;

    bool layoutIsStale = true;
    bool layoutBelowIsStale;

    public Vector2 Size
    {
        get;
        set => Reshape(ref field, value);
    }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>The point of its rectangle that the node is placed by, and turns and scales about.</summary>
    public Vector2 Pivot
    {
        get;
        set => Reshape(ref field, value);
    } = Anchor.Center;

    /// <summary>The node's rectangle in its own space.</summary>
    public Rect Rect => new(-Pivot * Size, (Vector2.One - Pivot) * Size);

    /// <summary>How the node follows its parent's rectangle. Rows, columns and grids leave such a node alone.</summary>
    public Anchoring? Anchoring
    {
        get;
        set
        {
            field = value;
            ApplyAnchoring();
        }
    }

    /// <summary>Asks for <see cref="OnLayout"/> before the node is next drawn or hit.</summary>
    public void InvalidateLayout()
    {
        layoutIsStale = true;
        for (var above = Parent; above != null; above = above.Parent)
            above.layoutBelowIsStale = true;
    }

    /// <summary>Brings this subtree's layout up to date now, for a caller that needs to measure it.</summary>
    public void LayOut()
    {
        // Children go first so that a parent can fit itself around them, which may stretch some of them in turn.
        for (var pass = 0; pass < MostLayoutPasses && (layoutIsStale || layoutBelowIsStale); pass++)
        {
            layoutBelowIsStale = false;
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i].Active)
                    children[i].LayOut();
            }
            if (!layoutIsStale)
                continue;
            OnLayout();
            layoutIsStale = false;
        }
    }

    /// <summary>True for a child that its parent's layout should place.</summary>
    public bool IsInFlow => Active && !doomed && Anchoring == null;

    /// <summary>Places the children, or sizes the node to its content.</summary>
    protected virtual void OnLayout() { }

    void Reshape(ref Vector2 part, Vector2 value)
    {
        if (part == value)
            return;
        part = value;
        Home?.NoteMove();
        foreach (var child in children)
            child.ApplyAnchoring();
        InvalidateLayout();
        if (Anchoring == null)
            Parent?.InvalidateLayout();
        else if (Anchoring.Value.Grip != null)
            ApplyAnchoring();
    }

    void ApplyAnchoring()
    {
        if (Anchoring is not { } tie || Parent == null)
            return;
        var span = new Rect(Parent.Rect.At(tie.Min), Parent.Rect.At(tie.Max));
        var stretched = Vector2.Max(span.Size - tie.Inset, Vector2.Zero);
        Size = new(tie.Min.X == tie.Max.X ? Width : stretched.X, tie.Min.Y == tie.Max.Y ? Height : stretched.Y);
        var grip = tie.Grip ?? Pivot;
        Position = span.At(grip) + tie.Offset + (Anchor.Center - grip) * tie.Inset + (Pivot - grip) * Size;
    }
}
