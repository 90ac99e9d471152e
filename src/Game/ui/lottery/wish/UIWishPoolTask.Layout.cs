/*
 * Builds the popup for earning or buying tickets: a row for each daily task, then two packs sold
 * for money. The task rows are created blank, and UIEventRegister fills them.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIWishPoolTask
{
    Caption textTitleBg = null!;
    KrvButton btnClose = null!;
    readonly List<WishPoolTaskState> listWishTask = [];
    Column content = null!;

    protected override Node Layout()
    {
        content = Kit.Column(10);
        // A row's place in the list picks both its task, DailyTask.list[place + 1], and the
        // WishTasks slot that its state is read from.
        foreach (var _ in DailyTask.list.Values)
            listWishTask.Add(content.Add(new WishPoolTaskState()));
        var popup = Kit.Popup(
                TextId.GetWishingTickets,
                Leave,
                Kit.Hero("wish/tickets", 260),
                content,
                Kit.Row(
                    16,
                    new WishPoolTaskGift(ProductId.TenWishes, "wish/ticket"),
                    new WishPoolTaskGift(ProductId.ThirtyWishes, "wish/tickets")
                )
            )
            .Toned(Tone.Rose);
        (textTitleBg, btnClose) = (popup.Title, popup.CloseButton!);
        return popup;
    }
}
