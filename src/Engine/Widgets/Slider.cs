namespace LunarCouturier.Engine;

/// <summary>A value from 0 to 1, shown by a fill that grows from the left and a handle that rides its end.</summary>
public class Slider : Node
{
    readonly Node fill;
    readonly Node? handle;

    public Slider(Node? track, Node fill, Node? handle = null)
    {
        (this.fill, this.handle) = (fill, handle);
        AddAll(track?.Filling(), fill.Pivoted(Anchor.Left), handle);
    }

    /// <summary>Raised when the player moves it.</summary>
    public event Action<float>? Changed;

    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            InvalidateLayout();
        }
    }

    /// <summary>The gap between the fill and the track's edge.</summary>
    public float Padding { get; init; }

    /// <summary>Only a slider that is <see cref="Node.Hittable"/> can be moved; any other is a progress bar.</summary>
    protected internal override PointerEvent Listens =>
        Hittable ? PointerEvent.Press | PointerEvent.Drag : PointerEvent.None;

    protected internal override void OnPointer(Pointer pointer)
    {
        Value = (ToLocal(pointer.Position).X - Rect.Min.X) / Width;
        Changed?.Invoke(Value);
    }

    protected override void OnLayout()
    {
        var room = Size - new Vector2(2 * Padding);
        // A fill with round ends cannot be shorter than it is high.
        fill.Size = room with
        {
            X = Math.Max(room.X * Value, room.Y),
        };
        fill.Position = Rect.At(Anchor.Left) + new Vector2(Padding, 0);
        fill.Alpha = Value > 0 ? 1 : 0;
        handle?.Position = Rect.At(new(Value, 0.5f));
    }
}
