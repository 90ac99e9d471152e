/*
 * Builds the chest scene and the clip that opens a chest. Both chests and both rewards are created
 * hidden; SetInfo shows the chest of the kind that was opened, and Reveal the matching reward.
 * Chest also serves the shop's tiles, which show it closed and smaller.
 */
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

partial class UIBoxOpen
{
    /// <summary>
    /// The names "lid" and "light" must match those given to the children in Chest. The body
    /// squashes and stretches back to full size by 0.5, while the lid waits until 0.22, then rises
    /// from 110, its resting height in Chest, to 200, drifting 70 aside and tilting. The light
    /// stays clear until 0.28.
    /// </summary>
    static readonly Clip ChestOpening = new Clip("open")
        .Key("", Channel.ScaleY, (0, 1), (0.2f, 0.86f), (0.34f, 1.08f), (0.5f, 1))
        .Key("", Channel.ScaleX, (0, 1), (0.2f, 1.08f), (0.34f, 0.96f), (0.5f, 1))
        .Key("lid", Channel.Y, (0.22f, 110), (0.5f, 200, Ease.OutBack))
        .Key("lid", Channel.X, (0.22f, 0), (0.5f, -70, Ease.OutQuad))
        .Key("lid", Channel.Rotation, (0.22f, 0), (0.5f, 24, Ease.OutBack))
        .Key("light", Channel.Alpha, (0, 0), (0.28f, 0), (0.5f, 1));

    Button btn = null!;
    Node backdrop = null!;
    Node coin = null!;
    Node prop = null!;
    Node item = null!;
    Node coinItem = null!;
    Node proItem = null!;
    Label coinText = null!;
    Image proItemNameID = null!;
    Caption tapToClaim = null!;
    Node eff1 = null!;
    Node eff2 = null!;

    /// <summary>A chest of a box's kind, whose lid the opening lifts: gold for coins, violet for items.</summary>
    public static Node Chest(BoxShop kind, float scale = 1)
    {
        var colour = kind == BoxShop.Coin ? "red" : "purple";
        return new Node(
            "chest",
            Kit.Picture($"chest/box-{colour}").Sized(520, 320).At(0, -90),
            Kit.Picture("chest/light").At(0, 190).Named("light").Faded(0),
            Kit.Picture($"chest/lid-{colour}").Sized(540, 240).At(0, 110).Named("lid"),
            Kit.Picture($"chest/heart-{colour}").Sized(150).At(0, -2)
        ).Scaled(scale);
    }

    protected override Node Layout()
    {
        coinText = Kit.Text("", Styles.Count with { Size = 56 }, 300, 80).At(0, -80);
        // Starts at the same height as proItem, since Reveal works out the rise of either reward
        // from coinItem's.
        coinItem = new Node(Kit.Picture("items/coin", 150), coinText).At(0, -60).Hidden();
        proItem = new Node(proItemNameID = Kit.Picture("items/gift", 150)).At(0, -60).Hidden();
        // An undarkened dimmer, btn, takes the tap apart from the dark backdrop, so FlyOut can
        // hide the backdrop alone. The reward ignores input so as not to catch that tap.
        return new Node(
            backdrop = Kit.Dimmer(darkness: 0.86f),
            btn = Kit.Dimmer(darkness: 0).Named("btn"),
            new Node(
                RewardTypeItem.Radiance(900),
                coin = Chest(BoxShop.Coin).Hidden(),
                prop = Chest(BoxShop.Prop).Hidden()
            ).At(0, -120),
            item = new Node(coinItem, proItem) { IgnoresInput = true }.Hidden(),
            tapToClaim = Kit.Text("", Styles.Bright, 900, 100).At(0, -760).Pulses(),
            eff1 = Kit.StarBurst(220).Hidden(),
            eff2 = Kit.StarBurst(220).Hidden()
        ).Sized(Stage.Size.X, Stage.Size.Y);
    }
}
