using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>A button that hands its tool to the controller.</summary>
sealed class UIDressBtn : Node
{
    public UIDressBtn(DressBtnType dbt, Node look)
    {
        Size = look.Size;
        Add(
            Kit.Tappable(
                look,
                () =>
                {
                    DressController.instance.dbt = dbt;
                    DressController.instance.UIDressBtn();
                }
            )
        );
    }

    public static Node Medallion(string tool) =>
        Kit.Picture("dress/disc", 128).With(Kit.Picture($"dress/tool-{tool}", 92).At(0, 2));

    public static Node Face(string tool, Words name) =>
        Kit.Area(
            156,
            160,
            Medallion(tool).At(0, 18),
            // A name of two words may take a second line, which hangs below the button.
            Kit.Text(name, Styles.Count with { Size = 32, Wrap = true, VerticalAlign = VerticalAlign.Top }, 188, 76)
                .At(0, -71)
        );
}
