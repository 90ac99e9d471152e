namespace LunarCouturier.Engine;

/// <summary>A window onto longer content, moved by drag and wheel, with inertia and elastic ends.</summary>
public class ScrollView : Node, IUpdate
{
    const float WheelStride = 180;
    const float SpeedKeptEachSecond = 0.08f;
    const float RestingSpeed = 8;
    const float GiveBeyondEnd = 0.4f;
    const float SettlingRate = 14;
    const float PullToAsk = 30;
    const float ShortestBar = 60;

    float offset;
    float velocity;
    float offsetLastFrame;
    float dragOrigin;
    float? destination;

    public ScrollView(Node content, bool horizontal = false)
    {
        (Content, Horizontal) = (content, horizontal);
        Clips = Hittable = true;
        Add(content.Pivoted(Head));
    }

    public event Action? Scrolled;

    public Node Content { get; }
    public bool Horizontal { get; }
    public bool HasInertia { get; set; } = true;

    /// <summary>Off, the view holds still under drags and the wheel, while what lies in it still takes taps.</summary>
    public bool IsScrollable
    {
        get;
        set
        {
            field = value;
            IsDragging &= value;
        }
    } = true;
    public bool IsDragging { get; private set; }

    /// <summary>A thumb along the right or bottom edge. It shows only when there is something to scroll.</summary>
    public Node? Bar
    {
        get;
        set => field = value == null ? null : Add(value);
    }

    /// <summary>How far the content's start lies beyond the view's. Setting it stops any motion.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            (velocity, destination) = (0, null);
            LayOut();
            Show(Math.Clamp(value, 0, Range));
        }
    }

    /// <summary>From 0 at the start to 1 at the end.</summary>
    public float NormalizedPosition
    {
        get => Range > 0 ? offset / Range : 0;
        set
        {
            LayOut();
            Offset = value * Range;
        }
    }

    /// <summary>The greatest offset.</summary>
    public float Range => Math.Max(Along(Content.Size) - Along(Size), 0);

    protected internal override PointerEvent Listens =>
        IsScrollable ? PointerEvent.Dragging | PointerEvent.Wheel : PointerEvent.None;

    Vector2 Head => Horizontal ? Anchor.Left : Anchor.Top;

    /// <summary>The way in which the content moves as the offset grows.</summary>
    Vector2 Onward => Horizontal ? -Vector2.UnitX : Vector2.UnitY;

    public void GlideTo(float target) => (velocity, destination) = (0, Math.Clamp(target, 0, Range));

    /// <summary>Scrolls a part of the content to the middle of the view, or as near as the ends allow.</summary>
    public void Reveal(Node part)
    {
        LayOut();
        Offset = offset + Vector2.Dot(Rect.Center - ToLocal(part.WorldRect.Center), Onward);
    }

    public void Update(float dt)
    {
        if (IsDragging)
            velocity = HasInertia ? float.Lerp(velocity, (offset - offsetLastFrame) / dt, 0.5f) : 0;
        else
            Coast(dt);
        offsetLastFrame = offset;
    }

    protected internal override void OnPointer(Pointer pointer)
    {
        switch (pointer.Kind)
        {
            case PointerEvent.DragStart:
                (IsDragging, dragOrigin, velocity, destination) = (true, offset, 0, null);
                break;
            case PointerEvent.Drag:
                Pull(dragOrigin + Vector2.Dot(ToLocal(pointer.Position) - ToLocal(pointer.PressPosition), Onward));
                break;
            case PointerEvent.DragEnd:
                IsDragging = false;
                break;
            case PointerEvent.Wheel:
                var target = (destination ?? offset) + (pointer.Delta.X - pointer.Delta.Y) * WheelStride;
                GlideTo(target);
                if (target > Range)
                    OnPulledPastEnd();
                break;
        }
    }

    protected override void OnDisabled() => IsDragging = false;

    protected override void OnLayout() => Show(offset);

    protected virtual void OnScrolled() { }

    /// <summary>Called while the player drags beyond the end, or turns the wheel there.</summary>
    protected virtual void OnPulledPastEnd() { }

    private protected float Along(Vector2 size) => Horizontal ? size.X : size.Y;

    void Pull(float wanted)
    {
        var within = Math.Clamp(wanted, 0, Range);
        Show(within + (wanted - within) * GiveBeyondEnd);
        if (offset > Range + PullToAsk)
            OnPulledPastEnd();
    }

    void Coast(float dt)
    {
        var goal = Math.Clamp(destination ?? offset, 0, Range);
        if (goal != offset)
        {
            velocity = 0;
            Show(Math.Abs(goal - offset) < 0.5f ? goal : float.Lerp(goal, offset, MathF.Exp(-SettlingRate * dt)));
            return;
        }
        destination = null;
        if (Math.Abs(velocity) < RestingSpeed)
            return;
        velocity *= MathF.Pow(SpeedKeptEachSecond, dt);
        Show(offset + velocity * dt);
    }

    void Show(float value)
    {
        var moved = offset != value;
        offset = value;
        Content.Position = Rect.At(Head) + Onward * offset;
        PlaceBar();
        OnScrolled();
        if (moved)
            Scrolled?.Invoke();
    }

    void PlaceBar()
    {
        if (Bar == null)
            return;
        var view = Along(Size);
        var length = Math.Max(view * view / Math.Max(view + Range, 1), ShortestBar);
        var travelled = (view - length) * Math.Clamp(NormalizedPosition, 0, 1);
        Bar.Alpha = Range > 0 ? 1 : 0;
        Bar.Size = Horizontal ? Bar.Size with { X = length } : Bar.Size with { Y = length };
        var shift = -Onward * travelled;
        Bar.Docked(Horizontal ? Anchor.BottomLeft : Anchor.TopRight, shift.X, shift.Y);
    }
}
