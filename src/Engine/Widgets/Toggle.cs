namespace LunarCouturier.Engine;

/// <summary>A button that is on or off, and shows one of two looks accordingly.</summary>
public class Toggle : Button
{
    readonly Node? whenOn;
    readonly Node? whenOff;
    bool isOn;

    public Toggle(Node? whenOn = null, Node? whenOff = null)
    {
        (this.whenOn, this.whenOff) = (whenOn, whenOff);
        AddAll(whenOff, whenOn);
        Show(false);
    }

    public event Action<bool>? Changed;

    /// <summary>Setting it raises <see cref="Changed"/>; <see cref="Show"/> does not.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            Show(value);
            if (value)
                Group?.SwitchOffAllBut(this);
            Changed?.Invoke(value);
        }
    }

    public ToggleGroup? Group => Parent?.Nearest<ToggleGroup>();

    /// <summary>Shows a state without telling anyone, as when filling a panel from saved settings.</summary>
    public void Show(bool on)
    {
        isOn = on;
        whenOn?.Active = on;
        whenOff?.Active = !on;
    }

    public override void Press()
    {
        if (!IsLive || !Interactable)
            return;
        IsOn = !IsOn || Group is { AllowsNone: false };
        base.Press();
    }
}

/// <summary>Keeps at most one of the toggles below its node on.</summary>
public sealed class ToggleGroup : Behaviour
{
    /// <summary>Lets a tap switch off the one that is on.</summary>
    public bool AllowsNone { get; init; }

    internal void SwitchOffAllBut(Toggle chosen)
    {
        foreach (var toggle in Node.All<Toggle>().Where(toggle => toggle != chosen && toggle.Group == this).ToArray())
            toggle.IsOn = false;
    }
}
