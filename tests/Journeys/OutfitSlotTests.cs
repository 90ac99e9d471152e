/*
 * Saves outfits in slots, wears them again, and checks that their portraits are kept as picture
 * files. The tests open the wardrobe with Dressing, press a slot's buttons through SlotButton and
 * compare the worn shoe, read by Shoe, before and after. The shoe stands for the whole outfit, so
 * a test that wants to see a change must first put on another one.
 */
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public class OutfitSlotTests
{
    /// <summary>
    /// Finds a button inside one named slot of the open panel P, since the slots repeat the same
    /// button names. Hidden buttons are skipped, and First throws when the slot shows none by that
    /// name, so a call also checks the slot's state.
    /// </summary>
    static Node SlotButton<P>(Journey game, string slot, string button)
        where P : OutfitSlots =>
        game.Read(() =>
            UIManager
                .Find<P>()!
                .All<OutfitSlot>()
                .Single(cell => cell.Name == slot)
                .All<Node>()
                .First(node => node.Name == button && node.ActiveInHierarchy)
        );

    static Journey Dressing(Journey game) => game.Tap("Dress Up").WaitFor("My Dress").Wait(1);

    /// <summary>
    /// Null when no shoe is worn.
    /// </summary>
    static string? Shoe(Journey game) => game.Read(() => UIDress.partList.GetValueOrDefault(dressTab.shoe));

    [Fact]
    public void An_outfit_saved_in_a_free_slot_keeps_its_portrait_through_a_restart_and_is_worn_again()
    {
        using var game = Journey.AtHome(45);
        game.Run(() => data.diamonds = 1500);
        var saved = Shoe(Dressing(game));

        game.Tap(game.Matches("Save").First()).WaitFor(nameof(UISaveSpine)).Wait(0.5f);
        game.Tap(SlotButton<UISaveSpine>(game, "1", "Save")).Wait(1);
        Assert.True(game.Sees("Save succeeded"));
        Assert.False(game.Sees(nameof(UISaveSpine)));
        var portrait = Bitmap.Decode(File.ReadAllBytes(game.Read(() => InformationManager.PhotoOf("1"))))!;
        Assert.Equal((288, 512), (portrait.Width, portrait.Height));
        // Column 144 is the middle of the 288 wide portrait. A pixel there that is not transparent
        // shows that a figure was drawn.
        Assert.Contains(Enumerable.Range(0, 512), y => portrait[144, y].A > 0);

        game.Wait(3).Tap(game.Matches("Save").First()).WaitFor(nameof(UISaveSpine)).Wait(0.5f);
        Assert.True(game.Sees("X1000") && game.Sees("X7000"));
        game.Tap(SlotButton<UISaveSpine>(game, "3", "Unlock")).Wait(0.2f);
        // Slot 3 costs 1000 of the 1500 diamonds.
        Assert.Equal(500, game.Read(() => data.diamonds));
        Assert.True(game.Read(() => SlotButton<UISaveSpine>(game, "3", "Save").ActiveInHierarchy));
        // A slot already in use offers to overwrite its outfit, so its Save button reads Cover.
        Assert.True(game.Read(() => SlotButton<UISaveSpine>(game, "1", "Save") is PillButton { Text: "Cover" }));

        game.Restart().WaitFor("Daily Task").Wait(0.5f);
        // The saved price of 0 is what keeps slot 3 unlocked after the restart.
        Assert.Equal((500, 0), game.Read(() => (data.diamonds, data.saveTextureList["3"].diamonds)));
        // The shoe must differ from the saved one, or wearing the outfit again would change
        // nothing that the test can see.
        var other = game.Read(() =>
            SpineManager.GetSpineParta((int)dressTab.shoe).First(row => row.resources != saved && row.suit != 1000)
        );
        game.Run(() => GrantGarment(other));
        Dressing(game).Tap("Shoes").Wait(1).Tap(other.icon).Wait(0.5f);
        Assert.NotEqual(saved, Shoe(game));

        game.Tap(game.Matches("Save").First()).WaitFor(nameof(UISaveSpine)).Wait(0.5f);
        // A second saved outfit is needed for the last check, that a single slot is marked as in
        // use.
        game.Tap(SlotButton<UISaveSpine>(game, "2", "Save")).Wait(1);

        game.Wait(3).Tap("My Dress").WaitFor(nameof(UISavePhone)).Wait(0.5f);
        Assert.True(
            game.Read(() => UIManager.Find<UISavePhone>()!.All<Image>().Any(image => image.Sprite?.Name == "outfit 1"))
        );
        // Slot 10 holds no outfit, so applying it must leave the other shoe on.
        game.Tap(SlotButton<UISavePhone>(game, "10", "Apply")).Wait(0.2f);
        Assert.NotEqual(saved, Shoe(game));
        game.Tap(SlotButton<UISavePhone>(game, "1", "Apply")).Wait(0.5f);
        Assert.Equal(saved, Shoe(game));
        Assert.True(game.Read(() => SlotButton<UISavePhone>(game, "1", "Applied").ActiveInHierarchy));
        Assert.True(game.Read(() => data.saveTextureList["1"].isUse && !data.saveTextureList["2"].isUse));
    }

    [Fact]
    public void A_damaged_portrait_shows_an_empty_slot_and_holds_nothing_to_wear()
    {
        using var game = Journey.AtHome(45);
        var shoe = Shoe(Dressing(game));
        game.Run(() =>
        {
            data.saveTextureList["2"].phoneId = new() { [dressTab.shoe] = "shoe1005" };
            Directory.CreateDirectory(InformationManager.SavePhone);
            // Seven bytes are too few for a picture, so the file exists but can't be decoded.
            File.WriteAllBytes(InformationManager.PhotoOf("2"), [0x89, 0x50, 0x4e, 0x47, 1, 2, 3]);
        });

        game.Tap("My Dress").WaitFor(nameof(UISavePhone)).Wait(0.5f);
        Assert.False(
            game.Read(() => UIManager.Find<UISavePhone>()!.All<Image>().Any(image => image.Sprite?.Name == "outfit 2"))
        );
        game.Tap(SlotButton<UISavePhone>(game, "10", "Apply")).Wait(0.2f);
        // Applying a slot without an outfit must not take the shoe off.
        Assert.Equal(shoe, Shoe(game));
    }
}
