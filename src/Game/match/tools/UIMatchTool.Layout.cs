namespace LunarCouturier.Game;

partial class UIMatchTool
{
    Node card = null!;
    Image picture = null!;
    Caption txtDes = null!;
    Caption txtInfo = null!;
    public PillButton btnShuffle = null!;

    /// <summary>The card and the shuffle button, which a tutorial lifts above its own dimming.</summary>
    public Node Controls { get; private set; } = null!;

    void Build() =>
        AddAll(
            new Box(Palette.Night.WithAlpha(0.82f)).Filling(),
            Controls = new Node(
                "GameObject",
                card = Kit.Picture("ui/card")
                    .Sized(1010, 310)
                    .At(0, 780)
                    .With(
                        Kit.Hero(picture = new Image().Sized(210), 190).At(-340, 6),
                        txtDes = Kit.Text("", Styles.Ink(64) with { Color = Palette.Rose }, 640, 84).At(130, 68),
                        txtInfo = Kit.Text("", Styles.Body, 640, 130).At(130, -40)
                    ),
                btnShuffle = Kit.MainButton(TextId.Shuffle, OnUseTool).Pulses()
            )
        );

    void Enter()
    {
        card.KillTweens();
        card.Scaled(0.8f).ScaleTo(1, 0.25f).Eased(Ease.OutBack);
    }
}
