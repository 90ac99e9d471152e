/*
 * Fills the inbox from the union's help list and keeps its count right as gifts are taken.
 * Registering stores the panel in RecPhyContronller, through which a row reports one gift less
 * without knowing the panel.
 */
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>The inbox of lives that team mates have sent.</summary>
sealed partial class UIFressPhysical : LevelPopup
{
    int waiting;

    public override void UIRegister()
    {
        base.UIRegister();
        RecPhyContronller.ins.inbox = this;
        var gifts = UnionController.ins.helpList;
        // Old rows go first, so registering again does not double the list.
        rows.DestroyChildren();
        rows.AddAll([.. gifts.Select(gift => new ItemFressPhysical(gift))]);
        Count(gifts.Count);
    }

    public void CountOneLess() => Count(waiting - 1);

    void Count(int gifts)
    {
        number.Text = $"{waiting = gifts}";
        (list.Active, tipsTrs.Active) = (gifts > 0, gifts <= 0);
    }

    void Request() =>
        Dismiss(() =>
        {
            UIManager.RemovePanel(UIPanelType.UIRecPhysical);
            MainController.instance.uitab?.guildEvent();
        });
}

/// <summary>Knows the open inbox, for the rows that change it.</summary>
sealed class RecPhyContronller : Single<RecPhyContronller>
{
    public UIFressPhysical? inbox;

    public void Notic_RefshUI()
    {
        // The stored inbox may have closed since, so a dead one is passed over.
        if (inbox is { IsLive: true })
            inbox.CountOneLess();
    }
}
