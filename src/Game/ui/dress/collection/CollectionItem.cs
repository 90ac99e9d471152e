/*
 * Draws a group's banner once, in the constructor, and leaves its numbers blank until Refresh
 * counts what the player owns. Count chooses what is counted, and Rise then animates the bar and
 * its percentage from zero on every Refresh.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The banner of one group of the handbook, with how much of it the player has.</summary>
sealed class CollectionItem : Image
{
    /// <summary>Each group's name, and the suit in which she models for it.</summary>
    static readonly Dictionary<SuitClass, (int Title, string? Suit)> Looks = new()
    {
        [SuitClass.都市私服] = (TextId.UrbanClothing, "1003"),
        [SuitClass.红毯礼服] = (TextId.RedCarpet, "2016"),
        [SuitClass.限量高定] = (TextId.LimitedEdition, "3003"),
        [SuitClass.梦幻奇遇] = (TextId.FantasyAdventure, "5009"),
        [SuitClass.散装] = (TextId.TreasuredSeparates, null),
    };

    readonly ProgressBar progress;
    readonly Label ProgressNum;

    public CollectionItem(SuitClass kind)
        : base(Art.Get($"dress/class-{(int)kind}"))
    {
        var (title, suit) = Looks[Class = kind];
        AddAll(
            suit == null ? null : Model(suit).At(330, 2),
            Kit.Text(title, Styles.Light(58).Left, 580, 90).At(-168, 40),
            progress = Kit.Progress(400, Tone.Amber).At(-260, -50),
            ProgressNum = Kit.Text("", Styles.Count.Left with { Size = 44 }, 160, 60).At(36, -50)
        );
    }

    public SuitClass Class { get; }

    public void Refresh()
    {
        var (have, total) = Count();
        ProgressNum.Text = $"{have}/{total}";
        // Halves round up: 1 of 8 is 12.5 and reads 13%, where the default rounding to even would
        // give 12%.
        progress.Rise((float)have / total, now => $"{Math.Round(now * 100, MidpointRounding.AwayFromZero)}%");
    }

    /// <summary>
    /// A window of 300 by 216 onto a picture of 576 by 1024. Lowering the picture by 350 puts the
    /// band from 54 to 270 below its top edge in view, and clipping hides the rest.
    /// </summary>
    static Node Model(string suit) =>
        Kit.Area(300, 216, new Image(DressController.GetSuitSprite(suit)).Sized(576, 1024).At(0, -350))
            .Set(window => window.Clips = true);

    (int Have, int Total) Count()
    {
        // Loose garments are counted piece by piece. The other groups count whole suits, so a suit
        // with some garments missing adds nothing to the first number.
        var pieces = CollertionController.singleton;
        if (Class == SuitClass.散装)
            return (pieces.GetOwnNum(), pieces.allLossParit.Count);
        var suits = UICollection.GetSuitClassInfo(Class);
        return (suits.Count(DataMgr.Owns), suits.Count);
    }
}

static class RisingBars
{
    const float RiseTime = 0.5f;

    /// <summary>Fills a bar from empty up to a share, and keeps its text in step.</summary>
    public static void Rise(this ProgressBar bar, float share, Func<float, string> text)
    {
        // Stops a rise still under way, which would otherwise go on writing to the same bar and
        // text.
        bar.KillTweens();
        Show(0);
        bar.Animate(RiseTime, Show);

        void Show(float t) => (bar.Value, bar.Label.Text) = (share * t, text(share * t));
    }
}
