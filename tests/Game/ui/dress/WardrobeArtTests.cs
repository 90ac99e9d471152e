/*
 * Checks how recipes in XML become SVG sheets, for the shipped wardrobe and for small recipes
 * written on the spot. For the latter, Art writes the recipe as piece 1_x into a temporary folder
 * and opens a WardrobeArt over it, whose Draw expands the piece into its sheets. Each case has its
 * own folder, which Dispose deletes with all it holds. The tests of shipped pieces take their
 * names from spineExc and start no game.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using LunarCouturier.Game.Heroine;

namespace LunarCouturier.Tests;

public sealed class WardrobeArtTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Every_row_has_a_recipe_and_every_recipe_expands_to_sound_svg()
    {
        // The body is added by hand, since every recipe found must also be among these names and
        // its own would otherwise be refused.
        var rows = spineExc.list.Values.Select(row => row.resources).Append(WardrobeArt.Body).ToHashSet();
        var pieces = Directory
            .GetFiles(Content.PathOf("art/wardrobe"), "*.xml", SearchOption.AllDirectories)
            .Where(path => Path.GetFileName(Path.GetDirectoryName(path)) != "extras")
            .SelectMany(path => XElement.Load(path).Elements("piece"))
            .Select(piece => piece.Attribute("id")!.Value)
            .ToList();
        // Except finds rows that lack a recipe. The Contains inside the loop looks the other way,
        // for recipes that no row names.
        Assert.Empty(rows.Except(pieces));

        Parallel.ForEach(
            pieces,
            piece =>
            {
                Assert.Contains(piece, rows);
                var sheets = WardrobeArt.Shipped.Draw(piece);
                Assert.True(sheets.Count > 0, $"{piece} draws nothing.");
                foreach (var sheet in sheets)
                {
                    // Parse throws on malformed XML. "NaN" inside an attribute is well-formed and
                    // would pass, so it is searched for separately.
                    XElement.Parse(sheet.Svg);
                    Assert.False(sheet.Svg.Contains("NaN"), $"{piece} has a point that is not a number.");
                }
            }
        );
    }

    /// <summary>
    /// The joined text fixes the order of the sheets as well as their bones. A mirrored shape on
    /// wing-left yields a second sheet for WingRight, and a path inside the skirt that names the
    /// layer held leaves Hem for a sheet of its own.
    /// </summary>
    [Theory]
    [InlineData(
        "<bodice neck='300,410 226,412' c='#fff'/><skirt c='#fff'/><sleeves c='#fff'/>",
        "Hem Chest ArmLeft ArmRight"
    )]
    [InlineData("<circle layer='wing-left' mirror='1' r='9' c='#fff'/>", "WingLeft WingRight")]
    [InlineData("<skirt c='#fff'><path layer='held' on='hem' stroke='#000'/></skirt>", "Hem Held")]
    public void A_piece_is_split_among_the_bones_it_covers(string recipe, string bones) =>
        Assert.Equal(bones, string.Join(' ', Art(recipe).Draw("1_x").Select(sheet => sheet.Bone)));

    [Fact]
    public void A_piece_looks_the_same_every_time()
    {
        // The circles of a scatter must land in the same places on both calls, or the two drawings
        // would differ.
        var art = Art("<skirt c='#f08'><scatter><circle r='9' c='#fff'/></scatter></skirt>");
        Assert.Equal(art.Draw("1_x"), art.Draw("1_x"));
    }

    [Fact] // A first game learns a piece's layers by expanding it, and soon after needs a sheet's document from it.
    public void A_piece_pushed_out_of_the_latest_expansions_by_a_crowd_is_not_expanded_again_while_they_are_alive()
    {
        var pieces = spineExc
            .list.Values.Select(row => row.resources)
            .Distinct()
            .Where(WardrobeArt.Shipped.Has)
            .Take(50)
            .Select(resource => DressPiece.Load(resource)!)
            .ToList();

        // This local keeps the first expansion reachable, so the garbage collector cannot take it
        // while the other pieces are read. Assert.Same compares references, so a second expansion
        // would fail even with equal content.
        var first = pieces[0].Sheets;
        foreach (var piece in pieces[1..])
            _ = piece.Sheets;

        Assert.Same(first, pieces[0].Sheets);
    }

    [Fact] // Each sheet is written in one go: a group closes around all it holds, whatever went to other layers meanwhile.
    public void Groups_close_around_what_they_hold_on_every_layer()
    {
        var sheets = Art(
                "<g transform='translate(5 0)' opacity='0.5'><circle r='9' c='#fff'/>"
                    + "<circle layer='held' r='4' c='#000'/><circle r='3' c='#f00' opacity='0.7'/></g>"
            )
            .Draw("1_x");

        // On the main sheet the circles of radius 9 and 3 share one group, although the held
        // circle stands between them in the recipe. The held sheet repeats the translation,
        // without which its circle would sit 5 units off.
        Assert.Equal(
            [
                "g opacity=0.5 (g transform=translate(5 0) (circle r=9, g opacity=0.7 (circle r=3)))",
                "g transform=translate(5 0) (circle r=4)",
            ],
            sheets.Select(sheet => Outline(XElement.Parse(sheet.Svg)))
        );
        Assert.All(
            sheets,
            sheet => Assert.Equal(sheet.Svg, Game.Heroine.SvgSheet.Document(sheet.Content, WardrobeArt.Canvas))
        );

        // Reduces a sheet to its nesting: defs are skipped, and only r, opacity and transform are
        // written, in that order. A circle with r='9' and a fill becomes "circle r=9", so colours
        // and other details cannot break the comparison.
        static string Outline(XElement parent) =>
            string.Join(
                ", ",
                from element in parent.Elements()
                where element.Name.LocalName != "defs"
                let attributes = from name in (string[])["r", "opacity", "transform"]
                where element.Attribute(name) != null
                select $" {name}={element.Attribute(name)!.Value}"
                select element.Name.LocalName
                    + string.Concat(attributes)
                    + (element.HasElements ? $" ({Outline(element)})" : "")
            );
    }

    /// <summary>
    /// The file holds only piece 1_x, so 2_x is an unknown id, which Draw must answer with an empty
    /// list and not an exception.
    /// </summary>
    [Fact]
    public void A_piece_without_a_recipe_has_no_sheets() => Assert.Empty(Art("").Draw("2_x"));

    [Fact]
    public void A_cloth_writes_its_outline_once_however_often_it_is_painted_clipped_and_edged()
    {
        var sheet = Art("<skirt c='#f08' shadow='3'/>").Draw("1_x").Single().Content;
        var outlines = Regex.Matches(sheet, "d='([^']+)'").Select(path => path.Groups[1].Value).ToList();

        Assert.Equal(outlines.Count, outlines.Distinct().Count());
        // The space before the closing quote counts only uses that carry further attributes. The
        // one in the clip path ends in "/>" straight away and is matched by the next check.
        Assert.Equal(3, Regex.Count(sheet, "<use href='#d0' "));
        Assert.Matches("<clipPath id='d\\d+' ><use href='#d0'/></clipPath>", sheet);
    }

    [Theory]
    [InlineData("<skirt c='#fff' widht='9'/>", "\"widht\" means nothing")]
    [InlineData("<skirt c='mauve'/>", "\"mauve\" is not a colour")]
    [InlineData("<skirt c='#fff' hem='frilly'/>", "\"frilly\" is none of")]
    [InlineData("<cloth c='#fff' d='1,2 3'/>", "\"3\" is neither")]
    [InlineData("<bonnet/>", "nothing is called \"bonnet\"")]
    [InlineData("<copy of='1_x'/>", "calls itself")]
    [InlineData("<g =/>", "'='")]
    public void A_mistake_names_its_file_and_line(string recipe, string complaint)
    {
        // Both the opening of the art and the drawing happen inside the lambda, so a fault counts
        // whichever of them finds it. The last recipe is not even XML and must still arrive as a
        // ContentException.
        var fault = Assert.Throws<ContentException>(() => Art(recipe).Draw("1_x"));
        Assert.StartsWith("1.xml:2", fault.Message);
        Assert.Contains(complaint, fault.Message);
    }

    WardrobeArt Art(string recipe)
    {
        var path = Path.Combine(folder.CreateSubdirectory("suits").FullName, "1.xml");
        // The line break before the recipe puts it on the second line of 1.xml, the position that
        // the test of mistakes expects in each message.
        File.WriteAllText(path, $"<recipe><piece id='1_x'>\n{recipe}\n</piece></recipe>");
        return new(folder.FullName);
    }
}
