/*
 * Lays out one cell in either of two shapes, fixed by the constructor, and fills it through the
 * SetGroup that matches. A suit cell shows its name and a bar of owned pieces; a garment cell
 * hides both and shows only 0/1 or 1/1. Tapping a suit cell opens its panel and hides the list,
 * which that panel brings back when it closes.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>An entry of the handbook, grey until it is owned: a suit, which opens on a tap, or a single garment.</summary>
sealed class TuJianItem : Node
{
    readonly GarmentCard card;
    readonly Caption suitName;
    readonly Box progress;
    readonly Node track;
    readonly Label suitProgress;
    /// <summary>
    /// Stays null in a cell filled only with garments, which is what makes a tap there do nothing.
    /// </summary>
    Class_suitExc? suit;

    public TuJianItem(bool isGarment)
    {
        card = isGarment ? new(246, 290, foot: 44) : new(334, 660, foot: 134);
        Size = card.Size;
        progress = new Box(Color.White) { CornerRadius = 19 }
            .Sized(0, 38)
            .Docked(Anchor.Left);
        track = new Box(Color.White) { CornerRadius = 19, Active = !isGarment }
            .Sized(270, 38)
            .With(progress);
        card.AddAll(
            suitName = Kit.Text("", null, 290, 86).Docked(Anchor.Bottom, 0, 66).Set(name => name.Active = !isGarment),
            track.Docked(Anchor.Bottom, 0, 28),
            suitProgress = Kit.Text("", Styles.Ink(32), 160, 46).Docked(Anchor.Bottom, 0, 24)
        );
        Add(Kit.Tappable(card, ShowSuit));
    }

    public void SetGroup(Class_suitExc row)
    {
        // Owning the suit is looked up apart from the pieces: it decides the colours and the lock,
        // while the pieces decide the count and the bar.
        var (pieces, unLock) = (SpineManager.GetListPart((int)row.suit), DataMgr.Owns(row));
        var have = pieces.Count(DataMgr.Owns);
        (suit, Name) = (row, $"suit {row.suit}");
        card.Show(row, unLock);
        suitName.Words = (int)row.name;
        suitName.Style = Styles.Ink(36) with { Color = Quality.Ink(row.quality, unLock) };
        suitProgress.Text = $"{have}/{pieces.Count}";
        progress.Color = Quality.Bar(row.quality, unLock);
        // The fill is never narrower than it is high, so that its round ends keep their shape. On
        // the 270 track, 1 of 10 would give 27 and is raised to 38, while 3 of 6 gives 135. With
        // nothing owned the width is 0, which also avoids dividing by an empty list's count.
        progress.Width = have == 0 ? 0 : Math.Max(track.Width * have / pieces.Count, track.Height);
    }

    public void SetGroup(Class_spineExc row)
    {
        Name = row.icon;
        card.Show(row, DataMgr.Owns(row));
        suitProgress.Text = DataMgr.Owns(row) ? "1/1" : "0/1";
    }

    void ShowSuit()
    {
        if (suit == null)
            return;
        // The panel's UIEventRegister does nothing while its suit is null, so the suit has to be
        // set before that runs.
        UIManager.LoadPanel<UICollectSuitShow>().suit = suit;
        UIManager.ActivePanel(UIPanelType.UICollectionSuit, false);
    }
}
