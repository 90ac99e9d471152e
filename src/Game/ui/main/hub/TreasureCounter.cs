using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>The amount on a treasure's icon. It keeps what it showed last, so that a win can count up from there.</summary>
sealed class TreasureCounter : Node
{
    static readonly Vector2 GainOffset = new(-200, 60);

    readonly MainIcon icon;
    readonly ActityType kind;
    readonly Label counter = Kit.Text("", Styles.Count with { Size = 32 }, 140, 44).At(0, -22);

    int shown;
    Tween? counting;

    public TreasureCounter(MainIcon icon, ActityType kind, string currency)
    {
        (this.icon, this.kind) = (icon, kind);
        icon.btnIcon.Add(counter);
        Burst = Add(
            new GoldEffect(currency)
            {
                endGO = icon,
                goldCount = 4,
                endMusic = null,
            }
        );
    }

    /// <summary>Coins or diamonds that fly from the middle of the screen into the treasure.</summary>
    public GoldEffect Burst { get; }

    /// <summary>Shows the icon for a running treasure, whose amount is kept within its tier, or else hides it.</summary>
    public void Show(ActivityData? treasure)
    {
        var appears = !icon.Active;
        icon.Active = treasure != null;
        if (treasure == null)
            return;
        if (!icon.Picture.IsTweening)
            icon.Picture.Wobble(10, -10);
        var tier = DataMgr.TreasureStageOf(treasure);
        if (tier != null)
            treasure.activ_Level = Math.Clamp(treasure.activ_Level, tier.min, tier.max);
        if (appears || treasure.activ_Level == tier?.min)
            Refresh(isAni: false);
    }

    public void Refresh(bool isAni)
    {
        if (DataMgr.GetActInfo(kind) is not { isOpen: true } treasure)
            return;
        counting?.Kill();
        var (from, to) = (shown, (int)treasure.activ_Level);
        if (!isAni)
        {
            Read(to);
            return;
        }
        if (to > from)
            RaiseGain(to - from);
        counting = this.Animate(1, t => Read((int)float.Lerp(from, to, t)));
    }

    void Read(int amount) => counter.Text = $"{shown = amount}";

    void RaiseGain(int gain)
    {
        var label = Add(Kit.Word($"+{gain}", Styles.Light(56, Tone.Amber)).Faded(0));
        label.WorldPosition = icon.WorldPosition + GainOffset;
        label.MoveYTo(label.Y + 30, 0.7f);
        label.Sequence().Append(label.FadeTo(0.8f, 0.2f)).Rest(0.5f).Append(label.FadeTo(0, 0.2f)).Then(label.Destroy);
    }
}
