using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// The chances of a draw, worked out from the very weights that the draw uses, so that the sheet can't disagree with it.
/// It lies over the panel that owns it, and hides on a tap.
/// </summary>
sealed class TurnHint : Node
{
    readonly Caption textHintTiele;
    readonly Caption textrs;
    readonly Caption textProbability;
    readonly Column rows = Kit.Column(6);

    public TurnHint()
    {
        Size = Stage.Size;
        Add(Kit.Dimmer(Hide));
        var titles = Kit.Area(
            680,
            70,
            textProbability = Kit.Text(TextId.Rewards, Styles.Heading, 330, 70).At(-170, 0),
            textrs = Kit.Text(TextId.Probability, Styles.Heading, 330, 70).At(170, 0)
        );
        var card = Kit.Popup(TextId.Hint, Hide, titles, Kit.Divider(), rows);
        btnHintClose = card.CloseButton!;
        Add(card);
        textHintTiele = card.Title;
    }

    public KrvButton btnHintClose { get; }

    public void Show()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        (textHintTiele.Words, textrs.Words, textProbability.Words) = (TextId.Hint, TextId.Probability, TextId.Rewards);
        Active = true;
    }

    public void Hide() => Active = false;

    /// <summary>One line for each outcome: its picture, what it gives and its share of the weights.</summary>
    public void SetData(IReadOnlyList<(Sprite? icon, string amount)> outcomes, IReadOnlyList<float> weights)
    {
        rows.DestroyChildren();
        var sum = UITurntable.Sum(weights);
        foreach (var ((icon, amount), weight) in outcomes.Zip(weights))
            rows.Add(Line(icon, amount, sum == 0 ? 0 : (int)weight * 100f / sum));
    }

    public void SetData(IEnumerable<TurntableProbability> sectors, IReadOnlyList<float> weights) =>
        SetData(
            [
                .. sectors.Select(sector =>
                    (ABManager.FindPicture(DataPath.TurntableRewardsIcon + $"{sector.id}"), Amount(sector))
                ),
            ],
            weights
        );

    static string Amount(TurntableProbability sector) =>
        ItemTurntable.CountText(ShowItemInfo.Parse(sector.rewards).FirstOrDefault());

    /// <summary>Low enough that the wish pool's fourteen outcomes leave the card within the screen's safe area.</summary>
    const float LineHeight = 82;

    static Node Line(Sprite? icon, string amount, float percent) =>
        Kit.Area(
            680,
            LineHeight,
            new Image(icon).Sized(LineHeight - 6).At(-250, 0),
            Kit.Text(amount, Styles.Body, 220, LineHeight).At(-100, 0),
            Kit.Text(percent % 1 == 0 ? $"{percent:0}%" : $"{percent:0.#}%", Styles.Body, 300, LineHeight).At(170, 0)
        );
}
