namespace LunarCouturier.Game.Stagecraft;

/// <summary>The white signs that round buttons can wear.</summary>
enum Glyph
{
    Close,
    Back,
    Next,
    Previous,
    Plus,
    Minus,
    Check,
    Info,
    Help,
    Home,
    Gear,
    Music,
    Sound,
    Vibration,
    Mail,
    Refresh,
    Search,
    Edit,
    Off,
}

// Every control made here plays the common click sound by itself.
partial class Kit
{
    /// <summary>The screen's one main action.</summary>
    public static PillButton MainButton(Words words, Action? onClick = null, float width = 460) =>
        Button(words, onClick, Tone.Mint, width);

    public static PillButton Button(
        Words words,
        Action? onClick = null,
        Tone tone = Tone.Violet,
        float width = 360,
        float height = 142
    ) => Clicking(new PillButton(words, null, tone, new(width, height)), onClick);

    /// <summary>A button low enough for a list's row.</summary>
    public static PillButton SmallButton(
        Words words,
        Action? onClick = null,
        Tone tone = Tone.Mint,
        float width = 240
    ) => Button(words, onClick, tone, width, 104);

    /// <summary>A currency's icon and an amount. For real money, use a button with the price as its words.</summary>
    public static PillButton PriceButton(
        string currencyId,
        long price,
        Action? onClick = null,
        float width = 400,
        float height = 142
    ) => PriceButton($"{price}", currencyId, onClick, width, height);

    /// <summary>An action that costs a currency: its words beside the currency's icon. Pin the price on with <c>Worth</c>.</summary>
    public static PillButton PriceButton(
        Words words,
        string currencyId,
        Action? onClick = null,
        float width = 400,
        float height = 142
    ) => Clicking(new PillButton(words, Art.Item(currencyId), Tone.Mint, new(width, height)), onClick);

    /// <summary>A button whose glyph stands before its words, so that a long word never runs under it.</summary>
    public static PillButton GlyphButton(
        Words words,
        Glyph glyph,
        Action? onClick = null,
        Tone tone = Tone.Violet,
        float width = 360,
        float height = 142
    ) => Clicking(new PillButton(words, Art.Get(GlyphName(glyph)), tone, new(width, height)), onClick);

    /// <summary>An action that is paid for by watching an advertisement.</summary>
    public static PillButton AdButton(
        Words words,
        Action? onClick = null,
        float width = 400,
        float height = 142,
        Tone tone = Tone.Amber
    ) => Clicking(new PillButton(words, Art.Get("ui/video"), tone, new(width, height)), onClick);

    /// <summary>A round button, which takes its glyph's name.</summary>
    public static KrvButton IconButton(
        Glyph glyph,
        Action? onClick = null,
        Tone tone = Tone.Violet,
        float side = 120
    ) => Clicking(new RoundButton(glyph, tone, side), onClick).Named(glyph.ToString());

    public static KrvButton CloseButton(Action? onClick) => IconButton(Glyph.Close, onClick, Tone.Rose, 112);

    /// <summary>Makes a button of anything that has a size.</summary>
    public static KrvButton Tappable(Node look, Action? onClick = null)
    {
        look.LayOut();
        return Clicking(new KrvButton(), onClick).Sized(look.Width, look.Height).With(look);
    }

    public static Toggle Switch(Action<bool>? onChange = null)
    {
        // Off, the track is sunk pale lilac, as an idle button is.
        static Node Side(Sprite? track, float knob) =>
            new Image(track).Sized(160, 72).With(Picture("ui/knob").At(knob, 0));
        return Toggle(Side(Tone.Mint.Picture("fill"), 42), Side(Art.Get("ui/fill-idle"), -42), onChange).Sized(176, 96);
    }

    /// <summary>A round button that is struck through while it is off, as for music and sound.</summary>
    public static Toggle IconToggle(Glyph glyph, Action<bool>? onChange = null, float side = 150) =>
        Toggle(
                Disc(glyph, Tone.Mint, side),
                Disc(glyph, Tone.Violet, side).With(GlyphOf(Glyph.Off, side * 0.7f)),
                onChange
            )
            .Sized(side)
            .Named(glyph.ToString());

    /// <summary>
    /// A box to tick, with its words beside it. It is as wide as given, and wider for words that need more room to
    /// keep to one line, as "Больше не показывать" and "Ne plus afficher aujourd'hui" do, as far as the widest that
    /// what holds it allows.
    /// </summary>
    public static Toggle CheckBox(
        Words words,
        Action<bool>? onChange = null,
        TextStyle? style = null,
        float width = 520,
        float widest = ContentWidth
    )
    {
        style ??= Styles.Note;
        var oneLine = MathF.Ceiling(TickRoom + GameApp.Stage.Typesetter.WidthOnOneLine(words.ToString(), style) + Air);
        return Boxed(tick => Toggle(tick, null, onChange), words, style, Math.Max(width, Math.Min(oneLine, widest)));
    }

    /// <summary>A check box that clicks as it is ticked and is cleared in silence, as a filter is.</summary>
    public static Toggle ChoiceBox(
        Words words,
        Action<bool>? onChange = null,
        TextStyle? style = null,
        float width = 520
    ) => Boxed(tick => Choice(tick, null, onChange), words, style, width);

    /// <summary>A toggle with a look for each state. Under a node with a <see cref="ToggleGroup"/> it is one choice of many.</summary>
    public static Toggle Toggle(Node? whenOn, Node? whenOff, Action<bool>? onChange = null)
    {
        var toggle = Clicking(new Toggle(whenOn, whenOff), null);
        toggle.Changed += onChange;
        return toggle;
    }

    /// <summary>A toggle that clicks as it is switched on, by a tap or not, and goes off in silence, as a tab does.</summary>
    public static Toggle Choice(Node? whenOn, Node? whenOff, Action<bool>? onChange = null)
    {
        var toggle = new Toggle(whenOn, whenOff);
        toggle.Changed += static on =>
        {
            if (on)
                AudioMgr.Play(MusicAudio.通用按钮音效);
        };
        toggle.Changed += onChange;
        return toggle;
    }

    /// <summary>How much of a check box's width its box and the gap beside it take.</summary>
    const float TickRoom = 92;

    /// <summary>What a check box keeps beyond its words, when they widen it.</summary>
    const float Air = 28;

    static Toggle Boxed(Func<Node, Toggle> make, Words words, TextStyle? style, float width)
    {
        var tick = Tick(76);
        return make(tick)
            .Sized(width, 96)
            .With(
                Picture("ui/field", 68).Docked(Anchor.Left).With(tick.At(18, 8)),
                Text(words, (style ?? Styles.Note).Left, width - TickRoom, 96).Docked(Anchor.Right)
            );
    }

    public static TabBar Tabs(float width, Action<int>? onSelect, params Words[] titles) =>
        new(width, onSelect, titles);

    public static TextField TextField(float width = ContentWidth, float height = 110, bool multiline = false)
    {
        var style = Styles.Body.Left with
        {
            MinSize = null,
            VerticalAlign = multiline ? VerticalAlign.Top : VerticalAlign.Middle,
        };
        var field = new TextField(style, multiline) { Padding = new(26, 18) }.Sized(width, height);
        field.Add(Picture("ui/field").Filling()).SendToBack();
        return field;
    }

    public static Dropdown Dropdown(IReadOnlyList<string> options, float width = 420, float height = 96) =>
        Clicking(new Dropdown(options, option => new Label(option, Styles.Ink(38)), () => Picture("ui/field")), null)
            .Sized(width, height)
            .With(
                Picture("ui/field").Filling(),
                GlyphOf(Glyph.Next, 44).Turned(-90).Pinned(Anchor.Right, -40).Tinted(Palette.SoftInk)
            );

    public static Image GlyphOf(Glyph glyph, float side = 80) => Picture(GlyphName(glyph), side);

    static string GlyphName(Glyph glyph) => $"ui/glyph-{glyph.ToString().ToLowerInvariant()}";

    public static Image Disc(Glyph glyph, Tone tone, float side) =>
        new Image(tone.Picture("round"))
            .Sized(side)
            .With(GlyphOf(glyph, side * 0.6f).Set(sign => sign.Shadow = new(0, -3)));

    static T Clicking<T>(T button, Action? onClick)
        where T : Button
    {
        button.Clicked += static () => AudioMgr.Play(MusicAudio.通用按钮音效);
        button.Clicked += onClick;
        return button;
    }
}
