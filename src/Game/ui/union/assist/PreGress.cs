using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Ui;

enum ProgressBoxType
{
    公会助力 = 0, // union assist
    公会宝藏 = 1, // union treasure
}

/// <summary>
/// A union's total on a bar, with a box at each threshold. The boxes stand evenly spaced, so the bar fills through
/// the thresholds: halfway between the second and the third box is halfway between their scores.
/// </summary>
sealed class PreGress : Node
{
    /// <summary>
    /// Where the bar lies, from its left end, and how far along it the first box stands; the others follow evenly
    /// to its right end. The treasure's four chests share the bar with its total. The assist's five boxes need the
    /// whole width for a claim badge under each one, so its total stands apart, where its panel puts
    /// <see cref="Score"/>.
    /// </summary>
    readonly record struct Span(float Left, float Width, float Lead, bool ScoreBeside);

    static readonly Span Assist = new(-505, 930, 130, ScoreBeside: false),
        Treasure = new(-330, 780, 195, ScoreBeside: true);

    readonly Span span;
    public readonly List<int> Limit = [];
    public readonly List<ProgressBox> listBox;
    public readonly Caption userGh = Kit.Text("", Styles.Count with { Size = 36 }, 120, 50);
    public readonly ProgressBar sld;

    /// <summary>The total with its icon: beside the bar's start, or for the panel to place.</summary>
    public readonly Node Score;
    public int curUnionTotal;

    public PreGress(ProgressBoxType type, int boxes, Action<int, string> showTip)
    {
        Name = "PreGress";
        Size = new(1040, 250);
        span = type == ProgressBoxType.公会助力 ? Assist : Treasure;
        sld = Kit.Progress(span.Width, Tone.Amber, 48);
        listBox = [.. Enumerable.Range(0, boxes).Select(index => new ProgressBox(type, index, showTip))];
        sld.Label.Active = false;
        Add(sld.At(span.Left + span.Width / 2, -10));
        Score = Kit.Plaque(Kit.Row(6, Kit.Picture("items/assist-score", 52), userGh));
        if (span.ScoreBeside)
            Add(Score.At(-405, -10));
        foreach (var (index, box) in listBox.Index())
            Add(box.At(span.Left + Along(index + 1), 0));
    }

    /// <summary>How far from the bar's left end a point stands that is so many boxes along, in part or whole.</summary>
    float Along(float boxes)
    {
        var step = (span.Width - span.Lead) / Math.Max(listBox.Count - 1, 1);
        return boxes <= 1 ? span.Lead * boxes : span.Lead + step * (boxes - 1);
    }

    /// <summary>How far along the bar a total stands, with the boxes evenly spaced.</summary>
    public static float Fraction(long total, IReadOnlyList<int> limits)
    {
        if (limits.Count == 0)
            return 0;
        var below = 0L;
        for (var index = 0; index < limits.Count; index++)
        {
            if (total < limits[index])
                return (index + (float)(total - below) / Math.Max(limits[index] - below, 1)) / limits.Count;
            below = limits[index];
        }
        return 1;
    }

    public void SetTotalProgress(int total)
    {
        curUnionTotal = total;
        Limit.Clear();
        Limit.AddRange(
            AssistController.single.assitRankData.Select(row => (int)Math.Clamp(row.Threshold, 0, int.MaxValue))
        );
        var counts = (DataMgr.GetActInfo(ActityType.公会助力)?.data2 ?? "").Split('*');
        foreach (var (index, box) in listBox.Index())
        {
            box.Active = index < Limit.Count;
            if (box.Active)
                box.SetInfo(total, Limit[index], index, Count(counts, index));
        }
        Show(total);
    }

    public void SetTreasureProgress(int total)
    {
        curUnionTotal = total;
        if (DataMgr.GetActInfo(ActityType.公会宝藏) is not { } treasure)
            return;
        if (treasure.data5 == "")
            treasure.data5 = "1*1*1*1";
        Limit.Clear();
        foreach (var row in TreasureRows(treasure))
        {
            var score = (int?)row["Score"] ?? 0;
            if (listBox.ElementAtOrDefault(((int?)row["ID"] ?? 0) - 1) is { } numbered)
                numbered.SetShoLabel(score);
            Limit.Add(score);
        }
        var counts = treasure.data5.Split('*');
        foreach (var (index, box) in listBox.Index())
            if (index < Limit.Count)
                box.SetInfo(total, Limit[index], index, Count(counts, index));
        Show(total);
    }

    public static List<JObject> TreasureRows(ActivityData treasure)
    {
        try
        {
            return [.. JArray.Parse(treasure.data).OfType<JObject>()];
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return [];
        }
    }

    static int Count(string[] counts, int index) =>
        int.TryParse(counts.ElementAtOrDefault(index), out var count) ? count : 0;

    void Show(int total)
    {
        userGh.Text = $"{total}";
        sld.Value = Along(Fraction(total, Limit) * Limit.Count) / span.Width;
    }
}
