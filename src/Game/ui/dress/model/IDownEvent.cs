namespace LunarCouturier.Game.Ui;

/// <summary>Runs an action once when its node has been held for just over a second. It rides on a cell's button.</summary>
sealed class IDownEvent(Action onLongPress) : Behaviour, IFixedStep
{
    const int StepsToHold = 51;

    bool isEnter;
    bool isDown;
    int stepsHeld;

    /// <summary>True from the long press until the finger lifts or leaves.</summary>
    public bool isOpenUI => stepsHeld >= StepsToHold;

    protected override PointerEvent Listens =>
        PointerEvent.Enter | PointerEvent.Exit | PointerEvent.Press | PointerEvent.Release;

    public void FixedStep()
    {
        if (isEnter && isDown && ++stepsHeld == StepsToHold)
            onLongPress();
    }

    protected override void OnDisabled() => (isEnter, isDown, stepsHeld) = (false, false, 0);

    protected override void OnPointer(Pointer pointer) =>
        (isEnter, isDown, stepsHeld) = pointer.Kind switch
        {
            PointerEvent.Enter => (true, isDown, stepsHeld),
            PointerEvent.Press => (true, true, 0),
            PointerEvent.Exit => (false, isDown, 0),
            _ => (isEnter, false, 0),
        };
}
