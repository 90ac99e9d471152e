using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIGetReward
{
    const float PrizeSide = 400;

    Node content = null!;
    Node effect = null!;
    Node prize = null!;

    protected override Node Layout() =>
        Kit.Screen(
            content = Kit.Dimmer(Take, 0.85f)
                .With(
                    Kit.Ribbon(TextId.Rewards).At(0, 500),
                    Kit.Word(TextId.TapToClaim, Styles.Bright).At(0, -520).Pulses()
                ),
            effect = new Node(Kit.Rays(860), Kit.Sparkles(640, 640), Kit.StarBurst(340)).Hidden(),
            prize = new Node().Floats()
        );

    /// <summary>The wheel has a picture for each of its amounts. Any other amount shows the plain item.</summary>
    static ItemCell Heap(ShowItemInfo item, string picture, string count) =>
        new ItemCell(PrizeSide * 1.2f).Show(
            ABManager.FindPicture(DataPath.TurntableRewardsIcon + picture) ?? Art.Item(item.rewardName),
            count
        );
}
