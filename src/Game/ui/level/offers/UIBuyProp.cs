/*
 * Offers one prop for diamonds or for a video, and returns control to the opener on closing.
 * SetInfo stores the prop and the callback and refreshes the card. Buy and Watch both lead to
 * Cancel, so the callback runs after a purchase or a video as well as after a plain close.
 */
using LunarCouturier.Game.Match;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>More of a booster or a tool: three for diamonds, or one for a video.</summary>
sealed partial class UIBuyProp : LevelPopup
{
    /// <summary>
    /// Keyed by item id. UIUpdate looks the prop up without a fallback and throws if it is absent,
    /// so a new prop needs an entry here.
    /// </summary>
    static readonly Dictionary<string, (int Title, int Description)> Texts = new()
    {
        [ItemId.Rocket] = (TextId.Rocket, TextId.StartWithRocket),
        [ItemId.Bomb] = (TextId.Bomb, TextId.StartWithBomb),
        [ItemId.ColorBall] = (TextId.RainbowBall, TextId.StartWithRainbowBall),
        [ItemId.MagicWand] = (TextId.MagicWand, TextId.MagicWandDescription),
        [ItemId.Brush] = (TextId.Brush, TextId.BrushDescription),
        [ItemId.Iron] = (TextId.Iron, TextId.IronDescription),
        [ItemId.Windmill] = (TextId.Windmill, TextId.WindmillDescription),
    };

    /// <summary>
    /// Gives a refresh that comes before SetInfo a prop with an entry in Texts.
    /// </summary>
    Prop prop = Prop.Rocket;
    Action? callback;

    public void SetInfo(MatchFunTool tool, Action? onClose) => SetInfo(Prop.Of(tool), onClose);

    public void SetInfo(Prop offered, Action? onClose)
    {
        (prop, callback) = (offered, onClose);
        UIUpdate();
    }

    // The diamond counter leads to the shop, which needs the server.
    public override void UIEventRegister() => Network.instance.IsPauseRequest = false;

    public override void UIUpdate()
    {
        (popup.Title.Words, jieshaoText.Words) = (Texts[prop.Id].Title, Texts[prop.Id].Description);
        icon.Sprite = Art.Item(prop.Id);
        owned.Text = $"{Utility.GetLanguage(TextId.Owned)}: {prop.Stock}";
        videoOffer.Active = prop.AdsLeft > 0;
        // A prop with a Tool gets a slash and the daily word after its number; one without a Tool
        // shows the number alone.
        remainText.Text =
            Utility.GetLanguage(TextId.Remain)
            + prop.AdsLeft
            + (prop.Tool == null ? "" : "/" + Utility.GetLanguage(TextId.Daily));
    }

    protected override void Cancel() =>
        Dismiss(() =>
        {
            LevelFlow.PauseRequestsWhilePlaying();
            callback?.Invoke();
        });

    void Buy()
    {
        // A purchase that did not go through leaves the panel open.
        if (DataMgr.BuyPropEvent(prop).isOk)
            Cancel();
    }

    void Watch() => DataMgr.Ads_AddProp(prop, Cancel);
}
