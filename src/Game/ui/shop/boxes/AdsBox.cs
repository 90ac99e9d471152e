using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>The shop's two free boxes side by side. A last open stored later than the server's time hides both.</summary>
sealed class AdsBox : Node
{
    readonly ShopItem1[] boxes = [new(BoxShop.Coin), new(BoxShop.Prop)];

    public AdsBox()
    {
        Name = nameof(AdsBox);
        var row = Add(Kit.Row(20, [.. boxes]));
        row.LayOut();
        Size = row.Size;
    }

    public void Refresh()
    {
        Active = Network.instance.cursertime >= DataMgr.data.getCoinTime;
        foreach (var box in boxes)
            box.Refresh();
    }
}
