namespace LunarCouturier.Game.Stagecraft;

/// <summary>The game's usual button: a glossy pill with words, and perhaps an icon before them.</summary>
sealed class PillButton : KrvButton
{
    /// <summary>
    /// What the words leave of the pill's height at its two round ends together. There the ends are still tall enough
    /// for the letters, which lets a word such as "Вперёд" fit a small button at the smallest type.
    /// </summary>
    const float EndsReserve = 0.34f;

    readonly Image face;
    Tone tone;

    public PillButton(Words words, Sprite? icon, Tone tone, Vector2 size)
    {
        Size = size;
        face = Add(new Image().Filling());
        var (room, lift) = (new Vector2(size.X - size.Y * EndsReserve, size.Y * 0.78f), size.Y * 0.055f);
        if (icon == null)
        {
            // Words wrap in a pill as in a box, unless the pill is to keep them on one line.
            Label = Add(
                Kit.Line(words, Styles.Body, room.X, room.Y, float.PositiveInfinity).Pinned(Anchor.Center, 0, lift)
            );
        }
        else
        {
            Icon = new Image(icon).Sized(size.Y * 0.6f);
            wordsRoom = room.X;
            Label = Kit.Word(words, null, wordsRoom - Icon.Width - IconGap);
            Add(Kit.Row(IconGap, Icon, Label).Pinned(Anchor.Center, 0, lift));
        }
        Tone = tone;
    }

    const float IconGap = 10;

    readonly float wordsRoom;

    public Caption Label { get; }

    /// <summary>
    /// Keeps the words on one line, shrinking them as far as the smallest type, and wraps them only beyond that: for a
    /// button too low for two lines, as those of a row along the screen's foot, where two would squeeze together.
    /// </summary>
    public PillButton OnOneLine()
    {
        if (Label is OneLineCaption words)
            words.SmallestOnOneLine = 0;
        return this;
    }

    /// <summary>How wide the words are on one line at their full size.</summary>
    public float WordsWidth =>
        Kit.SmallestWidth(Label.Text, Label.Style with { Size = FullWordsSize, MinSize = FullWordsSize });

    /// <summary>How wide the pill must be for its words to keep their full size, and how wide to leave them room.</summary>
    public (float Least, float Easy) WidthsForWords =>
        (WordsWidth + Height * EndsReserve, WordsWidth + Height * EasyEndsReserve);

    /// <summary>What the words leave of the pill's height at its round ends, for them to sit there at ease.</summary>
    const float EasyEndsReserve = 0.6f;

    /// <summary>Makes the pill wider or narrower, and its words' room with it.</summary>
    public void Widen(float width)
    {
        Label.Width += width - Width;
        Width = width;
    }

    /// <summary>Sets the words at a share of their full size, as a row of buttons sets them all alike.</summary>
    public void ScaleWords(float share) => Label.Style = Label.Style with { Size = MathF.Floor(FullWordsSize * share) };

    /// <summary>The size of the words before they shrink to fit: a share of the pill's height.</summary>
    public float FullWordsSize => MathF.Round(Height * 0.43f);
    public Image? Icon { get; }

    /// <summary>Shows or hides the icon. Without it the words have the icon's room too.</summary>
    public bool ShowsIcon
    {
        set
        {
            Icon!.Active = value;
            Label.MaxWidth = wordsRoom - (value ? Icon.Width + IconGap : 0);
        }
    }

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }

    public Tone Tone
    {
        set
        {
            tone = value;
            Paint();
        }
    }

    protected override void ShowInteractable(bool interactable)
    {
        if (Icon != null)
            Icon.Grey = !interactable;
        Paint();
    }

    /// <summary>An idle button is pale lilac rather than a grey copy of its tone, so that it still belongs to the card.</summary>
    void Paint()
    {
        var size = FullWordsSize;
        (face.Sprite, Label.Style) = Interactable
            ? (tone.Picture("button"), Styles.Light(size, tone))
            : (Art.Get("ui/button-idle"), Styles.Ink(size) with { Color = Color.White, Outline = new(Palette.Idle) });
        Label.Style = Label.Style with { Wrap = Icon == null };
    }
}
