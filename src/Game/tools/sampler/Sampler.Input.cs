namespace LunarCouturier.Game;

partial class Sampler
{
    const int RowCount = 1000;

    static Node InputPage() =>
        new Column(
            32,
            new Row(20, Counter(), PieceChooser(), Switch()),
            Dial(),
            Field("Name", multiline: false, limit: 16).Sized(Span, 100),
            Field("Note", multiline: true, limit: 200).Sized(Span, 190),
            Rounded(Lilac).Sized(Span, 810).With(LongList().Filling())
        );

    static Button Counter()
    {
        var clicks = 0;
        var button = Pill("Clicks: 0", () => AudioMgr.Play(MusicAudio.通用按钮音效)).Named("Counter");
        var label = button.All<Label>().Single();
        button.Clicked += () => Log.Info(label.Text = $"Clicks: {++clicks}");
        return button;
    }

    static Dropdown PieceChooser() =>
        new Dropdown(Pieces, DrawOption, () => Plate(Lilac))
            .Named("Chooser")
            .Sized(280, 100)
            .With(Plate(Lilac).Filling());

    static Node DrawOption(string name) =>
        new(
            Piece(Array.IndexOf(Pieces, name), 72).Docked(Anchor.Left, x: 24),
            new Label(name, Body).Filling(new(100, 0, 20, 0))
        );

    static Toggle Switch()
    {
        static Node Look(Color track, Vector2 side) =>
            Plate(track).Filling().With(Piece(1, 88).Docked(side, x: side == Anchor.Left ? 12 : -12));

        return new Toggle(Look(Rose, Anchor.Right), Look(Lilac, Anchor.Left)).Named("Switch").Sized(280, 100);
    }

    static Slider Dial() =>
        new Slider(Rounded(Lilac), Rounded(Rose), Piece(0, 96)) { Hittable = true, Value = 0.4f }.Sized(Span - 80, 56);

    static Node Field(string name, bool multiline, int limit)
    {
        var field = new TextField(Body with { Align = TextAlign.Left }, multiline)
        {
            Name = name,
            Placeholder = $"Type a {name.ToLowerInvariant()}",
            Limit = limit,
        };
        field.Changed += text => Log.Info($"{name}: {text}");
        return Rounded(Lilac).With(field.Filling(new(28, 20)));
    }

    static ScrollView LongList()
    {
        var list = new RecyclingList<Node>(ListRow, FillRow)
        {
            Name = "List",
            Spacing = 12,
            Padding = 16,
            CornerRadius = 32,
            Bar = Rounded(Violet).Sized(10),
            Count = RowCount,
        };
        list.Scrolled += () => Log.Info($"Scrolled to {list.Offset:0}");
        return list;
    }

    static Node ListRow()
    {
        var label = new Label("", Body with { Align = TextAlign.Left }).Filling(new(130, 0, 20, 0));
        return new Button(() => Log.Info($"Chose {label.Text}"))
            .Sized(Span - 60, 100)
            .With(Rounded(Paper).Filling(), Piece(0, 84).Docked(Anchor.Left, x: 24), label);
    }

    static void FillRow(Node row, int index)
    {
        row.All<Label>().Single().Text = $"Row {index + 1}";
        row.All<Image>().Single().Sprite = Piece(index).Sprite;
    }
}
