using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A strip of rewards with plus signs between them, which the score views carry.</summary>
sealed class TaskReward : Node
{
    readonly Row itemBox = Kit.Row(10);

    public TaskReward()
    {
        var card = Kit.Card(Kit.Well(itemBox).Set(well => well.MinSize = new(0, 236))).Named("rewardBox");
        card.Padding = card.Padding with { Top = 118, Bottom = 62 };
        card.MinSize = new(720, 0);
        card.Add(Kit.Picture("ui/crescent", 96).Pinned(Anchor.Top, 0, 136));
        card.Add(Kit.Ribbon(TextId.Rewards).Scaled(0.8f).Pinned(Anchor.Top, 0, 6));
        Add(card.At(0, 100));
    }

    /// <param name="str">Pairs of an item and its count, which may be left out, joined by ampersands.</param>
    public void SetInfo(string str)
    {
        itemBox.DestroyChildren();
        foreach (var (index, pair) in str.Split('&').Select(pair => pair.Split(',')).Index())
        {
            var plus = index == 0 ? null : Kit.Disc(Glyph.Plus, Tone.Rose, 58).Named("jia");
            var item = Kit.Item(pair[0], pair.ElementAtOrDefault(1) ?? "", 180);
            item.Add(Kit.Glow(230, Palette.Gold).Faded(0.55f).At(0, 22)).SendToBack();
            itemBox.AddAll(plus, item);
        }
        Active = true;
    }
}
