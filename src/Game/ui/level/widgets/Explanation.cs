using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A speech bubble under the thing that it explains, until the next tap.</summary>
class Explanation : Node
{
    const float TextWidth = 620;

    /// <summary>How far the bubble's middle may lie from the screen's, so that it stays over the card.</summary>
    const float Reach = 90;

    public Explanation(Words words, Vector2 subject)
    {
        var middle = Math.Clamp(subject.X, -Reach, Reach);
        AddAll(
            Kit.Dimmer(Destroy, darkness: 0),
            Kit.Tip(Kit.Text(words, Styles.Ink(38), TextWidth), pointsUp: true, tailOffset: subject.X - middle)
                .At(subject.X, subject.Y - 36)
                .PopsIn(0)
        );
    }
}

/// <summary>Explains the multiplier of a level's event rewards.</summary>
sealed class BattleTipsPanel(int power, Vector2 subject)
    : Explanation(Utility.GetLanguage(TextId.RewardMultiplierTip).Replace("a%", $"{power}"), subject);
