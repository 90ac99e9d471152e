namespace LunarCouturier.Engine;

/// <summary>
/// Turns what the mouse does into pointer events on nodes. Reports are in stage coordinates; they queue up and are
/// dispatched in order at the start of the next frame, so even the quickest click is seen whole.
/// </summary>
public sealed class Input(Stage stage)
{
    /// <summary>How far a press must travel, in design pixels, before it is a drag.</summary>
    const float DragThreshold = 16;

    readonly Queue<Action> reports = [];
    readonly DrawList hitAreas = new(hitsOnly: true);
    Gesture? gesture;
    Node? hovered;

    public bool IsPointerDown => gesture != null;

    /// <summary>Where the pointer is, in the world.</summary>
    public Vector2 Position { get; private set; }

    public void Move(Vector2 point) => Report(() => MoveTo(point));

    public void Press(Vector2 point, MouseButton button = MouseButton.Left) => ReportAt(point, () => Begin(button));

    public void Release(Vector2 point, MouseButton button = MouseButton.Left) => ReportAt(point, () => End(button));

    public void Wheel(Vector2 point, Vector2 notches) =>
        ReportAt(
            point,
            () =>
                Send(Listener(HitAt(Position), PointerEvent.Wheel), Event(PointerEvent.Wheel) with { Delta = notches })
        );

    /// <summary>Every node that catches the pointer at a world point, from front to back.</summary>
    public List<Node> HitsAt(Vector2 point)
    {
        stage.Root.LayOut();
        hitAreas.Collect(stage.Root, stage.SortingLayers);
        var hits = new List<Node>();
        for (var i = hitAreas.Items.Length - 1; i >= 0; i--)
        {
            if (hitAreas.Items[i].Catches(point))
                hits.Add(hitAreas.Items[i].Node);
        }
        return hits;
    }

    public Node? HitAt(Vector2 point) => HitsAt(point).FirstOrDefault();

    /// <summary>The nearest node from this one upward that listens to any of the events.</summary>
    public static Node? Listener(Node? node, PointerEvent events)
    {
        while (node != null && !Members(node).Any(member => member.IsLive && (member.Listens & events) != 0))
            node = node.Parent;
        return node;
    }

    /// <summary>Hands an event to one node and its behaviours, and to no parent.</summary>
    public void Send(Node? node, Pointer pointer)
    {
        if (node == null)
            return;
        foreach (var member in Members(node))
        {
            if (member.IsLive && member.Listens.HasFlag(pointer.Kind))
                stage.Log.Guard(() => member.OnPointer(pointer));
        }
    }

    /// <summary>Queues something to happen in its turn among the pointer's events.</summary>
    internal void Report(Action report) => reports.Enqueue(report);

    internal void Dispatch()
    {
        while (reports.TryDequeue(out var report))
        {
            stage.Log.Guard(report);
            // What one click opens must be ready for the next, even within a frame.
            stage.Roster.StartNewcomers();
        }
    }

    static SceneObject[] Members(Node node) => [node, .. node.Behaviours];

    void ReportAt(Vector2 point, Action report)
    {
        Move(point);
        Report(report);
    }

    Pointer Event(PointerEvent kind) =>
        new(kind, Position, gesture?.Button ?? default) { PressPosition = gesture?.Origin ?? Position, Hit = hovered };

    void MoveTo(Vector2 point)
    {
        var previous = Position;
        Position = stage.Camera?.ToWorld(point) ?? point;
        Hover(HitAt(Position));
        if (gesture?.Dragged == null || Position == previous)
            return;

        if (!gesture.IsDrag)
        {
            if (Vector2.Distance(Position, gesture.Origin) < DragThreshold)
                return;
            StartDrag(gesture);
            previous = gesture.Origin;
        }
        Send(gesture.Dragged, Event(PointerEvent.Drag) with { Delta = Position - previous });
    }

    void Hover(Node? hit)
    {
        var left = hovered;
        hovered = hit;
        for (var node = left; node != null && hit?.IsWithin(node) != true; node = node.Parent)
            Send(node, Event(PointerEvent.Exit));
        for (var node = hit; node != null && left?.IsWithin(node) != true; node = node.Parent)
            Send(node, Event(PointerEvent.Enter));
    }

    void Begin(MouseButton button)
    {
        if (gesture != null)
            return;
        stage.Keyboard.NoticePress(hovered);
        gesture = new(button, Position, Listener(hovered, PointerEvent.Dragging))
        {
            Pressed = Listener(hovered, PointerEvent.Tapping),
        };
        Send(gesture.Pressed, Event(PointerEvent.Press));
    }

    void StartDrag(Gesture drag)
    {
        drag.IsDrag = true;
        if (drag.Pressed != drag.Dragged)
        {
            Send(drag.Pressed, Event(PointerEvent.Release));
            drag.Pressed = null;
        }
        Send(drag.Dragged, Event(PointerEvent.DragStart));
    }

    void End(MouseButton button)
    {
        if (gesture is not { } ended || ended.Button != button)
            return;
        var pointer = Event(PointerEvent.Release);
        gesture = null;
        Send(ended.Pressed, pointer);
        if (ended.IsDrag)
            Send(ended.Dragged, pointer with { Kind = PointerEvent.DragEnd });
        else if (ended.Pressed != null && ended.IsOver(pointer.Hit))
            Send(ended.Pressed, pointer with { Kind = PointerEvent.Click });
    }

    sealed record Gesture(MouseButton Button, Vector2 Origin, Node? Dragged)
    {
        public Node? Pressed { get; set; }
        public bool IsDrag { get; set; }

        public bool IsOver(Node? hit) => Listener(hit, PointerEvent.Tapping) == Pressed;
    }
}
