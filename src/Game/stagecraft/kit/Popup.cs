using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Stagecraft;

/// <summary>A card with a title ribbon over a dimmed screen. It pops in whenever it is shown.</summary>
sealed class Popup : Node
{
    const float CardWidth = 880;
    const float RoomForRibbon = 130;

    /// <summary>How far below the card's top the ribbon's tails hang, with some air: the close button keeps beneath.</summary>
    const float RibbonReach = 86;
    const float CardY = -40;
    const float RoomUnderPurse = 12;

    /// <summary>
    /// How far down from the top the screens behind a pop-up keep what a player reads at a glance: the purse's counters
    /// and the times beneath them, a level's goals and moves, a page's title and tabs, and a team's name under them.
    /// </summary>
    const float CountersBand = 420;

    readonly Transition transition;

    public Popup(Words title, Action? onClose, ReadOnlySpan<Node?> content)
    {
        Size = Stage.Size;
        Dimmer = Add(Kit.Dimmer());
        Card = Add(Kit.Card(content).Named("Card").At(0, CardY));
        Card.MinSize = new(CardWidth, 0);
        Card.Padding = Card.Padding with { Top = RoomForRibbon };
        Moon = Card.Add(Kit.Picture("ui/crescent", 104).Pinned(Anchor.Top, 0, 156));
        Ribbon = Card.Add(Kit.Ribbon(title).Pinned(Anchor.Top, 0, 12));
        if (onClose != null)
            CloseButton = Card.Add(Kit.CloseButton(onClose).Pinned(Anchor.TopRight, -16, -RibbonReach - 56));
        transition = Transition.PopUp(this, Dimmer, Card);
    }

    public Button Dimmer { get; }
    public Column Card { get; }
    public Image Moon { get; }
    public Ribbon Ribbon { get; }
    public KrvButton? CloseButton { get; }
    public Caption Title => Ribbon.Title;

    public Popup Toned(Tone tone) => this.Set(popup => popup.Ribbon.Tone = tone);

    /// <summary>Makes a tap beside the card close it, and says so beneath.</summary>
    public Popup ClosesOnTap(Action close)
    {
        Dimmer.Clicked += static () => AudioMgr.Play(MusicAudio.通用按钮音效);
        Dimmer.Clicked += close;
        Dimmer.Add(CloseHint(TextId.TapToClose));
        return this;
    }

    /// <summary>
    /// Words at the foot of the screen, on a dark pill so that they read over the tab bar. The pill is as wide as the
    /// words on one line need, as "Нажмите, чтобы продолжить" does, and they stand between its round ends.
    /// </summary>
    public static Row CloseHint(Words words) =>
        new Row(
            0,
            new Box(Palette.Night) { CornerRadius = HintRound }.Filling(),
            Kit.Word(words, Styles.Light(36), 960)
        )
        {
            Padding = new(HintRound, 8),
            MinSize = new(540, HintRound * 2),
        }.At(0, -908);

    const float HintRound = 38;

    /// <summary>Plays the closing animation, during which it takes no more taps, and then runs the action.</summary>
    public void Dismiss(Action then) => transition.Leave(then);

    /// <summary>
    /// Moves a card whose ribbon, moon or close button would reach beyond the safe area, or up to its purse, down or up
    /// into it, and the close button of a wide card in from the side. Its pop-in scales the card about its middle, and
    /// never moves it, so the card rests where it is put here. The card rests as if its moon showed; the moon shows only
    /// where it then stays below the band of counters at the top of the screen and clear of the pop-up's own.
    /// </summary>
    protected override void OnLayout()
    {
        var reach = Reach();
        var bottom = Kit.SafeArea.Min.Y - reach.Min.Y;
        // A card too tall to rest under the purse rests as if there were none, and so without its moon.
        var top =
            Ceiling() - reach.Max.Y is var underPurse && underPurse >= bottom
                ? underPurse
                : Kit.SafeArea.Max.Y - reach.Max.Y;
        var y = Math.Clamp(CardY, Math.Min(bottom, top), top);
        Card.Position = Card.Position with { Y = top < bottom ? (top + bottom) / 2 : y };
        var moonTop = Card.Position.Y + Moon.Position.Y + Moon.Rect.Max.Y * Moon.Scale.Y;
        Moon.Active = moonTop <= Math.Min(Ceiling(), Stage.Size.Y / 2 - CountersBand);
        if (CloseButton is { } close && close.Position.X + close.Width / 2 - Kit.SafeArea.Max.X is > 0 and var beyond)
            close.Position -= new Vector2(beyond, 0);
    }

    /// <summary>
    /// How high the card and its chrome may reach: the safe area's top, or the foot of what else the pop-up shows above
    /// its middle, as the counters of a purse.
    /// </summary>
    float Ceiling()
    {
        var ceiling = Kit.SafeArea.Max.Y;
        foreach (var part in Children)
        {
            if (part == Dimmer || part == Card || !part.Active || part.Position.Y <= 0)
                continue;
            var foot = part.Position.Y + part.Rect.Min.Y * part.Scale.Y;
            ceiling = Math.Min(ceiling, foot - RoomUnderPurse);
        }
        return ceiling;
    }

    /// <summary>Where the card and its chrome reach, about the card's own middle, as they rest.</summary>
    Rect Reach()
    {
        var (min, max) = (Card.Rect.Min, Card.Rect.Max);
        foreach (var part in new Node?[] { Ribbon, Moon, CloseButton })
        {
            // The moon counts wherever it shows or not, so that hiding it never moves the card.
            if (part is null || part != Moon && !part.Active)
                continue;
            var rect = part.Rect.Transform(
                Matrix3x2.CreateScale(part.Scale) * Matrix3x2.CreateTranslation(part.Position)
            );
            (min, max) = (Vector2.Min(min, rect.Min), Vector2.Max(max, rect.Max));
        }
        return new(min, max);
    }
}

/// <summary>A full screen with a title bar and, where there is a way back, a button for it.</summary>
sealed class Page : Node
{
    public const float BarHeight = 190;

    public Page(Words title, Action? onBack, ReadOnlySpan<Node?> content)
    {
        Size = Stage.Size;
        Backdrop = Add(Kit.Backdrop("page-sky"));
        Body = Add(new Node("Body", content).Filling(new(0, BarHeight, 0, 0)));
        Bar = Add(Kit.Picture("ui/page-bar").Docked(Anchor.Top));
        Title = Bar.Add(Kit.Text(title, Styles.Light(68), 720, 120).Pinned(Anchor.Center, 0, 16));
        if (onBack != null)
            Bar.Add(Kit.IconButton(Glyph.Back, onBack, Tone.Rose, 112).Pinned(Anchor.Left, 84, 20));
        Transition.FadeIn(this, Body);
    }

    public Image Backdrop { get; }
    public Node Body { get; }
    public Image Bar { get; }
    public Caption Title { get; }
}

sealed class Ribbon : Image
{
    public Ribbon(Words title, Tone tone)
    {
        // Two lines crowd the band, as "Cadeau de bienvenue[2/5]" did.
        Title = Add(Kit.Line(title, Styles.Banner, 610, 112, smallestOnOneLine: 44).At(0, 19));
        Tone = tone;
        SizeToSprite();
    }

    public Caption Title { get; }

    /// <summary>Whether it titles a screen or a card, as one ribbon at a time does, or only heads a column.</summary>
    public bool IsTitle { get; init; } = true;

    public Tone Tone
    {
        set => (Sprite, Title.Style) = (value.Picture("ribbon"), Styles.Light(72, value));
    }
}
