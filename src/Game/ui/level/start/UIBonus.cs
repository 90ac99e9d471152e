/*
 * Replaces the pre-level layout with a treasure, a rain of the same currency and a play button,
 * without goals or boosters. SetType changes picture, tone and rain together, and can be called
 * again because it clears the old rain first. The boosters and banner fields stay null here, so
 * the inherited refresh skips them and the level starts with an empty list of boosters.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>Before a bonus level, which has treasure to gather in place of goals.</summary>
sealed class UIBonus : UIBattleReady
{
    const int CoinType = 1;

    readonly Image treasure = new();
    readonly Node rain = new();

    /// <param name="type">1 for coins, and otherwise diamonds.</param>
    public void SetType(int type)
    {
        var isCoins = type == CoinType;
        treasure.Sprite = Art.Get(isCoins ? "level/coin-purse" : "level/diamond-casket");
        popup.Toned(isCoins ? Tone.Amber : Tone.Sky);
        rain.DestroyChildren();
        rain.Add(Fountain(isCoins ? ItemId.Coins : ItemId.Diamonds));
    }

    protected override Node Layout()
    {
        Card(
            Title,
            Kit.Area(
                Kit.ContentWidth,
                540,
                Kit.Rays(760),
                rain,
                treasure.Sized(572, 468).At(0, -30).Floats(),
                Kit.Sparkles(640, 460)
            ),
            Kit.Text(TextId.BonusLevel, Styles.Ink(72)),
            Kit.MainButton(TextId.Play, Play).Pulses()
        );
        // Gives the panel its diamond dress until a caller chooses. It comes after Card because
        // SetType tones popup.
        SetType(0);
        return popup;
    }

    static Particles Fountain(string itemId) =>
        new(Art.Item(itemId))
        {
            Rate = 7,
            Life = 1.3f,
            Direction = (62, 118),
            Speed = (620, 780),
            Gravity = 1150,
            Diameter = (46, 70),
            Spin = (-160, 160),
        };
}
