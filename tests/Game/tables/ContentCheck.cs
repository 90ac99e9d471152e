using System.Reflection;

namespace LunarCouturier.Tests;

/// <summary>Follows every reference that a table makes to another table, to an item or to a text.</summary>
public class ContentCheck
{
    /// <summary>References that lead nowhere and do no harm, with the reason why.</summary>
    static readonly (string Table, string Kind, IEnumerable<int> Targets)[] KnownGaps =
    [
        // An outline that nothing plays: its later scenes were never written.
        (nameof(PlotExc), "text", Enumerable.Range(2015, 39)),
        // No screen shows a daily task's hint.
        (nameof(DailyTaskExc), "text", Enumerable.Range(2264, 22).Except([2271])),
        // The heroine's base looks are worn by default and are no suits to collect.
        (nameof(spineExc), "suit", [1000, 10000]),
    ];

    [Fact]
    public void Every_reference_leads_somewhere()
    {
        var known = KnownGaps.SelectMany(gap => gap.Targets.Select(id => new Reference(gap.Table, gap.Kind, $"{id}")));
        var dangling = ContentReferences.Dangling();

        Assert.Empty(dangling.Except(known));
        Assert.Empty(known.Except(dangling));
    }

    [Fact]
    public void Every_table_file_has_a_class_that_loads_it()
    {
        Assert.All(
            Directory.GetFiles(Content.PathOf("tables")).Select(Path.GetFileNameWithoutExtension),
            name =>
            {
                var table = typeof(Table).Assembly.GetType($"{typeof(Table).Namespace}.{name}", throwOnError: true)!;
                var rows = table.GetField("list", BindingFlags.Public | BindingFlags.Static)!.GetValue(null);
                Assert.NotEmpty((System.Collections.IDictionary)rows!);
            }
        );
    }
}
