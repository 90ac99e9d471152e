using System.Text.RegularExpressions;

namespace LunarCouturier.Tests;

public class TextTableTests
{
    static IEnumerable<(LanguageType Language, double Id, string Text)> Cells =>
        from language in LanguageExc.Columns
        from id in LanguageExc.list.Keys
        select (language, id, LanguageExc.Find(id, language)!);

    static IEnumerable<double> Ids(int first, int last, int step = 1) => Enumerable.Sequence<double>(first, last, step);

    static string English(double id) => LanguageExc.list[id].EN;

    [Fact]
    public void Every_language_holds_the_same_ids()
    {
        double[] expected =
        [
            .. Ids(1, 585),
            .. Ids(2001, 2014),
            .. Ids(2054, 2263),
            .. Ids(2286, 3942, step: 23),
            .. Ids(3943, 4325),
            .. Ids(10001, 10064),
            .. Ids(11001, 11061),
            .. Ids(20100, 20116), // the dress screen's own labels
            .. Ids(20700, 20716),
            21100, // the chest's own label
            .. Ids(21800, 21801), // the story's new words
            22200, // the rank list's own label
            .. Ids(22000, 22003), // the shop and its offers
            22400, // the races' and the holidays' labels
            399401,
        ];

        Assert.Equal(expected, LanguageExc.list.Keys);
        Assert.All(
            LanguageExc.Columns,
            language =>
                Assert.Equal(expected.Length + 1, File.ReadLines(Content.PathOf($"text/{language}.tsv")).Count())
        );
    }

    [Fact]
    public void Only_the_known_cells_are_empty() =>
        Assert.Equal(
            [
                .. new double[] { 388, 389 }
                    .Concat(Ids(391, 396))
                    .Select(id => (LanguageType.JP, id)),
                .. Ids(401, 407).Concat([413, 414]).Select(id => (LanguageType.ES, id)),
            ],
            Cells.Where(cell => cell.Text == "").Select(cell => (cell.Language, cell.Id))
        );

    [Fact]
    public void Translations_keep_the_placeholders_and_close_their_colour_tags()
    {
        const string colorSpan = "<color=#[0-9a-fA-F]{6}>[^<>]+</color>";
        string[] placeholders = ["$a", "$b", "%a", "a%", "n%"];

        Assert.All(
            Cells,
            cell => Assert.All(placeholders.Where(English(cell.Id).Contains), mark => Assert.Contains(mark, cell.Text))
        );
        Assert.All(Cells, cell => Assert.DoesNotMatch("</?color", Regex.Replace(cell.Text, colorSpan, "")));
    }

    [Fact]
    public void Each_interface_text_has_one_name_and_each_name_a_text()
    {
        var named = typeof(TextId).GetFields().Select(field => (double)(int)field.GetValue(null)!).ToList();

        Assert.Distinct(named);
        Assert.Empty(named.Except(LanguageExc.list.Keys));
        Assert.Empty(Ids(1, 585).Concat(Ids(4282, 4325)).Except(named));
    }

    [Fact]
    public void A_daily_dress_task_asks_in_colour_for_the_styles_that_it_scores()
    {
        string[] colors = ["ff7f57", "ea494d", "ffce29", "dd77e3", "69a5ff", "78e466", "6ad7f6", "ff829a"];

        Assert.All(
            DailyTaskExc.list.Values,
            task =>
            {
                var lines = StepExc.list[task.Steps].Step.Where(step => step != "");
                var dialogue = string.Concat(lines.Select(step => English(double.Parse(step.Split(':')[1]))));
                var asked = Enumerable.Range(1, colors.Length).Where(style => dialogue.Contains(colors[style - 1]));
                Assert.Equal(task.Limit.Split('&').Select(int.Parse).Order(), asked);
            }
        );
    }
}
