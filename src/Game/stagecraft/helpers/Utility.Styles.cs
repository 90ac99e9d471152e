using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Stagecraft;

enum DressStyle
{
    noStyle,
    gorgeous,
    mature,
    lively,
    sexy,
    grace,
    pure,
    Simplicity,
    lovely,
}

/// <summary>A style's name, as a text id, and its colour.</summary>
readonly record struct DressTabAndColor(int LanagerID, Color useColor);

sealed partial class Utility
{
    /// <summary>What a piece counts for when the task suggests it.</summary>
    const float SuggestedFactor = 1.2f;

    static readonly DressStyle[] ChartOrder =
    [
        DressStyle.mature,
        DressStyle.gorgeous,
        DressStyle.sexy,
        DressStyle.grace,
        DressStyle.lovely,
        DressStyle.lively,
        DressStyle.Simplicity,
        DressStyle.pure,
    ];

    public static DressTabAndColor GetDressTypeColor(DressStyle tab) =>
        tab switch
        {
            DressStyle.gorgeous => new(TextId.StyleGorgeous, Color.FromBytes(255, 127, 87)),
            DressStyle.mature => new(TextId.StyleMature, Color.FromBytes(234, 73, 77)),
            DressStyle.lively => new(TextId.StylePerky, Color.FromBytes(255, 206, 39)),
            DressStyle.sexy => new(TextId.StyleSexy, Color.FromBytes(221, 119, 227)),
            DressStyle.grace => new(TextId.StyleGrace, Color.FromBytes(105, 165, 255)),
            DressStyle.pure => new(TextId.StylePure, Color.FromBytes(120, 228, 102)),
            DressStyle.Simplicity => new(TextId.StyleSimple, Color.FromBytes(106, 215, 246)),
            DressStyle.lovely => new(TextId.StyleAdorable, Color.FromBytes(255, 130, 154)),
            _ => default,
        };

    /// <summary>An outfit's points in each style: mature, gorgeous, sexy, grace, lovely, lively, simple, pure.</summary>
    /// <param name="ts">The resource names of the pieces worn.</param>
    public static long[] GetScor(IEnumerable<string> ts)
    {
        var pieces = PiecesNamed(ts);
        return [.. ChartOrder.Select(style => pieces.Sum(piece => Points(piece, style)))];
    }

    /// <summary>An outfit's score for a task that suggests some pieces and asks for styles, by name or number.</summary>
    public static long GetScor(IEnumerable<string> ts, IEnumerable<string> suggestList, IEnumerable<string> att)
    {
        var pieces = PiecesNamed(ts);
        return att.Select(Enum.Parse<DressStyle>)
            .Where(ChartOrder.Contains)
            .Sum(style => pieces.Sum(piece => (long)(Factor(piece) * Points(piece, style))));

        float Factor(Class_spineExc piece) => suggestList.Contains(piece.resources) ? SuggestedFactor : 1;
    }

    static Class_spineExc[] PiecesNamed(IEnumerable<string> names) =>
        [.. names.SelectMany(name => spineExc.list.Values.Where(row => row.resources == name).Take(1))];

    static long Points(Class_spineExc piece, DressStyle style) => long.Parse(piece.Score[(int)style]);
}
