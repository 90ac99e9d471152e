using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class Recharge
{
    /// <summary>What lies behind the items.</summary>
    readonly Node setting;

    readonly Node content;
    readonly Ribbon bgTitle;
    readonly Caption closeText;
    readonly KrvButton Close;

    public Recharge()
    {
        Size = Stage.Size;
        bgTitle = Kit.Ribbon(TextId.PurchasedSuccessfully).With(Kit.Picture("ui/crescent", 104).At(0, 144));
        closeText = Kit.Text(TextId.TapToContinue, Styles.Bright, 900, 120).Pulses().Hidden();
        AddAll(
            setting = Kit.Screen(Kit.Dimmer(darkness: 0.86f), Kit.Sparkles(960, 1100), bgTitle),
            content = new Node { IgnoresInput = true },
            Close = new KrvButton(OnTap)
            {
                Sinks = false,
                Interactable = false,
                只能触碰一次 = true,
            }.Filling()
        );
        Close.Add(closeText);
        Attach(
            new UIAnimator(
                new(setting, UIAnimatorType.淡入, 0.2f),
                new(bgTitle, UIAnimatorType.渐大, 0.3f) { ease = Ease.OutBack }
            )
            {
                自动播放 = true,
            }
        );
        Arrange();
    }

    /// <summary>Puts the items in their places, with the title above them and the tip beneath.</summary>
    void Arrange()
    {
        foreach (var (index, item) in creatItem.Index())
        {
            var (place, scale) = RewardTypeItem.Slot(index, creatItem.Count);
            item?.At(place.X, place.Y).Scaled(scale);
        }
        var top = RewardTypeItem.Slot(0, Math.Max(creatItem.Count, 1)).Place.Y;
        (bgTitle.Y, closeText.Y) = (top + 350, -top - 380);
    }
}
