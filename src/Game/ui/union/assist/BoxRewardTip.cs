namespace LunarCouturier.Game;

/// <summary>What a box of a union's bar holds, under the bar, until it is closed.</summary>
sealed class BoxRewardTip : Node
{
    readonly Row cells = Kit.Row(6);

    /// <summary>The box whose rewards it shows.</summary>
    public int AssTofId = -1;

    public BoxRewardTip()
    {
        Name = "BoxRewardTip";
        var well = Kit.Well(cells).Set(it => it.MinSize = new(800, 190));
        Add(well);
        Add(Kit.IconButton(Glyph.Close, () => Active = false, Tone.Rose, 72).Pinned(Anchor.TopRight, 30, 30));
        Size = new(860, 200);
        Active = false;
    }

    /// <summary>Rewards as "item,count" joined by "&amp;".</summary>
    public void SetInfo(int box, string rewards)
    {
        (AssTofId, Active) = (box, true);
        cells.DestroyChildren();
        foreach (var reward in ShowItemInfo.Parse(rewards))
            cells.Add(new RaceBoxItem(140)).SetInfo(reward.rewardName, $"{reward.Count}");
    }
}
