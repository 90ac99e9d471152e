/*
 * Draws a union as a row of the join list, which reuses its rows: SetInfo fills the row again for
 * another union, and the View button passes the union held in info to the callback.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A union in the join list.</summary>
sealed class ItemUnionRank : Node
{
    readonly Image imgIcon = UnionScreens.Emblem(1, 130);
    readonly Caption txtName = Kit.Text("", Styles.Ink(44).Left.Verbatim with { Wrap = false }, 470, 64);
    readonly Caption txtcCapacity = Kit.Text(TextId.Capacity, Styles.Note.Left, 280, 50);
    readonly Caption txtCrown = Kit.Text("", Styles.Ink(40).Left, 180, 50);
    GuildData info = new();

    /// <summary>
    /// The button reads info when it is tapped, not when it is built, so a reused row opens the
    /// union it shows now.
    /// </summary>
    public ItemUnionRank(Action<GuildData> view)
    {
        Size = Add(
            Kit.ListRow(
                980,
                imgIcon,
                Kit.Column(4, txtName, Kit.Row(10, txtcCapacity, txtCrown)),
                Kit.SmallButton(TextId.View, () => view(info), width: 220).Named("View"),
                176
            )
        ).Size;
    }

    public void SetInfo(GuildData union)
    {
        info = union;
        imgIcon.Show(union.icon);
        txtName.Text = union.name ?? "";
        txtCrown.Text = $"{union.memberCount}/{union.maxCount}";
        Name = $"Union {union.name}";
    }
}
