namespace LunarCouturier.Workshop;

/// <summary>Takes the pictures of one exhibit, and finds fault with the texts in them.</summary>
static class Gallery
{
    const float SettlingTime = 1.5f;

    /// <summary>The smallest type that a player is asked to read, in design pixels.</summary>
    const float SmallestText = 32;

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
        foreach (var label in game.Stage.Root.All<Label>().Where(label => label.IsSeen))
        {
            if (label.Overflows)
                Complain(name, label, "overflows");
            if (label.HasMissingGlyphs)
                Complain(name, label, "has a missing glyph");
            if (LoneWords.EndsOnAWordAlone(label) && IsForPlayers(label))
                Complain(name, label, "ends on a word alone, where the line above had room to lend it another");
            // One scaled down to nothing is on its way in or out, and shows nothing yet.
            if (SizeOnStage(label) is var size and >= 1 && size < SmallestText - 0.5f && IsForPlayers(label))
                Complain(name, label, $"is {size:0} design pixels high, under {SmallestText}");
        }
        foreach (var fault in Inspection.Faults(game.Stage, IsForPlayers))
            Complain($"{name}: {fault}");
        foreach (var fault in Staging.Faults(game.Stage))
            Complain($"{name}: {fault}");
        foreach (var fault in Purses.Faults(game.Stage))
            Complain($"{name}: {fault}");
        foreach (var fault in PhoneChats.Faults(game.Stage))
            Complain($"{name}: {fault}");
        foreach (var fault in LessonPointers.Faults(game))
            Complain($"{name}: {fault}");
        foreach (var fault in LessonMessages.Faults(game.Stage))
            Complain($"{name}: {fault}");
        foreach (var fault in RoundEnds.Faults(game.Stage, IsForPlayers))
            Complain($"{name}: {fault}");
        foreach (var fault in WordsBesideIcons.Faults(game.Stage, IsForPlayers))
            Complain($"{name}: {fault}");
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

    /// <summary>The type's size as the player sees it, after shrinking to fit and with every scale above it.</summary>
    static float SizeOnStage(Label label) => label.TypeSize * new Vector2(label.World.M21, label.World.M22).Length();

    /// <summary>Whether a player sees the text: it is on the stage, not faded out, and not in a developer's tool.</summary>
    static bool IsForPlayers(Label label)
    {
        for (Node? node = label; node != null; node = node.Parent)
            if (node.Alpha <= 0.05f || node.GetType().Namespace == typeof(EditorScene).Namespace)
                return false;
        var stage = new Rect(-Stage.Size / 2, Stage.Size / 2);
        return label.PlainText.Trim().Length > 0 && stage.Overlaps(label.WorldRect);
    }

    public static void Complain(string fault) => Complaints.Add(fault);

    static void Complain(string picture, Label label, string fault) =>
        Complaints.Add($"{picture}: \"{label.PlainText.ReplaceLineEndings(" ")}\" {fault} ({label.Path})");
}
