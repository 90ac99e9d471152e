namespace LunarCouturier.Game.Tools;

/// <summary>A button that steps the number in a field once when pressed, and ever faster while it is held.</summary>
sealed class NumChanger : Behaviour, IUpdate
{
    const float SlowInterval = 0.1f;
    const float FastInterval = 0.01f;

    public TextField input = null!;

    /// <summary>Told of every change, as typing would tell it.</summary>
    public Action<string>? onChanged;

    public int counter = 1;
    public bool IsDown;
    public float Delay = 0.5f;
    public float Delay2 = 2;
    public float LastDownTime;
    public float LastChangeTime;

    protected override PointerEvent Listens => PointerEvent.Press | PointerEvent.Release | PointerEvent.Exit;

    float Now => (float)Stage.Time;

    protected override void OnPointer(Pointer pointer)
    {
        if (pointer.Kind == PointerEvent.Press)
        {
            (IsDown, LastDownTime) = (true, Now);
            ChangeText();
        }
        else
        {
            OnPointerUp();
        }
    }

    /// <summary>A release, or the pointer leaving the button, stops the repeats.</summary>
    public void OnPointerUp() => IsDown = false;

    public void OnPointerExit() => OnPointerUp();

    public void Update(float dt)
    {
        if (!IsDown)
            return;
        var held = Now - LastDownTime;
        var interval =
            held >= Delay2 ? FastInterval
            : held >= Delay ? SlowInterval
            : float.NaN;
        if (!float.IsNaN(interval) && Now - LastChangeTime >= interval - 0.0001f)
        {
            ChangeText();
            LastChangeTime = Now;
        }
    }

    /// <summary>One step, never below 1. A field that holds no number is left alone.</summary>
    public void ChangeText()
    {
        if (!int.TryParse(input.Text, out var value))
            return;
        input.Text = $"{Math.Max(value + counter, 1)}";
        onChanged?.Invoke(input.Text);
    }
}
