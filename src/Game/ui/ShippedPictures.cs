using LunarCouturier.Game.App;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// The pictures of all the game's art, parsed when the game is built, so that a first game reads them as a later game
/// does: every picture of the art's SVG files, every layer of every garment, and the specks that rehearse the drawing.
/// </summary>
public static class ShippedPictures
{
    /// <summary>Stocks a stage's store with them, on every processor. The stage need not have started a game.</summary>
    public static Stocked Make(Stage stage)
    {
        // Garments learn their layers through the stage's store, which then keeps them for a first game too.
        GameApp.Stage = stage;
        return stage.Assets.Pictures.Stock(Groups(stage.Assets), Environment.ProcessorCount);
    }

    /// <summary>Each makes the sprites of one garment or of one SVG file.</summary>
    internal static IReadOnlyList<Func<IEnumerable<Sprite>>> Groups(Assets assets) =>
        [
            .. WardrobeArt
                .Shipped.Resources.Select(DressPiece.Load)
                .OfType<DressPiece>()
                .Select(piece => (Func<IEnumerable<Sprite>>)(() => LayersOf(piece))),
            .. assets.SheetNames.Select(sheet => (Func<IEnumerable<Sprite>>)(() => assets.SpritesOf(sheet))),
            () => Rehearsal.Pictures,
        ];

    static IEnumerable<Sprite> LayersOf(DressPiece piece)
    {
        try
        {
            return piece.Sprites.Select(layer => layer.Sprite);
        }
        catch (ContentException fault)
        {
            Log.Error(fault.Message);
            return [];
        }
    }
}
