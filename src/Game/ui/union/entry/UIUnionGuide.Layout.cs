/*
 * Lays a tip over a stage-sized area, with a floating finger 200 units below it and slightly
 * right.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIUnionGuide
{
    protected override Node Layout() =>
        Kit.Area(
            Stage.Size.X,
            Stage.Size.Y,
            Kit.Tip(TextId.JoinTeamForLives, 560).At(120, -560),
            Kit.Picture("main/finger", 150).At(180, -760).Floats()
        );
}
