/*
 * Tests the table loader on small files: row order, escapes, array cells and the place named in an
 * error. Read writes the given text to a temporary file and loads it into Row objects by their id.
 * xUnit makes a new instance for each case, so each has its own file, which Dispose deletes.
 */
namespace LunarCouturier.Tests;

public sealed class TableTests : IDisposable
{
    const string Header = "id\tname\tsteps\n";

    readonly string path = Path.GetTempFileName();

    public void Dispose() => File.Delete(path);

    [Fact]
    public void Rows_keep_the_order_of_the_file_whatever_its_line_endings()
    {
        // Mixes both line endings, a blank line that must be skipped, and a last row without a
        // line break.
        var rows = Read(Header + "7\ta\t\r\n\n-0.5\tb\t\n399401\tc\t");

        Assert.Equal([7, -0.5, 399401], rows.Keys);
        Assert.Equal(["a", "b", "c"], rows.Values.Select(row => row.name));
    }

    /// <summary>
    /// A backslash and n become a line break, while a doubled backslash leaves a backslash and a
    /// plain n. The second row that the test adds shows that an odd cell does not run into the next
    /// line.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData(" \"one, 1*2&3;4/n|\u00A0 ", " \"one, 1*2&3;4/n|\u00A0 ")]
    [InlineData("\"服装\"", "\"服装\"")]
    [InlineData(@"a\nb\r\tc\\n", "a\nb\r\tc\\n")]
    public void Text_loses_nothing(string cell, string expected) =>
        Assert.Equal(expected, Read($"{Header}1\t{cell}\t\n2\tnext\t\n")[1].name);

    /// <summary>
    /// In the last case the escaped bar stays in the text and the doubled backslash becomes one, so
    /// only the bar after it separates. Entries that the cell lacks are empty strings.
    /// </summary>
    [Theory]
    [InlineData("a|b|c", "a", "b", "c")]
    [InlineData("|b", "", "b", "")]
    [InlineData(@"a\|b\\|c", @"a|b\", "c", "")]
    public void An_array_is_filled_to_its_size(string cell, params string[] expected) =>
        Assert.Equal(expected, Read($"{Header}1\t\t{cell}")[1].steps);

    [Theory]
    [InlineData("", "line 1, column 1 (id): the header is missing")]
    [InlineData("id\tsteps\n", "line 1, column 2 (name): the column is missing")]
    [InlineData("id\tname\n", "line 1, column 3 (steps): the column is missing")]
    [InlineData(Header + "1\ta\n", "line 2, column 3 (steps): the column is missing")]
    [InlineData(Header + "1\ta\tb\tc\n", "line 2, column 4: there is a column too many")]
    [InlineData(Header + "1\ta\t\n\n1.0\tb\t\n", "line 4, column 1 (id): the id 1 is used twice")]
    [InlineData(Header + "1,5\ta\t\n", "line 2, column 1 (id): \"1,5\" is not a number")]
    [InlineData(Header + "NaN\ta\t\n", "line 2, column 1 (id): \"NaN\" is not a number")]
    [InlineData(Header + "\ta\t\n", "line 2, column 1 (id): \"\" is not a number")]
    [InlineData(Header + "1\ta\\\t\n", "line 2, column 2 (name): a backslash must be followed by")]
    [InlineData(Header + "1\ta\tw|x|y|z\n", "line 2, column 3 (steps): there is room for only 3 entries")]
    public void A_malformed_file_says_where(string text, string expected) =>
        Assert.StartsWith($"{path}, {expected}", Assert.Throws<ContentException>(() => Read(text)).Message);

    Dictionary<double, Row> Read(string text)
    {
        File.WriteAllText(path, text);
        return Table.Read<double, Row>(path);
    }

    // The loader fills the fields, as it fills a table's rows.
#pragma warning disable CS0649
    sealed class Row
    {
        public double id;
        public string name = "";
        /// <summary>
        /// The length given here is the limit that the loader enforces: a cell with four entries is
        /// refused.
        /// </summary>
        public string[] steps = new string[3];
    }
#pragma warning restore CS0649
}
