/*
 * Checks the wardrobe by tapping through it: trying on and saving clothes, upgrading at the tailor
 * and taking a photo. Garment picks suitable rows from the game's own sheet, the tests grant them
 * to the player, and Dressing opens the screen where they are tapped by icon. Results are read
 * from the worn parts, the player's coins or the files in the game's data folder.
 */
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public class DressUpTests
{
    static UIDress Screen => DressController.instance.uiDress!;

    /// <summary>
    /// Takes the first row of the slot that is not of suit 1000 and meets the rule, if one is
    /// given; First throws when no row fits.
    /// </summary>
    static Class_spineExc Garment(dressTab slot, Func<Class_spineExc, bool>? rule = null) =>
        SpineManager.GetSpineParta((int)slot).First(row => row.suit != 1000 && (rule?.Invoke(row) ?? true));

    static Journey Dressing(Journey game) => game.Tap("Dress Up").WaitFor("My Dress").Wait(1);

    [Fact]
    public void Hair_dress_and_shoes_are_put_on_and_kept_when_saved_and_tall_boots_refuse_a_dress()
    {
        using var game = Journey.AtHome(45);
        var (hair, dress, boots) = game.Read(() =>
            (Garment(dressTab.hairUp), Garment(dressTab.dress), SpineManager.GetExcFromIcon("shoe1005")!)
        );
        // The shoe must differ from the boots and go with a dress, so that it can replace the
        // refused pair later on.
        var shoe = game.Read(() => Garment(dressTab.shoe, row => row.icon != boots.icon && !TryOnClashes(row)));
        game.Run(() => new[] { hair, dress, boots, shoe }.ToList().ForEach(row => GrantGarment(row)));

        Dressing(game).Tap("Head").Wait(0.5f);
        // The head tab shows her at twice the size; choosing the dress tab must bring the scale
        // back to 1.
        Assert.Equal(2, game.Read(() => Screen.uimodel.Scale.X), 2);
        game.Tap(hair.icon).Wait(0.3f).Tap("Slots").Wait(0.6f).Tap("Dress").Wait(0.6f).Tap(dress.icon).Wait(0.3f);
        Assert.Equal(1, game.Read(() => Screen.uimodel.Scale.X), 2);
        game.Tap("Slots").Wait(0.6f).Tap("Shoes").Wait(0.6f).Tap(boots.icon).Wait(0.2f);
        Assert.True(game.Sees("Matching failure.Please try other clothes"));
        // The message alone is not enough: the boots must also be missing from the worn parts. An
        // empty shoe slot gives null, which passes too.
        Assert.NotEqual(boots.resources, game.Read(() => UIDress.partList.GetValueOrDefault(dressTab.shoe)));
        game.Wait(3).Tap(shoe.icon).Wait(0.3f);
        var worn = new[] { hair.resources, dress.resources, shoe.resources };
        Assert.All(worn, piece => Assert.Contains(piece, game.Read(() => UIDress.partList.Values.ToList())));

        game.Tap("Back").WaitFor(nameof(UIIsSave)).Wait(0.5f);
        // The button is sought inside the dialog by its text, and Single fails if there is more
        // than one.
        game.Tap(
                game.Read<Node>(() =>
                    UIManager.Find<UIIsSave>()!.All<PillButton>().Single(button => button.Text == "Save")
                )
            )
            .WaitFor(nameof(UISaveSpine))
            .Wait(0.5f);
        game.Tap(
                game.Read(() =>
                    UIManager
                        .Find<UISaveSpine>()!
                        .All<OutfitSlot>()
                        .First()
                        .All<Node>()
                        .First(node => node.Name == "Save")
                )
            )
            .Wait(1);

        game.Restart().WaitFor("Daily Task").Wait(0.5f);
        // After the restart the main screen's model can show these pieces only if the outfit was
        // really saved.
        Assert.All(worn, piece => Assert.Contains(piece, game.Read(() => MainScreen.Current!.model.Shown.ToList())));
    }

    /// <summary>
    /// Tries the row against an outfit whose only piece is a dress; "x" merely fills the slot.
    /// </summary>
    static bool TryOnClashes(Class_spineExc row) => TryOn.Clashes([row], new() { [dressTab.dress] = "x" });

    [Theory]
    [InlineData(50, false)]
    [InlineData(51, true)]
    public void The_tailor_opens_after_level_50_and_an_S_hairs_first_star_costs_24000_and_adds_a_fifth(
        int level,
        bool opens
    )
    {
        using var game = Journey.AtHome(level);
        var hair = game.Read(() => Garment(dressTab.hairUp, row => row.quality == "S"));
        // The tuple runs both steps in one go: it sets the coins and grants the hair, discarding
        // the grant's result.
        game.Run(() => (data.coin, _) = (30_000, GrantGarment(hair)));
        Dressing(game).Tap("Tailor").Wait(0.6f);
        Assert.Equal(opens, !game.Sees("Unlock after level 50"));
        // At level 50 the lock message is all there is to check.
        if (!opens)
            return;
        var before = game.Read(() => DressController.GetSelectDressScore(hair).score);

        game.Tap("Head").Wait(0.6f).Tap(hair.icon).Wait(0.3f).Tap("Upgrade").Wait(1.5f);

        // 30,000 coins less the 24,000 for the star leave 6,000.
        Assert.Equal(6000, game.Read(() => data.coin));
        // A fifth more turns a score of 500 into 600; the margin of 1 either way allows for
        // rounding.
        Assert.InRange(
            game.Read(() => DressController.GetSelectDressScore(hair).score),
            before * 1.2 - 1,
            before * 1.2 + 1
        );
    }

    [Fact]
    public void A_photo_is_a_png_of_her_on_her_background_kept_under_the_next_number()
    {
        using var game = Journey.AtHome(45);
        var album = Path.Combine(game.DataFolder, "GalleryTest");
        Directory.CreateDirectory(album);
        // Three bytes stand in as photo 1, so the new one must take number 2 and leave these
        // untouched.
        File.WriteAllBytes(Path.Combine(album, "My img 1.png"), [1, 2, 3]);

        Dressing(game).Tap("Photo").Wait(1);
        // Taken before the shutter is pressed, while the buttons are still on the screen, to
        // compare with the photo.
        var screen = game.Read(() => GameApp.Stage.Screenshot(1080, 1920));
        game.Tap("Shutter").Wait(3);

        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(album, "My img 1.png")));
        var photo = Bitmap.Decode(File.ReadAllBytes(Path.Combine(album, "My img 2.png")))!;
        Assert.Equal((1080, 1920), (photo.Width, photo.Height));
        // One pixel in every 40 each way covers the picture with 27 * 48 = 1,296 samples, up to
        // (1040, 1880). None may have an alpha below 1, so the background fills the photo.
        var samples = from x in Enumerable.Range(0, 27) from y in Enumerable.Range(0, 48) select photo[x * 40, y * 40];
        Assert.Equal(0, samples.Count(pixel => pixel.A < 1));
        var (back, shutter) = (new Vector2(82, 92), new Vector2(540, 1780));
        // Where the two buttons stood, photo and screen must differ, which shows that the buttons
        // were left out.
        Assert.All(
            [back, shutter],
            button => Assert.NotEqual(screen[(int)button.X, (int)button.Y], photo[(int)button.X, (int)button.Y])
        );
    }
}
