using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UITab
{
    /// <summary>What the bar covers of the screen's foot. The chosen tab rises a little above it.</summary>
    public const float BarHeight = 190;

    /// <summary>What the chosen tab covers of the screen's foot, at whose top a list above the bar ends.</summary>
    public const float ChosenHeight = BarHeight + 30;

    const float TabWidth = 270;

    /// <summary>The tabs' chosen looks, which lie over the plain ones.</summary>
    readonly List<Node> anBtn = [];

    public Button unguildBtn = null!;

    Image GuildTips = null!;

    protected override Node Layout() =>
        Kit.Picture("main/tab-bar")
            .Docked(Anchor.Bottom)
            .Set(bar => bar.Hittable = true)
            .With(
                Kit.Row(
                    0,
                    Tab("main/tab-home", TextId.Main, HomeEvent),
                    Tab("main/tab-wardrobe", TextId.Wardrobe, ShopEvent),
                    unguildBtn = Tab("main/tab-teams", TextId.Teams, guildEvent)
                        .With(GuildTips = Kit.Picture("ui/dot", 48).At(66, 58).Hidden()),
                    Tab("main/tab-rank", TextId.Rank, RankEvent)
                )
            );

    KrvButton Tab(string picture, int caption, Action onTap)
    {
        var icon = Kit.Picture(picture, 150).At(0, 40);
        var chosen = new Node(
            Kit.Picture("main/tab-chosen").At(0, 6),
            icon,
            Kit.Text(caption, Styles.Light(40, Tone.Rose), TabWidth - 40, 56).At(0, -58)
        ).With(
            new UIAnimator(new UIEffect(icon, UIAnimatorType.渐大, 0.25f) { ease = Ease.OutBack }) { 自动播放 = true }
        );
        anBtn.Add(chosen);
        var plain = Kit.Text(caption, Styles.Light(34) with { Outline = null }, TabWidth - 40, 50).At(0, -60);
        return Kit.Tappable(Kit.Area(TabWidth, BarHeight, Kit.Picture(picture, 112).At(0, 20), plain, chosen), onTap);
    }
}
