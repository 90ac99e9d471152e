namespace LunarCouturier.Workshop;

/// <summary>Takes the pictures of one exhibit, and finds fault with the texts in them.</summary>
static class Gallery
{
    const float SettlingTime = 1.5f;

    static readonly List<string> Complaints = [];

    static string folder = "";
    static int width;
    static int taken;

    /// <summary>Plays an exhibit inside its game. Returns what is wrong with its pictures.</summary>
    public static string[] Show(Journey game, Exhibit exhibit, string outputFolder, int pictureWidth)
    {
        (folder, width) = (Path.Combine(outputFolder, exhibit.Section), pictureWidth);
        exhibit.Arrange(game);
        if (taken == 0)
            game.Wait(SettlingTime).Shoot(exhibit.Name);
        return [.. Complaints];
    }

    /// <summary>Takes a picture of the screen as it is now, unless the exhibit is played outside the gallery.</summary>
    public static Journey Shoot(this Journey game, string name, float scale = 1)
    {
        if (folder == "")
            return game;
        taken++;
        game.Screenshot(Path.Combine(folder, name + ".png"), (int)(width * scale));
        foreach (var label in game.Stage.Root.All<Label>().Where(label => label.ActiveInHierarchy))
        {
            if (label.Overflows)
                Complain(name, label, "overflows");
            if (label.HasMissingGlyphs)
                Complain(name, label, "has a missing glyph");
        }
        return game;
    }

    /// <summary>Takes a picture of one node, whatever its size, and puts it beside the section's contact sheets.</summary>
    public static void ShootSheet(this Journey game, string name, Node sheet)
    {
        taken++;
        var camera = sheet.Add(new Camera().Filling());
        var picture = camera.Capture((int)sheet.Width, (int)sheet.Height, sheet, Color.Hex("#d9c8ea"));
        Directory.CreateDirectory(folder);
        File.WriteAllBytes($"{folder}-{name}.png", picture.EncodePng());
        game.Frame();
    }

    public static void Complain(string fault) => Complaints.Add(fault);

    static void Complain(string picture, Label label, string fault) =>
        Complaints.Add($"{picture}: \"{label.PlainText.ReplaceLineEndings(" ")}\" {fault} ({label.Path})");
}
