using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Match;

// What a layer does by itself at the end of a round.
partial class MatchItem
{
    /// <summary>The layer of the same piece that takes this one's place.</summary>
    MatchItem? switchItemByRoundEnd;

    // The first rounds in which each change may happen
    public int canClimbRound;
    int canSwitchRound;
    int canSwitchColorRound;

    public bool climbItemByRoundEnd => layer.climbItemByRoundEnd;

    /// <summary>Brings the top layer's other form to the top, as when a lit lantern goes out.</summary>
    public void SwitchForm()
    {
        if (GetTopSub() is not { switchItemByRoundEnd: { } form } top || scene.roundNum < top.canSwitchRound)
            return;
        subs.Remove(form);
        subs.Add(form);
        Refresh();
        if (top.layer.resetAICounterType == ResetAICounterType.回合结束时重置)
            FeijiCounter = top.layer.resetCounterByRoundEnd;
    }

    /// <summary>Moves each shown layer on to the next colour of its cycle.</summary>
    public void SwitchColor()
    {
        foreach (var sub in subs)
        {
            var cycle = sub.layer.RoundSwitchColor;
            if (cycle.Length == 0 || sub.isDeath || !sub.Active || scene.roundNum < sub.canSwitchColorRound)
                continue;
            if (sub.PlaceInCycle(sub.colorType) is >= 0 and var place)
                sub.Wear(cycle[(place + 1) % cycle.Length]);
            sub.canSwitchColorRound = scene.roundNum + 1;
        }
    }

    public void StartCycleAt(ColorType color)
    {
        foreach (var sub in subs)
        {
            if (sub.PlaceInCycle(color) is >= 0 and var place)
                sub.Wear(sub.layer.RoundSwitchColor[place]);
        }
    }

    int PlaceInCycle(ColorType color) => Array.FindIndex(layer.RoundSwitchColor, entry => entry.colorType == color);

    void Wear(MatchColorSprite entry) => (colorType, img.Sprite) = entry;
}
