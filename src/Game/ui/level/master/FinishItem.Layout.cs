using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class FinishItem
{
    public const float RowWidth = 1000;

    // Where the columns stand, for the headings above them
    public const float PlaceX = -425;
    public const float NameX = -90;
    public const float ScoreX = 135;
    public const float SecondScoreX = 275;
    public const float ChestX = 420;

    readonly Image bg = Kit.Tile(RowWidth, 156);
    readonly Image medal = new Image().Sized(112, 120).At(PlaceX, 0);
    readonly Label place = Kit.Text("", Styles.Ink(48) with { Wrap = false }, 96, 64).At(PlaceX, 8);
    readonly RoleHead 排行榜头像 = new RoleHead(130).At(-296, 4);
    readonly Label playerName = Kit.Text("", Styles.Ink(40).Left.Verbatim, 270, 100).At(NameX + 10, 4);
    readonly Label crowNumber = Kit.Text("", Styles.Ink(52) with { Color = Palette.Rose }, 120, 70).At(ScoreX, 4);
    readonly Label crowNumber2 = Kit.Text("", Styles.Ink(42), 130, 70).At(SecondScoreX, 4);
    readonly Image chest = new Image().Sized(108);
    readonly Button box;

    public FinishItem()
    {
        Size = bg.Size;
        box = Kit.Tappable(chest, BoxEvent).Named("box").At(ChestX, 6);
        AddAll(bg, medal, place, 排行榜头像, playerName, crowNumber, crowNumber2, box);
    }

    /// <summary>The capsule over a list of these rows, with the name of each column: one score or, with a second, two.</summary>
    public static Node Headings(int score, int? secondScore = null) =>
        Kit.Picture("ui/capsule")
            .Sized(RowWidth, 84)
            .With([
                Heading(TextId.Rank, PlaceX, 150),
                Heading(TextId.Name, NameX - 60),
                Heading(score, ScoreX),
                .. secondScore is { } second ? [Heading(second, SecondScoreX - 6, 140)] : Array.Empty<Caption>(),
                Heading(TextId.Rewards, ChestX + 4, 150),
            ]);

    /// <summary>How far each round end of the capsule reaches in, its gold rim with it: no heading lies over it.</summary>
    const float CapsuleEnd = 48;

    // A column's heading may be two long words in some languages, as "Phần thưởng", on two lines of the capsule. One
    // at either end moves in off the capsule's round end.
    static Caption Heading(int text, float x, float width = 136)
    {
        var most = RowWidth / 2 - CapsuleEnd - width / 2;
        return Kit.Text(text, Styles.Light(32) with { Outline = null }, width, 80).At(Math.Clamp(x, -most, most), 0);
    }
}
