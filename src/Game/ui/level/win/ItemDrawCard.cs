/*
 * Keeps both sides of a card in one button and shows one at a time. Turn squeezes the width to
 * nothing, swaps the sides at that moment and widens the card again. Take marks the card, blocks
 * further taps and reveals the prize, while giving out the prize is left to the caller.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>One lucky card, with a prize on its face and the price of turning it on its back.</summary>
sealed class ItemDrawCard : KrvButton
{
    const float HalfTurnSeconds = 0.14f;

    readonly Image face;
    readonly Image back;
    readonly Node tag = new Node().At(0, -112);

    public ItemDrawCard(DrawCardData prize, bool isBig)
    {
        (Prize, Size) = (prize, new(220, 300));
        face = Add(Kit.Picture("level/card-face"));
        face.AddAll(isBig ? Kit.Rays(250).At(0, 18) : null, Kit.Item(prize.rewardID, prize.rewardNum, 190));
        back = Add(Kit.Picture("level/card-back").With(tag).Hidden());
    }

    public DrawCardData Prize { get; }

    public bool IsTaken { get; private set; }

    public void ShowPrice(Node price)
    {
        // Prices change after each card taken, so the old one goes first or they would pile up.
        tag.DestroyChildren();
        tag.Add(price.PopsIn(0));
    }

    public Tween Turn(bool faceUp) =>
        this.Sequence()
            .Append(this.ScaleTo(new Vector2(0, 1.1f), HalfTurnSeconds))
            .Call(() => (face.Active, back.Active) = (faceUp, !faceUp))
            .Append(this.ScaleTo(1, HalfTurnSeconds));

    /// <summary>
    /// IsTaken is set before the animation starts, so a count of taken cards is right as soon as
    /// this returns.
    /// </summary>
    public void Take()
    {
        (IsTaken, IgnoresInput) = (true, true);
        AudioMgr.Play(MusicAudio.翻牌声);
        Turn(faceUp: true)
            .Then(() =>
            {
                AudioMgr.Play(MusicAudio.获取奖励);
                AddAll(Kit.StarBurst(180), Kit.Tick(76).At(76, 112).PopsIn(0.1f));
            });
    }
}
