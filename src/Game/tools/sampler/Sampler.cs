namespace LunarCouturier.Game;

/// <summary>
/// A scene that uses everything the engine offers, a page for each part of it: <c>./play --scene Sampler</c>. What the
/// player does goes to the log, where the tests of the real window read it.
/// </summary>
sealed partial class Sampler : Node
{
    const float Span = 880;

    static readonly Color Ink = Color.Hex("#5b2a6b");
    static readonly Color Paper = Color.Hex("#fffaf4");
    static readonly Color Lilac = Color.Hex("#f0dfee");
    static readonly Color Gold = Color.Hex("#f8d277");
    static readonly Color Rose = Color.Hex("#e2488a");
    static readonly Color Violet = Color.Hex("#6f5acb");
    static readonly Color Night = Color.Hex("#241f63");

    static readonly TextStyle Body = new() { Color = Ink, MinSize = 32 };
    static readonly TextStyle OnColor = new()
    {
        Size = 44,
        Outline = new(Night),
        MinSize = 32,
    };
    static readonly string[] Pieces = ["red", "yellow", "green", "blue", "pink"];

    readonly Node card;

    public Sampler()
    {
        Size = Stage.Size;
        AddAll(
            new Image(App.Stage.Assets.Sprite("title/night")),
            new Label("Sampler", OnColor with { Size = 96, Color = Gold }).At(0, 860),
            new Row(
                16,
                Tab("Input", InputPage),
                Tab("Text", TextPage),
                Tab("Motion", MotionPage),
                Tab("Drawing", DrawingPage)
            )
                .With(new ToggleGroup())
                .At(0, 720),
            Plate(Paper).Sized(980, 1540).At(0, -140).With(card = new Node("Page").Filling())
        );
    }

    protected override void OnStarted() => All<Toggle>().First().IsOn = true;

    static Image Piece(int index, float size = 112) =>
        new Image(App.Stage.Assets.Sprite($"match/pieces/{Pieces[index % Pieces.Length]}")).Sized(size);

    static Box Rounded(Color color, float radius = 32) => new(color) { CornerRadius = radius };

    static Box Plate(Color color) =>
        Rounded(color, 48).With(Rounded(Gold, 48).Set(rim => rim.BorderWidth = 6).Filling());

    static Button Pill(string text, Action onClick) =>
        new Button(onClick).Sized(280, 100).With(Plate(Violet).Filling(), new Label(text, OnColor).Filling(16));

    static Column Captioned(string caption, Node exhibit) =>
        new(8, exhibit, new Label(caption, Body with { Size = 32 }));

    Toggle Tab(string name, Func<Node> page)
    {
        var tab = new Toggle(Plate(Rose).Filling(), Plate(Violet).Filling());
        tab.Changed += on =>
        {
            if (!on)
                return;
            card.DestroyChildren();
            card.Add(page().Docked(Anchor.Top, y: -44).Faded(0)).FadeTo(1, 0.15f);
        };
        return tab.Named(name).Sized(232, 100).With(new Label(name, OnColor).Filling(12));
    }
}
