using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>An outfit on her: a garment from the catalogue, a reward before it is claimed, or another player's look.</summary>
sealed class UINewPreview : UIBase
{
    const string Wings = "wings";

    public readonly UIModel uiModel = new();
    Popup popup = null!;
    Caption txtTips = null!;

    /// <summary>A tap anywhere closes it, on the card as beside it, as its last line says.</summary>
    protected override Node Layout() =>
        popup = Kit.Popup(
                TextId.Preview,
                Close,
                Kit.Tappable(
                        Kit.Column(
                            30,
                            new Alcove(820, 1120).With(uiModel.Scaled(0.7f).At(0, 0)),
                            txtTips = Kit.Text(TextId.TapToClose, Styles.Note, 700, 60)
                        ),
                        Close
                    )
                    .Named("Outfit")
            )
            .Set(popup => popup.Dimmer.Clicked += Close);

    public void SetTitleText() => SetTexts(TextId.Preview, TextId.TapToClose);

    /// <summary>Shows wings or a suit over the saved outfit and, when it is received now, gives it.</summary>
    /// <param name="modelInfo">Only the empty text asks for anything.</param>
    public void SetData(string clothName, bool isReceive, string? modelInfo)
    {
        if (modelInfo != "")
            return;
        uiModel.ReadDataInfo();
        SetTexts(isReceive ? TextId.Rewards : TextId.Preview, isReceive ? TextId.TapToClaim : TextId.TapToClose);
        if (clothName.StartsWith(Wings, StringComparison.Ordinal))
        {
            uiModel.SetPartID(SpineManager.GetSpineResource(clothName));
            if (isReceive)
                DataMgr.data.ownDress.TryAdd(clothName, false);
            return;
        }
        var suit = int.Parse(clothName);
        uiModel.PutOnSuit(suit);
        if (!isReceive || DataMgr.data.ownSuit.ContainsKey(clothName))
            return;
        foreach (var garment in SpineManager.GetListPart(suit))
            DataMgr.GrantGarment(garment);
        DataMgr.data.ownSuit.TryAdd($"{suit}", false);
    }

    /// <summary>Puts on, over what she wears, the pieces named and joined by ampersands.</summary>
    public void SetDressData(string dressinfo)
    {
        foreach (var resource in dressinfo.Split('&', StringSplitOptions.RemoveEmptyEntries))
            SetInfo(resource);
        SetTitleText();
    }

    public void SetInfo(string resource) => uiModel.SetPartID(SpineManager.GetSpineResource(resource));

    void SetTexts(int title, int tips) => (popup.Title.Words, txtTips.Words) = (title, tips);
}
