/*
 * Plays the opening of a box as a chain of steps, each started by the one before. SetInfo starts
 * the chest's clip and a delay, Reveal lifts the reward out, a tap runs FlyOut, and Arrive shows
 * sparks and closes the panel. The stored boxShop picks the reward, its destination and its sparks
 * throughout, so SetInfo must come first.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A free box of the shop opens, shows what it held, and on a tap sends it to the main screen.</summary>
sealed partial class UIBoxOpen : UIBase
{
    const float RevealDelay = 1.5f;
    const float RevealTime = 0.6f;
    const float RevealRise = 300;
    const float FlyTime = 0.5f;
    const float LingerTime = 0.2f;

    BoxShop boxShop;

    /// <summary>The reward is granted already: this only shows it.</summary>
    public void SetInfo(BoxShop kind, int coins, string propId)
    {
        AudioMgr.Play(MusicAudio.开宝箱);
        tapToClaim.Words = TextId.TapToClaim;
        tapToClaim.Active = false;
        boxShop = kind;
        (coin.Active, prop.Active) = (kind == BoxShop.Coin, kind == BoxShop.Prop);
        if (kind == BoxShop.Prop)
            proItemNameID.Sprite = Art.Item(propId);
        else
            coinText.Text = ShopItem.Amount(coins);
        (kind == BoxShop.Coin ? coin : prop).Attach(new Animator(ChestOpening) { StartingClip = ChestOpening.Name });
        // Taps count only once the reward has risen; Reveal turns the button on again.
        btn.Interactable = false;
        TimeManager.instance.DalyTime(RevealDelay, Reveal);
    }

    Node Won => boxShop == BoxShop.Coin ? coinItem : proItem;

    void Reveal()
    {
        // The panel may have been removed during the delay.
        if (!Exists)
            return;
        item.Active = true;
        var won = Won;
        won.Active = true;
        won.ScaleTo(2, RevealTime);
        // Either reward starts at -60 and so ends at -60 + 300 = 240.
        won.MoveYTo(coinItem.Y + RevealRise, RevealTime)
            .Then(() =>
            {
                tapToClaim.Active = true;
                btn.Interactable = true;
                btn.Clicked += FlyOut;
            });
    }

    void FlyOut()
    {
        // Unhooked at the first tap, so that a second cannot start another flight.
        btn.Clicked -= FlyOut;
        btn.Interactable = false;
        tapToClaim.Text = "";
        // Hidden to uncover the main screen's counters during the flight; Arrive shows the shop
        // again.
        UIManager.ActivePanel(UIPanelType.UIShop, false);
        backdrop.Active = false;
        var won = Won;
        won.ScaleTo(0.5f, FlyTime);
        var destination = Destination();
        won.MoveToWorld(destination, FlyTime).Eased(Ease.InBack).Then(() => Arrive(destination));
    }

    Vector2 Destination()
    {
        // Without a main screen there is no counter to aim at, so the reward flies 900 up from
        // where it is.
        if (MainScreen.Current is not { } home)
            return Won.WorldPosition + new Vector2(0, 900);
        return boxShop == BoxShop.Coin
            ? home.goldTrf.WorldRect.Center + new Vector2(-100, 0)
            : home.ToLevelBtn.WorldRect.Center;
    }

    void Arrive(Vector2 destination)
    {
        var sparks = boxShop == BoxShop.Coin ? eff1 : eff2;
        sparks.WorldPosition = destination;
        sparks.Active = true;
        TimeManager.instance.DalyTime(
            LingerTime,
            () =>
            {
                // The reward was granted before the chest opened, but the money display is
                // refreshed only here, after the flight.
                UIManager.ActivePanel(UIPanelType.UIShop, true);
                UIManager.RemovePanel(UIPanelType.UIBoxOpen);
                UIManager.RefreshMoney();
            }
        );
    }
}
