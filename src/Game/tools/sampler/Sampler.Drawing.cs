/*
 * Builds the Drawing page, a grid of tiles that each show one way of drawing, with a button below
 * that photographs the stage. Photograph finds its target by the name "Photo", so the Camera
 * tile's image must keep that name. The moving tiles lean on Looping and Script from the rest of
 * the class.
 */
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Tools;

partial class Sampler
{
    static Column DrawingPage() =>
        Kit.Column(
            24,
            Kit.Grid(
                3,
                20,
                Tile("Shadow", Rounded(Lilac).Filling(20).With(Large(0).Set(it => it.Shadow = new(10, -14)))),
                Tile("Grey", Large(1).Set(it => it.Grey = true)),
                Tile("Highlight", Large(2).Set(it => it.Highlight = 0.5f)),
                Tile("Bar", Filled(3, FillMode.LeftToRight)),
                Tile("Ring", Filled(4, FillMode.Clockwise)),
                Tile("Group alpha", Kit.Row(-40, Large(0), Large(1)).Scaled(0.8f).Faded(0.5f)),
                Tile("Clip", Rounded(Lilac, 90).Sized(180).Set(it => it.Clips = true).With(Piece(3, 240).At(30, -30))),
                Tile(
                    "Sorting",
                    new Node(
                        Large(0).At(-30, 0).Set(it => it.Sorting = new(Engine.Sorting.DefaultLayer, 1)),
                        Large(2).At(40, 0)
                    )
                ),
                Tile("Nine-slice", Kit.Picture("ui/plaque").Sized(240, 150)),
                Tile("Line", Constellation()),
                Tile("Additive", new Node(Large(0).At(-30, 0), Large(3).At(30, 0).Set(it => it.Additive = true))),
                Tile("Camera", new Image().Named("Photo").Sized(230))
            ),
            Kit.SmallButton("Photograph", () => Photograph(GameApp.Stage), width: 400)
        );

    static Image Large(int index) => Piece(index, 180);

    /// <summary>
    /// Looping calls the function anew for each pass, so the fill starts over from the tween's
    /// first amount every time.
    /// </summary>
    static Image Filled(int index, FillMode mode) =>
        Looping(
            Large(index).Set(it => it.FillMode = mode),
            piece => piece.Animate(2.5f, amount => piece.FillAmount = amount)
        );

    /// <summary>
    /// Each tip lies 0.8 of a half turn, or 144 degrees, past the one before: 0, 144, 288, 72 and
    /// 216. That visits every second corner of a pentagon, and Closed joins the last to the first,
    /// which makes a five-pointed star of radius 100.
    /// </summary>
    static Polyline Constellation()
    {
        var line = new Polyline { Color = Palette.Gold, Closed = true };
        return line.With(
            new Script(async script =>
            {
                // ToWorld depends on where the line stands, so the points wait a frame for the
                // page to be in place.
                await script.NextFrame();
                for (var tip = 0; tip < 5; tip++)
                    line.Points.Add(line.ToWorld(100 * new Vector2(float.SinPi(tip * 0.8f), float.CosPi(tip * 0.8f))));
            })
        );
    }

    /// <summary>Draws the stage into a bitmap, takes that through a PNG file's bytes, and shows it.</summary>
    static void Photograph(Stage stage) =>
        ((Image)stage.Find("Photo")!).Sprite = Bitmap.Decode(stage.Screenshot(270, 480).EncodePng())!.ToSprite("photo");
}
