using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Tools;

/// <summary>
/// A scene that uses everything the engine offers, a page for each part of it: <c>./play --scene Sampler</c>. What the
/// player does goes to the log, where the tests of the real window read it.
/// </summary>
[Scene(nameof(Sampler))]
sealed partial class Sampler : Node
{
    const float Span = 880;

    static readonly Color Lilac = Color.Hex("#f0dfee");
    static readonly string[] Pieces = ["red", "yellow", "green", "blue", "pink"];

    static readonly (string Title, Func<Node> Make)[] Pages =
    [
        ("Input", InputPage),
        ("Text", TextPage),
        ("Motion", MotionPage),
        ("Drawing", DrawingPage),
    ];

    readonly Node sheet = new Node("Sheet").Sized(Span, 1410);

    public Sampler()
    {
        Attach(new AudioMgr());
        var tabs = Kit.Tabs(1000, Show, [.. Pages.Select(page => (Words)page.Title)]);
        Add(Kit.Page(nameof(Sampler), onBack: null, Kit.Column(20, tabs, Kit.Card(sheet))));
        Show(0);
    }

    static Image Piece(int index, float size = 112) =>
        Kit.Picture($"match/pieces/{Pieces[index % Pieces.Length]}", size);

    static Box Rounded(Color color, float radius = 32) => new(color) { CornerRadius = radius };

    static Column Tile(string caption, Node exhibit) =>
        Kit.Column(4, Rounded(Palette.Night).Sized(280, 250).With(exhibit), Kit.Word(caption, Styles.Note));

    void Show(int page)
    {
        sheet.DestroyChildren();
        sheet.Add(Pages[page].Make());
    }

    /// <summary>Runs a routine once its node has started.</summary>
    sealed class Script(Func<Script, Routine> routine) : Behaviour
    {
        protected override void OnStarted() => routine(this);
    }
}
