namespace LunarCouturier.Engine;

/// <summary>A text that the player edits. It draws no background of its own.</summary>
public class TextField : Node, IUpdate
{
    const float CaretWidth = 4;
    const float BlinkTime = 0.53f;
    const float PlaceholderAlpha = 0.45f;

    readonly Node view;
    readonly Label placeholder;
    readonly Label page;
    readonly Box caret;
    TypedText typed = new("", 0);
    string draft = "";
    string textBeforeEditing = "";
    Vector2 scroll;
    float sinceChange;

    /// <param name="multiline">Wraps the text, and makes Enter start a new line instead of submitting.</param>
    public TextField(TextStyle style, bool multiline = false)
    {
        (IsMultiline, Hittable) = (multiline, true);
        style = style with { Wrap = multiline, VerticalAlign = multiline ? VerticalAlign.Top : VerticalAlign.Middle };
        view = Add(new Node("View") { Clips = true }.Filling());
        view.AddAll(
            placeholder = new Label("", style).Named("Placeholder").Faded(PlaceholderAlpha),
            page = new Page(style with { Markup = false, MinSize = null, Balance = false }),
            caret = new Box(style.Color).Named("Caret").Hidden()
        );
    }

    /// <summary>The field took the keyboard: what the player types next goes here.</summary>
    public event Action? Focused;

    /// <summary>The player changed the text.</summary>
    public event Action<string>? Changed;

    public event Action<string>? Submitted;

    /// <summary>The player pressed Escape, and the text is back to what it was.</summary>
    public event Action? Cancelled;

    public string Text
    {
        get => typed.Text;
        set => Show(new(value, value.Length));
    }

    /// <summary>Shows while the field is empty.</summary>
    public string Placeholder
    {
        get => placeholder.Text;
        set => placeholder.Text = value;
    }

    /// <summary>The longest that typing and pasting can make the text.</summary>
    public int Limit { get; set; } = int.MaxValue;

    /// <summary>The room around the text, for a background's rim.</summary>
    public Margins Padding
    {
        init => view.Filling(value);
    }

    public bool IsMultiline { get; }

    public bool IsFocused => Home?.Keyboard.Focused == this;

    /// <summary>Where the caret is in the world, for an input method to open its candidates beside.</summary>
    public Rect CaretRect => caret.WorldRect;

    protected internal override PointerEvent Listens => PointerEvent.Click | PointerEvent.Submit;

    public void Focus()
    {
        if (IsFocused || !IsLive)
            return;
        Stage.Keyboard.Focused?.Unfocus();
        Stage.Keyboard.Focused = this;
        textBeforeEditing = Text;
        Show(typed with { Caret = Text.Length });
        Focused?.Invoke();
    }

    public void Unfocus()
    {
        if (!IsFocused)
            return;
        Stage.Keyboard.Focused = null;
        Show(typed);
    }

    void IUpdate.Update(float dt) => caret.Alpha = (sinceChange += dt) % (2 * BlinkTime) < BlinkTime ? 1 : 0;

    internal void Type(string text)
    {
        var lines = text.ReplaceLineEndings(IsMultiline ? "\n" : " ").Replace('\t', ' ');
        Edit(typed.Insert(string.Concat(lines.Where(letter => letter == '\n' || !char.IsControl(letter))), Limit));
    }

    internal void Compose(string text) => Show(typed, text);

    internal void Press(Key key)
    {
        // While an input method is composing, the keys are its own.
        if (draft.Length > 0)
            return;
        if (key == Key.Enter && IsMultiline)
            Type("\n");
        else if (key == Key.Enter)
            Submit();
        else if (key == Key.Escape)
            Cancel();
        else if (key == Key.Paste)
            Type(Stage.Host.ReadClipboard());
        else
            Edit(After(key));
    }

    protected internal override void OnPointer(Pointer pointer)
    {
        if (pointer.Kind == PointerEvent.Submit)
        {
            Submit();
            return;
        }
        var index = page.IndexNear(page.ToLocal(pointer.Position));
        Focus();
        Show(typed with { Caret = Math.Min(index, Text.Length) });
    }

    protected override void OnDisabled() => Unfocus();

    protected override void OnLayout()
    {
        placeholder.Size = page.Size = Vector2.Max(view.Size - new Vector2(2 * CaretWidth, 0), Vector2.One);
        if (IsFocused)
            FollowCaret();
        else
            scroll = default;
        page.Position = scroll;
    }

    /// <summary>Scrolls as little as keeps the caret in sight, and never leaves room empty behind the text.</summary>
    void FollowCaret()
    {
        var (place, sight) = (page.CaretAt(typed.Caret + draft.Length), page.Rect);
        var end = page.CaretAt(page.Text.Length);
        var hidden = Vector2.Max(page.PreferredSize - page.Size, Vector2.Abs(Beyond(end, sight)));
        var share = page.Style.Alignment;
        scroll = Vector2.Clamp(scroll, hidden * new Vector2(share.X - 1, 0), hidden * new Vector2(share.X, 1));
        scroll -= Beyond(new(place.Min + scroll, place.Max + scroll), sight);
        scroll *= IsMultiline ? Vector2.UnitY : Vector2.UnitX;

        caret.Size = new(CaretWidth, page.TypeSize);
        caret.Position = place.Center + scroll;
    }

    static Vector2 Beyond(Rect place, Rect sight) =>
        Vector2.Max(place.Max - sight.Max, Vector2.Zero) + Vector2.Min(place.Min - sight.Min, Vector2.Zero);

    TypedText After(Key key) =>
        key switch
        {
            Key.Backspace => typed.Backspace(),
            Key.Delete => typed.Delete(),
            Key.Left => typed.Left(),
            Key.Right => typed.Right(),
            Key.Up => Moved(0, 1),
            Key.Down => Moved(0, -1),
            Key.Home => Moved(float.NegativeInfinity, 0),
            Key.End => Moved(float.PositiveInfinity, 0),
            _ => typed,
        };

    TypedText Moved(float across, int linesUp)
    {
        var place = page.CaretAt(typed.Caret);
        return typed with { Caret = page.IndexNear(place.Center + new Vector2(across, linesUp * place.Size.Y)) };
    }

    void Submit()
    {
        Unfocus();
        Submitted?.Invoke(Text);
    }

    void Cancel()
    {
        Unfocus();
        Edit(new(textBeforeEditing, 0));
        Cancelled?.Invoke();
    }

    void Edit(TypedText next)
    {
        var changed = next.Text != Text;
        Show(next);
        if (changed)
            Changed?.Invoke(Text);
    }

    void Show(TypedText next, string nextDraft = "")
    {
        (typed, draft, sinceChange) = (next, nextDraft, 0);
        page.Text = typed.Insert(draft).Text;
        placeholder.Active = page.Text.Length == 0;
        caret.Active = IsFocused;
        InvalidateLayout();
    }

    /// <summary>The text scrolls behind the field's clip, so it may be any size.</summary>
    sealed class Page(TextStyle style) : Label("", style)
    {
        internal override bool StaysInRect => false;
    }
}
