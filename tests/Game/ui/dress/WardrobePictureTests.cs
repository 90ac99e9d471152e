/*
 * Checks the wardrobe's pictures in two ways: that images load by their paths and nearly fill
 * their cells, and that no garment is another one recoloured. The first test runs inside a game
 * and loads sprites through ABManager. The second compares the SVG text of the shipped art and
 * starts no game.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace LunarCouturier.Tests;

public sealed partial class WardrobePictureTests
{
    [GeneratedRegex("#[0-9a-f]{6}")]
    static partial Regex Colour { get; }

    [Fact]
    public void Pictures_are_found_by_their_paths_and_fill_their_cells()
    {
        using var game = Journey.AtLevel(1);
        game.Run(() =>
        {
            string[] names =
            [
                .. SpineManager.GetListPart(5009).Select(row => $"SpineImage/{row.icon}"),
                .. iconBgExc.list.Values.Select(row => $"head/头像/头像框{row.Look}"),
                .. BgIconConfig.list.Values.Select(row => $"_WardrobeBG/{row.Look:000}"),
                "BackGround/Icon/1",
                "SpineImage/1000_head",
                "SuitImage/5009",
                "head/head/1",
            ];
            var sprites = names.Select(name => ABManager.LoadResource<Sprite>($"Assets/Image/{name}")).ToList();

            // This has to come before the measuring, which takes each sprite as not null.
            Assert.DoesNotContain(null, sprites);
            Parallel.ForEach(
                sprites,
                sprite =>
                {
                    // Only the larger share counts, so a narrow picture that fills 0.9 of the
                    // height but 0.2 of the width passes.
                    var share = sprite!.MeasureInk().Size / sprite.Size;
                    Assert.True(Math.Max(share.X, share.Y) > 0.8f, $"{sprite} fills {share} of its cell.");
                }
            );
            Assert.Null(DressController.GetSprite("no_such_garment"));
            Assert.Null(DressController.GetBgSprite("../2"));
        });
    }

    [Fact]
    public void No_garment_is_another_in_new_colours()
    {
        // Rows are grouped by icon, so a garment of several pieces is compared as a whole.
        var twins = spineExc
            .list.Values.Where(row => row.icon != "" && WardrobeArt.Shipped.Has(row.resources))
            .GroupBy(row => row.icon)
            .AsParallel()
            .GroupBy(Outline, garment => garment.Key)
            .Where(icons => icons.Count() > 1)
            .Select(icons => string.Join(" = ", icons));

        Assert.Empty(twins);

        static string Outline(IEnumerable<Class_spineExc> rows)
        {
            var sheets = rows.SelectMany(row => WardrobeArt.Shipped.Draw(row.resources));
            // Without colours, fill='#ff0088' and fill='#00ff88' both read fill='', so recoloured
            // twins get the same hash.
            var drawing = Colour.Replace(string.Concat(sheets.Select(sheet => sheet.Content)), "");
            return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(drawing)));
        }
    }
}
