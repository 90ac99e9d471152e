using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>A reward in a box's contents: the item's picture, its amount, and an endless mark for the timed boosters.</summary>
sealed class RaceBoxItem : Node
{
    public RaceBoxItem(float side = 150)
    {
        Name = "RaceBoxItem";
        var cell = new ItemCell(side);
        (phone, textNumber) = (cell.Icon, cell.Amount);
        textNumber.Name = "number";
        wx = Kit.Picture("ui/clock", side * 0.36f)
            .Pinned(Anchor.TopRight, -side * 0.12f, -side * 0.1f)
            .Named("wx")
            .Hidden();
        Size = cell.Size;
        AddAll(cell, wx);
    }

    public readonly Image phone;
    public readonly Label textNumber;
    public readonly Node wx;

    /// <summary>Shows an item id and its amount; the timed ones count minutes and read "45M", "1H30M" or "2H".</summary>
    public void SetInfo(string icon, string number)
    {
        phone.Sprite = Art.Item(icon);
        var isTimed = IsTimed(icon);
        textNumber.Text = isTimed && long.TryParse(number, out var minutes) ? Minutes(minutes) : number;
        wx.Active = isTimed && icon != ItemId.UnlimitedStamina;
    }

    public static bool IsTimed(string icon) =>
        icon is ItemId.UnlimitedStamina or ItemId.UnlimitedRocket or ItemId.UnlimitedBomb or ItemId.UnlimitedColorBall;

    public static string Minutes(long minutes) =>
        minutes < 60 ? $"{minutes}M" : $"{minutes / 60}H" + (minutes % 60 >= 1 ? $"{minutes % 60}M" : "");
}
