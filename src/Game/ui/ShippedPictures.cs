using LunarCouturier.Game.Heroine;
using LunarCouturier.Game.Match;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// The pictures of all the game's art, parsed when the game is built, so that a first game reads them as a later game
/// does: every picture of the art's SVG files, every layer of every garment, the shades behind portraits and icons, the specks
/// that rehearse the drawing, the frame of every level's board, and where the pictures on a dress task's cards draw.
/// </summary>
public static class ShippedPictures
{
    /// <summary>Stocks a stage's store with them, on every processor. The stage need not have started a game.</summary>
    /// <param name="boards">The texts of boards played without a level file, whose frames are made as well.</param>
    public static Stocked Make(Stage stage, IEnumerable<string> boards)
    {
        // Garments learn their layers through the stage's store, which then keeps them for a first game too.
        GameApp.Stage = stage;
        return stage.Assets.Pictures.Stock(Groups(stage.Assets, boards), Environment.ProcessorCount);
    }

    /// <summary>Each makes the sprites of one garment, one SVG file or one board.</summary>
    static IEnumerable<Func<IEnumerable<Sprite>>> Groups(Assets assets, IEnumerable<string> boards) =>
        [
            .. Art(assets),
            .. Directory
                .EnumerateFiles(Content.PathOf("levels"), "*.txt")
                .Select(level => (Func<IEnumerable<Sprite>>)(() => OutlineOf(() => LevelGrid.Load(level)))),
            .. boards.Select(board => (Func<IEnumerable<Sprite>>)(() => OutlineOf(() => LevelGrid.Read(board)))),
            .. TaskExc
                .list.Values.SelectMany(UIMain.GetList)
                .Distinct()
                .Select(resource => (Func<IEnumerable<Sprite>>)(() => CardDrawingOf(resource))),
        ];

    /// <summary>
    /// Learns where the picture of a dress task's garment draws, which its card asks as it is dealt. The store keeps the
    /// note; there is no picture of its own to parse.
    /// </summary>
    static IEnumerable<Sprite> CardDrawingOf(string resource)
    {
        if (SpineManager.GetExcFromResoure(resource) is { } garment)
            MainItem.DrawingOf(garment);
        return [];
    }

    /// <summary>Each makes the sprites of one garment or one SVG file, or the rehearsal's specks or the shades.</summary>
    internal static IReadOnlyList<Func<IEnumerable<Sprite>>> Art(Assets assets) =>
        [
            .. WardrobeArt
                .Shipped.Resources.Select(DressPiece.Load)
                .OfType<DressPiece>()
                .Select(piece => (Func<IEnumerable<Sprite>>)(() => LayersOf(piece))),
            .. assets.SheetNames.Select(sheet => (Func<IEnumerable<Sprite>>)(() => assets.SpritesOf(sheet))),
            () => Rehearsal.Pictures,
            () =>
                WardrobePictures
                    .AllWashes.Append(StoryCast.Wash)
                    .Append(GarmentIcon.FaceWash)
                    .SelectMany(wash => wash.Montage.Sprites),
        ];

    static IEnumerable<Sprite> OutlineOf(Func<LevelData> board)
    {
        try
        {
            return [BoardOutline.Of(board())];
        }
        catch (ContentException fault)
        {
            Log.Error(fault.Message);
            return [];
        }
    }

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
