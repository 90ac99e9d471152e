using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>What a box of a union's bar holds, in a bubble beneath it, until the next tap.</summary>
sealed class BoxRewardTip : Node
{
    /// <summary>The box whose rewards it shows.</summary>
    public int AssTofId = -1;

    public BoxRewardTip()
    {
        Name = "BoxRewardTip";
        Size = Stage.Size;
        Active = false;
    }

    /// <summary>Rewards as "item,count" joined by "&amp;", under a box at a place on the stage.</summary>
    public void SetInfo(int box, string rewards, Vector2 under)
    {
        (AssTofId, Active) = (box, true);
        DestroyChildren();
        var cells = Kit.Row(
            6,
            [
                .. ShowItemInfo
                    .Parse(rewards)
                    .Select(reward =>
                        new RaceBoxItem(130).Set(cell => cell.SetInfo(reward.rewardName, $"{reward.Count}"))
                    ),
            ]
        );
        cells.LayOut();
        var room = Math.Max(Stage.Size.X / 2 - cells.Width / 2 - 50, 0);
        var middle = Math.Clamp(under.X, -room, room);
        AddAll(
            Kit.Dimmer(() => Active = false, darkness: 0),
            Kit.Tip(cells, pointsUp: true, tailOffset: under.X - middle).At(under.X, under.Y - 125)
        );
    }
}
