namespace LunarCouturier.Game.Stagecraft;

/// <summary>A toggle that also hands presses and releases to what lies beneath it and its like.</summary>
class EditorToggle(Node? whenOn = null, Node? whenOff = null) : Toggle(whenOn, whenOff)
{
    protected override void OnPointer(Pointer pointer)
    {
        base.OnPointer(pointer);
        if (pointer.Kind is PointerEvent.Press or PointerEvent.Release)
            Stage.Input.Send(
                Stage.Input.HitsAt(pointer.Position).Find(hit => hit.Nearest<EditorToggle>() == null),
                pointer
            );
    }
}

/// <summary>Lies behind a menu to learn of a press beside it, and hands the whole tap on to what lies beneath.</summary>
sealed class EventCT : Node
{
    readonly Action onPress;

    public EventCT(Action onPress) => (this.onPress, Size, Hittable) = (onPress, Stage.Size, true);

    protected override PointerEvent Listens => PointerEvent.Tapping;

    protected override void OnPointer(Pointer pointer)
    {
        Stage.Input.Send(Stage.Input.HitsAt(pointer.Position).Find(hit => hit != this), pointer);
        if (pointer.Kind == PointerEvent.Press)
            onPress();
    }
}
