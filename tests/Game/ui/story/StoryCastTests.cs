namespace LunarCouturier.Tests;

public sealed class StoryCastTests : IDisposable
{
    readonly Journey game = Journey.AtLevel(1);

    public void Dispose() => game.Dispose();

    /// <summary>Each speaker of the script has a bust for the bubbles and a round picture for the phone.</summary>
    [Fact]
    public void Every_speaker_has_a_bust_and_an_avatar() =>
        game.Run(() =>
            Assert.All(
                Enum.GetValues<UseDialogType>().Where(speaker => speaker != UseDialogType.亲密),
                speaker =>
                {
                    Assert.NotNull(DressController.GetRolePolt($"{(int)speaker}"));
                    Assert.NotNull(DressController.GetRolePolt($"avatar-{(int)speaker}"));
                }
            )
        );

    /// <summary>Beth before her makeover still has the heroine's head and face, not a look-alike.</summary>
    [Fact]
    public void Beth_has_the_heroines_face() =>
        game.Run(() =>
        {
            var beth = StoryCast.Sheets("cast_beth");
            var heroine = StoryCast.Sheets(WardrobeArt.Body).Concat(StoryCast.Sheets("1000_head"));
            foreach (var layer in (DressLayer[])[DressLayer.Head, DressLayer.Face, DressLayer.EyesOpen])
                Assert.Equal(Content(heroine, layer), Content(beth, layer));
        });

    /// <summary>A character in another mood or another outfit keeps the same head under it.</summary>
    [Theory]
    [InlineData("cast_kevin", "cast_kevin-surprised")]
    [InlineData("cast_kevin", "cast_kevin-pyjamas")]
    [InlineData("cast_eric", "cast_eric-disguised")]
    [InlineData("cast_jessica", "cast_jessica-pyjamas")]
    [InlineData("cast_emily", "cast_emily-lost")]
    public void A_character_keeps_one_head(string usual, string other) =>
        game.Run(() =>
        {
            Assert.Equal(
                Content(StoryCast.Sheets(usual), DressLayer.Head),
                Content(StoryCast.Sheets(other), DressLayer.Head)
            );
            Assert.Equal(
                Content(StoryCast.Sheets(usual), DressLayer.Hair),
                Content(StoryCast.Sheets(other), DressLayer.Hair)
            );
        });

    /// <summary>
    /// A bust ends softly: nothing of it reaches the sides or the foot of its picture, where a cut would show, and its
    /// face and chest are whole. The broadest shoulders of the cast, and long hair, are the hardest cases.
    /// </summary>
    [Theory]
    [InlineData("8")]
    [InlineData("3")]
    [InlineData("7")]
    [InlineData("13")]
    public void A_bust_fades_away_before_the_edges_of_its_picture(string speaker) =>
        game.Run(() =>
        {
            var bust = DressController.GetRolePolt(speaker)!.ToBitmap(140);
            var (right, bottom) = (bust.Width - 1, bust.Height - 1);
            var edges = Enumerable
                .Range(0, bust.Height)
                .SelectMany(y => new[] { bust[0, y], bust[right, y] })
                .Concat(Enumerable.Range(0, bust.Width).Select(x => bust[x, bottom]));
            Assert.True(edges.Max(pixel => pixel.A) < 0.6f, $"The bust of {speaker} is cut off at an edge.");
            Assert.True(
                bust[0, bottom].A + bust[right, bottom].A < 0.01f,
                $"The bust of {speaker} has square corners."
            );
            Assert.True(bust[bust.Width / 2, bust.Height * 3 / 10].A > 0.99f, $"The face of {speaker} is faded.");
            Assert.True(bust[bust.Width / 2, bust.Height * 3 / 4].A > 0.9f, $"The chest of {speaker} is faded.");
        });

    /// <summary>A place seen at another hour than its picture's takes that hour's light; the others their own.</summary>
    [Theory]
    [InlineData("1", "day")]
    [InlineData("1-night", "moon")]
    [InlineData("25", "lamps")]
    [InlineData("25-noon", "day")]
    [InlineData("9", "moon")]
    public void A_place_lights_its_people_by_its_hour(string place, string light) =>
        Assert.Equal(
            light switch
            {
                "moon" => SceneLight.Moon,
                "lamps" => SceneLight.Lamps,
                _ => SceneLight.Day,
            },
            SceneLight.Of(place)
        );

    static string[] Content(IEnumerable<PieceSheet> sheets, DressLayer layer) =>
        [.. sheets.Where(sheet => sheet.Layer == layer).Select(sheet => sheet.Content)];
}
