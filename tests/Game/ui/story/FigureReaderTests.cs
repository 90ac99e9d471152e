namespace LunarCouturier.Tests;

public sealed class FigureReaderTests
{
    /// <summary>A figure that cannot be read names the file and the line of its fault.</summary>
    [Theory]
    [InlineData("""["book", "book"], ["face", "head", "beth", "nose"]""", "there is no part \"nose\"")]
    [InlineData("""["face", "head", "kevin", "look"]""", "there is no person \"kevin\"")]
    [InlineData("""["face"]""", "a sheet is [sheet, bone]")]
    public void A_fault_in_a_figure_names_its_line(string sheets, string fault)
    {
        var text = $$"""
            {
              "arms": { "woman": [[205.6, 615.8], [177, 956.6], [192.4, 1283]] },
              "Shelf": {
                "canvas": [700, 1700],
                "people": { "beth": { "head": "cast_beth", "body": "figure_beth" } },
                "bones": [["root", null, 350, 1400], ["head", "root", 350, 520]],
                "sheets": [
                  {{sheets}}
                ],
                "clips": { "idle1": { "keys": [["head", "Rotation", [0, 0], [1, 2]]] } }
              }
            }
            """;

        var error = Assert.Throws<ContentException>(() => FigureReader.Read("figures.json", text));

        Assert.StartsWith("figures.json, line 8:", error.Message);
        Assert.Contains(fault, error.Message);
    }

    /// <summary>
    /// The entry for "book" gives no position, so it takes that of "hand", which is listed only
    /// after it.
    /// </summary>
    [Fact] // A bone that rests where its parent does needs the parent before it.
    public void A_bone_at_its_parent_follows_the_parent()
    {
        var text = """
            {
              "arms": {},
              "Shelf": {
                "canvas": [700, 1700],
                "people": {},
                "bones": [["book", "hand"], ["hand", null, 100, 200]],
                "sheets": [],
                "clips": {}
              }
            }
            """;

        var error = Assert.Throws<ContentException>(() => FigureReader.Read("figures.json", text));

        Assert.Contains("line 6: there is no bone \"hand\" before it", error.Message);
    }
}
