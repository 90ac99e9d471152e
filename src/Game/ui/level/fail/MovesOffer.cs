using KorvelSDK;
using LunarCouturier.Game.Match;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>A pop-up that offers more moves for a lost level. Closing it turns the offer down.</summary>
abstract class MovesOffer : LevelPopup
{
    protected static int Price => DataMgr.ContinuePrice;

    /// <summary>The purchase's name in the platform's events.</summary>
    protected static string PriceName => DataMgr.levelBuyStemp < 5 ? $"diamond{Price}" : "diamondmore";

    public override void UICreat()
    {
        base.UICreat();
        popup.Add(Kit.Purse(new Diamond()));
    }

    protected abstract void Decline();

    protected override void Cancel() => Dismiss(Decline);

    protected static Node Rosette(int moves) =>
        Kit.Hero(
            Kit.Picture("level/more-moves")
                .With(Kit.Text($"+{moves}", Styles.Light(124, Tone.Rose), 210, 160).At(0, 10))
        );

    /// <summary>How near the level was to being won.</summary>
    protected static Node GoalsLeft() =>
        Kit.Picture("ui/plaque").Sized(Kit.ContentWidth, 224).With(GoalIcon.RowOf(MatchScene.This.targets).At(0, 4));

    protected void BuyMoves(string eventName, int eventValue)
    {
        if (!LevelFlow.Paid(DataMgr.BuyContinue()))
            return;
        KorvelApp.CustomEvent(eventName, $"{eventValue}");
        PlayOn(Balance.BoughtMoves);
    }

    protected void PlayOn(int moves)
    {
        Close();
        LevelFlow.Resume(moves);
    }
}
