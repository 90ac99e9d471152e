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

    /// <summary>
    /// Her avatar on the phone, and the cards of make-ups, showed her brown-haired after she had become blonde: both
    /// show the hair that she wears, and again her first once she wears that.
    /// </summary>
    [Fact]
    public void Her_avatar_and_a_make_ups_picture_wear_her_hair_as_it_is_now() =>
        game.Run(() =>
        {
            DataMgr.data.icon = 1;
            var makeUp = SpineManager.GetExcFromResoure("2008_head")!.icon;
            Sprite Avatar() => DressController.GetRolePolt($"avatar-{(int)UseDialogType.女主}")!;
            Sprite MakeUp() => DressController.GetSprite(makeUp)!;
            var (avatar, card) = (Avatar(), MakeUp());

            DataMgr.data.usePlotDressDic = [SpineManager.GetExcFromResoure(Blonde)!.icon];
            var (blonde, blondeCard) = (Avatar(), MakeUp());
            Assert.True(Golden(blonde) > Golden(avatar) + 0.2f, $"{Golden(blonde)} against {Golden(avatar)}");
            Assert.True(Golden(blondeCard) > Golden(card) + 0.2f, $"{Golden(blondeCard)} against {Golden(card)}");

            DataMgr.data.usePlotDressDic = [];
            Assert.Same(avatar, Avatar());
            Assert.Same(card, MakeUp());
        });

    /// <summary>
    /// With no hair of her own she has the base look's on, as the model shows her after a chapter's post; her avatar,
    /// in the chat that follows the makeover's, showed the first portrait's bob in its place.
    /// </summary>
    [Fact]
    public void Without_hair_of_her_own_her_avatar_wears_the_base_looks_as_the_model_does() =>
        game.Run(() =>
        {
            (DataMgr.data.icon, DataMgr.data.usePlotDressDic) = (1, []);
            var avatar = DressController.GetRolePolt($"avatar-{(int)UseDialogType.女主}")!.ToBitmap(120);
            var first = RoleHead.PortraitOf(1)!.ToBitmap(120);
            var unlike = Unlike(avatar, first);
            Assert.True(unlike > 0.1f, $"{unlike} of the avatar differs from the first portrait.");
        });

    const string Blonde = "2008_hairUp";

    /// <summary>The share of a picture's upper half, where her hair frames her face, that is golden as blonde hair is.</summary>
    internal static float Golden(Sprite picture) => Golden(picture.ToBitmap(120), new(0, 0, 120, 60));

    /// <summary>The share of a part of a picture, in pixels from its top left corner, that is golden as blonde hair is.</summary>
    internal static float Golden(Bitmap pixels, (int Left, int Top, int Width, int Height) part)
    {
        var seen = (
            from y in Enumerable.Range(part.Top, part.Height)
            from x in Enumerable.Range(part.Left, part.Width)
            select pixels[x, y]
        )
            .Where(pixel => pixel.A > 0.9f)
            .ToList();
        return seen.Count(pixel => pixel.G > 0.7f && pixel.B < pixel.G - 0.2f) / (float)seen.Count;
    }

    /// <summary>The share of two pictures of one size whose pixels differ by more than a shade.</summary>
    internal static float Unlike(Bitmap one, Bitmap other)
    {
        var pixels = (
            from y in Enumerable.Range(0, one.Height)
            from x in Enumerable.Range(0, one.Width)
            select (one[x, y], other[x, y])
        ).ToList();
        return pixels.Count(pair => Distance(pair.Item1, pair.Item2) > 0.1f) / (float)pixels.Count;
    }

    /// <summary>The largest difference of the channels of two colours.</summary>
    internal static float Distance(Color a, Color b) =>
        MathF.Max(
            MathF.Max(MathF.Abs(a.R - b.R), MathF.Abs(a.G - b.G)),
            MathF.Max(MathF.Abs(a.B - b.B), MathF.Abs(a.A - b.A))
        );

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
    /// A bust is solid from its head down to the bubble that covers its foot, so that nothing of the place shows
    /// through the chest or the shoulders; and its sides are its own outline, never the cut edge of its picture. The
    /// broadest shoulders of the cast, long hair and a child are the hardest cases.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(23)]
    [InlineData(4)]
    [InlineData(14)]
    public void A_bust_is_solid_down_to_the_bubble_and_uncut_at_its_sides(int speaker) =>
        game.Run(() =>
        {
            var picture = DressController.GetRolePolt($"{speaker}")!;
            var bust = picture.ToBitmap(280);
            var framing = Speakers.FramingOf((UseDialogType)speaker);
            var height = picture.Size.Y * framing.Scale;
            var top = Human_Dialog.PortraitBase + framing.Y + (1 - StoryCast.BustPivot.Y) * height;
            var covered = (int)(bust.Height * (top - Human_Dialog.BubbleTop) / height);
            Assert.InRange(covered, bust.Height * 3 / 4, bust.Height - 1);
            // From below the shoulders, where the neck and the hair no longer part the picture into several shapes.
            for (var y = bust.Height * 2 / 3; y < covered; y++)
            {
                var row = Enumerable.Range(0, bust.Width).Select(x => bust[x, y].A).ToArray();
                var chest = row[(bust.Width * 3 / 10)..(bust.Width * 7 / 10)];
                // Long hair that runs past the sides fades away there; the broadest shoulders lie within.
                var body = row[(bust.Width / 10)..(bust.Width * 9 / 10)];
                var softEdges = body.Count(alpha => alpha is > 0.05f and < 0.95f);
                Assert.True(
                    chest.Min() > 0.95f && softEdges <= 12,
                    $"Row {y} of {covered} of the bust of {speaker} is see-through."
                );
                Assert.True(
                    Math.Max(row[0], row[^1]) < 0.05f,
                    $"The bust of {speaker} is cut off at a side in row {y}."
                );
            }
            Assert.True(bust[bust.Width / 2, bust.Height * 3 / 10].A > 0.99f, $"The face of {speaker} is faded.");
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
