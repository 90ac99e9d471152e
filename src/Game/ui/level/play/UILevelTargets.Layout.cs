/*
 * Sets up the goal sash, parked one width to the left, on a node that covers the stage and takes
 * touches.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UILevelTargets
{
    const float SashHeight = 40;

    readonly Image sash = Kit.Picture("level/sash-rose");
    readonly Row row = Kit.Row(6).At(0, -50).Scaled(1.25f);

    public UILevelTargets()
    {
        (Size, Hittable) = (Stage.Size, true);
        // Width follows from the Size set above, so that has to come first.
        Add(sash.At(-Width, SashHeight))
            .AddAll(Kit.Text(TextId.Goal, Styles.Light(84, Tone.Rose), 700, 110).At(0, 122), row);
    }
}
