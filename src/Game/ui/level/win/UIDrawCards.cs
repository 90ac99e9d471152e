/*
 * Runs the lucky cards that come before the win panel. UICreat deals the cards before
 * base.UICreat, as the layout needs them, and Shuffle then shows, turns and mixes them before it
 * opens the table to taps. A tap goes to Buy, which picks the way of paying from the number of
 * cards taken, and then to Grant, which gives the prize. Finish closes the panel and loads
 * UILevelWin.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>Shows six prizes, shuffles them and lets the player turn cards: one free, one for a video, more for diamonds.</summary>
sealed partial class UIDrawCards : UIBase
{
    const float LookSeconds = 1.5f;
    const float GatherSeconds = 0.3f;

    List<ItemDrawCard> cards = null!;

    int Taken => cards.Count(card => card.IsTaken);

    public override void UICreat()
    {
        // The level is won already, whatever happens while the cards lie on the table.
        Victory.Settle();
        cards =
        [
            .. DrawCardCtroller.singleton.Deal().Select((prize, place) => new ItemDrawCard(prize, isBig: place == 0)),
        ];
        cards.ForEach(card => card.Clicked += () => Buy(card));
        base.UICreat();
    }

    public override void UIEventRegister() => _ = Shuffle();

    async Routine Shuffle()
    {
        await Wait(LookSeconds);
        AudioMgr.Play(MusicAudio.翻牌声);
        cards.ForEach(card => card.Turn(faceUp: false));
        await Wait(0.4f);
        AudioMgr.Play(MusicAudio.洗牌声);
        cards.ForEach(card => card.MoveTo(Vector2.Zero, GatherSeconds).Eased(Ease.InBack));
        await Wait(GatherSeconds);
        // This reorders the list itself, so the places below follow the new order and cards[0]
        // need not be the big prize any more.
        GameApp.Random.Shuffle(cards);
        foreach (var (place, card) in cards.Index())
        {
            card.BringToFront();
            card.RotateBy(360, 0.5f).After(place * 0.05f);
            card.MoveTo(PlaceOf(place), GatherSeconds).After(0.3f + place * 0.05f).Eased(Ease.OutBack);
        }
        // With six cards the last sets off at 0.55 s and lands at 0.85 s, so all lie still before
        // taps count.
        await Wait(0.9f);
        ShowPrices();
        table.IgnoresInput = false;
    }

    void Buy(ItemDrawCard card)
    {
        if (Taken == 0)
            Grant(card);
        else if (Taken == 1)
            ShowAdsEvent.ShowReward("翻牌子激励准备", "翻牌子激励", () => Grant(card));
        else if (LevelFlow.Paid(DataMgr.SubDiamonds(Balance.LuckyCardPrice, "翻牌")))
            Grant(card);
    }

    void Grant(ItemDrawCard card)
    {
        // The video's callback comes later than the tap, and the card may be taken by then.
        // Without this check its prize would be given twice.
        if (card.IsTaken)
            return;
        DataMgr.data.DrawCardCount++;
        DataMgr.RewardFromItemID(card.Prize.rewardID, card.Prize.rewardNum, "翻牌奖励", ActionType.系统);
        DataMgr.Commit();
        card.Take();
        ShowPrices();
    }

    void ShowPrices() => cards.ForEach(card => card.ShowPrice(PriceTag(Taken)));

    void Finish() =>
        popup.Dismiss(() =>
        {
            Close();
            UIManager.LoadPanel<UILevelWin>(CanvasType.UITab);
        });
}
