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
            .. Ids(23100, 23101), // the last row of a paged list
            .. Ids(23450, 23457), // what became of the save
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
    public void No_cell_is_empty() =>
        Assert.Empty(Cells.Where(cell => cell.Text == "").Select(cell => (cell.Language, cell.Id)));

    [Fact]
    public void Translations_keep_the_placeholders_and_close_their_colour_tags()
    {
        const string colorSpan = "<color=#[0-9a-fA-F]{6}>[^<>]+</color>";
        string[] placeholders = ["$a", "$b", "%a", "a%", "n%", "$a/$b"];

        // Callers replace every copy of the marks that English has; other marks are plain letters to them.
        static int Count(string text, string mark) => Regex.Count(text, Regex.Escape(mark));

        Assert.Empty(
            from cell in Cells
            from mark in placeholders
            let count = Count(English(cell.Id), mark)
            where count > 0 && Count(cell.Text, mark) != count
            select (cell.Language, cell.Id, mark)
        );
        Assert.All(Cells, cell => Assert.DoesNotMatch("</?color", Regex.Replace(cell.Text, colorSpan, "")));
    }

    [Fact]
    public void A_line_breaks_only_at_a_whole_marker()
    {
        // A slash stands alone only between the two counts of a task and in a closing tag.
        var stray = new Regex(@"/ n|\\|(?<!<)/(?!n)");

        Assert.Empty(
            Cells
                .Where(cell => stray.IsMatch(Regex.Replace(cell.Text, @"\$a/\$b|\d/\d", "")))
                .Select(cell => (cell.Language, cell.Id, cell.Text))
        );
    }

    [Fact] // Without blanks between words, a line of one character and its stop reads as a word left behind.
    public void No_line_of_a_language_without_blanks_is_one_character()
    {
        LanguageType[] unspaced = [LanguageType.CN, LanguageType.TW, LanguageType.JP, LanguageType.TH];

        Assert.Empty(
            from cell in Cells
            where unspaced.Contains(cell.Language)
            let lines = cell.Text.Split("/n")
            where lines.Length > 1 && lines.Any(line => Regex.Replace(line, @"[\p{P}\p{Z}\s\u200B]", "").Length == 1)
            select (cell.Language, cell.Id, cell.Text)
        );
    }

    [Fact]
    public void Each_language_colours_the_styles_that_English_colours()
    {
        // The lively style has two shades: English writes the yellow a step bluer than the Chinese and Thai lines.
        static string Styles(string text) =>
            string.Join(
                ' ',
                Regex
                    .Matches(text, "<color=#([0-9a-fA-F]{6})>")
                    .Select(match => match.Groups[1].Value.ToLower().Replace("ffce27", "ffce29"))
                    .Order()
            );

        Assert.Empty(
            Cells
                .Where(cell => Styles(cell.Text) != Styles(English(cell.Id)))
                .Select(cell => (cell.Language, cell.Id, cell.Text))
        );
    }

    [Fact]
    public void No_column_copies_an_English_sentence()
    {
        // Names, brands and single words may read the same in several languages; a phrase of three English words may not.
        static bool IsSentence(string text) =>
            text.Split(' ', '\u00A0').Count(word => Regex.IsMatch(word, "^[A-Za-z'’,.!?：:]{2,}$")) >= 3;
        var stillEnglish = Ids(23000, 23599).ToHashSet(); // the newest texts, written in English in every column so far
        (LanguageType, double)[] keptInEnglish = [(LanguageType.PT, TextId.WishMerchant)];

        Assert.Equal(
            keptInEnglish,
            Cells
                .Where(cell => cell.Language != LanguageType.EN && !stillEnglish.Contains(cell.Id))
                .Where(cell => cell.Text == English(cell.Id) && IsSentence(cell.Text))
                .Select(cell => (cell.Language, cell.Id))
        );
    }

    [Fact]
    public void The_texts_that_callers_take_apart_keep_their_pieces() =>
        Assert.All(
            LanguageExc.Columns,
            language =>
            {
                string Text(double id) => LanguageExc.Find(id, language)!;
                Assert.Contains("1000", Text(286));
                Assert.Contains($"{Polt_2007Hint.i200}", Text(3735));
                Assert.Single(Text(4147), '%');
                Assert.Matches("/n<color=#FA2B29>[^<>]+</color>$", Text(4324));
            }
        );

    [Fact]
    public void Each_interface_text_has_one_name_and_each_name_a_text()
    {
        var named = typeof(TextId).GetFields().Select(field => (double)(int)field.GetValue(null)!).ToList();

        Assert.Distinct(named);
        Assert.Empty(named.Except(LanguageExc.list.Keys));
        Assert.Empty(Ids(1, 585).Concat(Ids(4282, 4325)).Except(named));
    }

    [Theory] // Every other column names some suits in its own way.
    [InlineData("EN", "“{0}”")]
    [InlineData("TW", "【{0}】")]
    public void A_locked_portraits_hint_names_the_suit_that_unlocks_it(string column, string quoted)
    {
        var language = Enum.Parse<LanguageType>(column);
        Assert.All(
            headExc.list.Values.Where(head => head.hint != 0),
            head =>
            {
                var suit = suitExc.list.Values.Single(suit => suit.suit == head.unlockcondition);
                var name = LanguageExc.Find(suit.name, language);
                Assert.Contains(string.Format(quoted, name), LanguageExc.Find(head.hint, language));
            }
        );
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
