namespace LunarCouturier.Engine;

/// <summary>Fires on a click of the left mouse button, or on a submit. Its children are its looks.</summary>
public class Button : Node
{
    /// <summary>How small a button is under the finger.</summary>
    public const float SunkScale = 0.93f;

    const float SinkTime = 0.06f;
    const float RiseTime = 0.18f;

    Tween? sinking;
    float depth;

    public Button(Action? onClick = null)
    {
        Hittable = true;
        Clicked += onClick;
    }

    public event Action? Clicked;

    /// <summary>A button that is not interactable looks idle. It still shields what lies behind it.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowInteractable(value);
        }
    } = true;

    /// <summary>Greys the button while it takes no taps. One with an idle face of its own shows that instead.</summary>
    protected virtual void ShowInteractable(bool interactable) => Grey = !interactable;

    /// <summary>Whether it sinks under the finger. A backdrop that only catches taps does not.</summary>
    public bool Sinks { get; set; } = true;

    protected internal override PointerEvent Listens => PointerEvent.Tapping | PointerEvent.Submit | PointerEvent.Exit;

    /// <summary>Does what a click does.</summary>
    public virtual void Press()
    {
        if (IsLive && Interactable)
            Clicked?.Invoke();
    }

    protected internal override void OnPointer(Pointer pointer)
    {
        if (pointer.Button != MouseButton.Left)
            return;
        switch (pointer.Kind)
        {
            case PointerEvent.Press:
                Sink();
                break;
            case PointerEvent.Release or PointerEvent.Exit:
                Rise();
                break;
            case PointerEvent.Click:
                Press();
                break;
            case PointerEvent.Submit:
                Sink();
                Rise();
                Press();
                break;
        }
    }

    protected override void OnDisabled() => Rise();

    void Sink()
    {
        if (!Interactable || !Sinks)
            return;
        sinking?.Kill();
        SetDepth(0.5f);
        sinking = this.NumberTo(() => depth, SetDepth, 1, SinkTime);
    }

    void Rise()
    {
        if (depth == 0)
            return;
        sinking?.Kill();
        sinking = this.NumberTo(() => depth, SetDepth, 0, RiseTime).Eased(Ease.OutBack);
    }

    /// <summary>Leaves the button's own scale free for its panel to animate.</summary>
    void SetDepth(float value)
    {
        depth = value;
        Squeeze = float.Lerp(1, SunkScale, depth);
    }
}
