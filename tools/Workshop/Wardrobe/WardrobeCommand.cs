/*
 * Builds the "wardrobe" command, which turns its arguments into a list of outfits and hands them
 * to ProofSheet to be saved as a PNG. The looks are resolved by name first, then one of the
 * options may break them into garments or mix them. A ContentException from any of these steps
 * becomes a message on standard error and exit code 1.
 */
using System.CommandLine;

namespace LunarCouturier.Workshop;

/// <summary>Draws wardrobe recipes straight to a picture, without the game, for whoever is writing them.</summary>
static class WardrobeCommand
{
    public static Command Create()
    {
        var output = new Argument<FileInfo>("png");
        var looks = new Argument<string[]>("looks")
        {
            Description = "One figure each: suits, files of singles and pieces, joined by + (1000+2008_hatUp).",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var zoom = new Option<string>("--zoom") { Description = "head, bust, hips, feet, or x,y,width,height." };
        var pieces = new Option<bool>("--pieces") { Description = "Each garment alone, with its drawing time." };
        var each = new Option<bool>("--each") { Description = "Each garment worn with the base look." };
        // Nullable so that a seed of 0 still counts as given.
        var mix = new Option<int?>("--mix")
        {
            Description = "A seed: mixes the looks' garments, or all that are drawn.",
        };
        var grid = new Option<bool>("--grid") { Description = "Rules the canvas's coordinates over the figure." };
        var blink = new Option<bool>("--blink") { Description = "Closes her eyes." };
        // Arguments are matched in the order they are added, so the picture's path comes first and
        // looks takes the rest.
        var command = new Command("wardrobe", "Draws garments from their recipes.")
        {
            output,
            looks,
            zoom,
            pieces,
            each,
            mix,
            grid,
            blink,
        };
        command.SetAction(given =>
        {
            try
            {
                var named = given.GetValue(looks)!.Select(Outfits.Named).ToList();
                var all = named.SelectMany(look => look.Pieces);
                // The first option that applies wins: --pieces over --each over --mix. Only
                // --pieces leaves out Outfits.Completed. With no looks and no option the list is
                // empty, which Save rejects.
                var figures =
                    given.GetValue(pieces) ? Outfits.Garments(all)
                    : given.GetValue(each) ? Outfits.Garments(all).Select(Outfits.Completed)
                    : given.GetValue(mix) is { } seed ? Outfits.Mixes([.. all], seed).Select(Outfits.Completed)
                    : named.Select(Outfits.Completed);
                var sheet = new ProofSheet(given.GetValue(zoom), given.GetValue(grid), given.GetValue(blink));
                // The spread is what runs the lazy queries above, so it has to stay inside the try
                // for their faults to be reported. FullName is absolute, which gives Save a folder
                // to create.
                sheet.Save([.. figures], given.GetValue(output)!.FullName);
                return 0;
            }
            catch (ContentException fault)
            {
                Console.Error.WriteLine(fault.Message);
                return 1;
            }
        });
        return command;
    }
}
