namespace LunarCouturier.Engine;

[Flags]
public enum PointerEvent
{
    None = 0,
    Press = 1 << 0,
    Release = 1 << 1,
    Click = 1 << 2,
    Enter = 1 << 3,
    Exit = 1 << 4,
    DragStart = 1 << 5,
    Drag = 1 << 6,
    DragEnd = 1 << 7,
    Submit = 1 << 8,
    Wheel = 1 << 9,

    /// <summary>Whoever listens to any of these gets the whole gesture, and hides it from the nodes above.</summary>
    Tapping = Press | Release | Click,

    /// <inheritdoc cref="Tapping"/>
    Dragging = DragStart | Drag | DragEnd,
}

public enum MouseButton
{
    Left,
    Right,
    Middle,
}

/// <summary>One pointer event, in world coordinates.</summary>
public readonly record struct Pointer(
    PointerEvent Kind,
    Vector2 Position = default,
    MouseButton Button = MouseButton.Left
)
{
    /// <summary>For a drag, the way since the last event; for the wheel, notches, positive away from the user.</summary>
    public Vector2 Delta { get; init; }

    public Vector2 PressPosition { get; init; }

    /// <summary>The frontmost node under the pointer.</summary>
    public Node? Hit { get; init; }
}

sealed class PointerListener(PointerEvent events, Action<Pointer> action) : Behaviour
{
    protected internal override PointerEvent Listens => events;

    protected internal override void OnPointer(Pointer pointer) => action(pointer);
}
