using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>Greets the player who has just joined the level race, and sends the unlimited lives it gave to their counter.</summary>
sealed partial class UIActStarOpen : LevelPopup
{
    protected override void Cancel() =>
        Dismiss(() =>
        {
            if (MainScreen.Current is not { } home)
                return;
            var lives = home.Add(
                new GoldEffect(ItemId.UnlimitedStamina)
                {
                    endGO = home.PhySical,
                    scaleGO = home.PhySical,
                    scaleGOScale = GoldEffect.CounterPunch,
                    goldCount = 1,
                }
            );
            lives.WorldPosition = prize.WorldPosition;
            lives.Play();
            lives.DestroyAfter(2);
        });
}
