namespace LunarCouturier.Game;

/// <summary>A pop-up that offers more moves for a lost level. Only its close button turns the offer down.</summary>
abstract class MovesOffer : UIBase
{
    protected Popup popup = null!;

    protected static int Price => DataMgr.ContinuePrice;

    /// <summary>The purchase's name in the platform's events.</summary>
    protected static string PriceName => DataMgr.levelBuyStemp < 5 ? $"diamond{Price}" : "diamondmore";

    protected abstract void Decline();

    protected Popup Card(Words title, params ReadOnlySpan<Node?> content) =>
        popup = Kit.Popup(title, TurnDown, content).With(new Diamond().At(0, 880));

    protected static Node Rosette(int moves) =>
        Kit.Hero(
            Kit.Picture("level/more-moves")
                .With(Kit.Text($"+{moves}", Styles.Light(124, Tone.Rose), 210, 160).At(0, 10))
        );

    /// <summary>How near the level was to being won.</summary>
    protected static Node GoalsLeft() =>
        Kit.Picture("ui/plaque").Sized(Kit.ContentWidth, 224).With(GoalIcon.RowOf(MatchScene.This.targets).At(0, 4));

    protected void TurnDown() =>
        popup.Dismiss(() =>
        {
            Close();
            Decline();
        });

    protected void BuyMoves(string eventName, int eventValue)
    {
        if (!LevelFlow.Paid(DataMgr.BuyContinue()))
            return;
        KorvelSDK.KorvelApp.CustomEvent(eventName, $"{eventValue}");
        PlayOn(Balance.BoughtMoves);
    }

    protected void PlayOn(int moves)
    {
        Close();
        LevelFlow.Resume(moves);
    }
}
