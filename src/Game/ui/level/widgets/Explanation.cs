namespace LunarCouturier.Game;

/// <summary>A speech bubble under the thing that it explains, until the next tap.</summary>
class Explanation : Node
{
    public Explanation(Words words, Vector2 subject) =>
        AddAll(
            Kit.Dimmer(Destroy, darkness: 0),
            Kit.Tip(Kit.Text(words, Styles.Ink(38), 700), pointsUp: true, tailOffset: subject.X)
                .At(subject.X, subject.Y - 36)
                .PopsIn(0)
        );
}

/// <summary>Explains the multiplier of a level's event rewards.</summary>
sealed class BattleTipsPanel(int power, Vector2 subject)
    : Explanation(Utility.GetLanguage(TextId.RewardMultiplierTip).Replace("a%", $"{power}"), subject);
