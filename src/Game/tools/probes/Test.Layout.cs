/*
 * Builds the panel's tree, with a number field and a button above a scrolling grid, and the tile
 * for one garment. Layout assigns all three fields, so it has to run before UIEventRegister
 * subscribes to the button and before Lookup reads the field or fills the grid.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;
using LunarCouturier.Game.Ui;

namespace LunarCouturier.Game.Tools;

partial class Test
{
    public TextField input = null!;
    public PillButton SetEndTime = null!;
    public Grid iteContent = null!;

    protected override Node Layout()
    {
        input = Kit.TextField(420, 110).Named("Suit");
        input.Placeholder = "Suit number";
        SetEndTime = Kit.Button("Look up", null, Tone.Mint, 300, 110);
        // The caption is the grid's first child. Lookup clears down to one child, so whatever
        // stands first here outlives each search.
        iteContent = new Grid(4, 18, Kit.Text("Its pieces", Styles.Light(40), 236, 236));
        return Kit.Page(
            "Garments of a suit",
            null,
            Kit.Column(24, Kit.Row(20, input, SetEndTime), Kit.Scroll(1040, 1440, iteContent))
        );
    }

    /// <summary>A piece's icon and the name of its picture.</summary>
    static Node Row(Class_spineExc garment) =>
        Kit.Tile(
                236,
                236,
                new Image(DressController.GetSprite(garment.icon)).Sized(170).At(0, 24).Named("sprite"),
                Kit.Text(garment.resources, Styles.Ink(24) with { Wrap = false }, 220, 40).At(0, -92).Named("Text")
            )
            .Named(garment.icon);
}
