namespace LunarCouturier.Engine;

public enum Key
{
    Enter,
    Escape,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Paste,
    Space,
}

/// <summary>Takes what is typed to the field that has the focus, in its turn among the pointer's events.</summary>
public sealed class Keyboard(Input input)
{
    /// <summary>Raised for a key that goes down while no field has the focus.</summary>
    public event Action<Key>? Pressed;

    public TextField? Focused { get; internal set; }

    public void Type(string text) => input.Report(() => Focused?.Type(text));

    /// <summary>Shows what an input method is still putting together. It ends with <see cref="Type"/>, or empty.</summary>
    public void Compose(string draft) => input.Report(() => Focused?.Compose(draft));

    public void Press(Key key) => input.Report(() => (Focused is { } field ? field.Press : Pressed)?.Invoke(key));

    /// <summary>A press anywhere but on the focused field ends its editing.</summary>
    internal void NoticePress(Node? hit)
    {
        if (Focused is { } field && hit?.IsWithin(field) != true)
            field.Unfocus();
    }
}
