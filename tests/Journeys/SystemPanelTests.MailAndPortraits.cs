/*
 * Checks how mail is listed, claimed and kept, and where a locked portrait's hint leads. The
 * preview is tried on a single row in ShellRig, while the other tests play a Journey from the main
 * screen. Some of them bring their own mail through edited server content or turn the server off,
 * to show what works from the save alone. Each acts by taps and then compares the screen with the
 * player's data.
 */
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public partial class SystemPanelTests
{
    /// <summary>Mail and its gifts, and the portraits' hints to where they are won.</summary>
    public class MailAndPortraits
    {
        [Fact] // The preview's window once showed the top half of a third line.
        public void A_long_mail_is_previewed_in_whole_lines_that_end_with_an_ellipsis() =>
            ShellRig.Play(_ =>
            {
                var row = GameManager.UITips.Add(new ItemEmail(_ => { }));
                // Six times 40 characters make 240, too long for the preview, so it has to be cut.
                var content = string.Concat(Enumerable.Repeat("Welcome to the atelier! The moon is up. ", 6));
                row.SetData(new() { title = "Hello!", content = content });

                var preview = row.Subtree().OfType<Label>().Single(label => label.Text.StartsWith("Welcome"));
                Assert.EndsWith("…", preview.Text);
                Assert.InRange(preview.PreferredSize.Y, 1, 122);
                // With its ellipsis taken off, the preview must be the very beginning of the mail.
                // It is the expected start here, and the content is the text that is searched.
                Assert.StartsWith(preview.Text.TrimEnd('…'), content);
            });

        [Theory] // A portrait from the wheel leaves the wardrobe on the suits; the newcomer's week opens over the main screen.
        [InlineData(8, nameof(UITurntable), true, false)]
        [InlineData(20, nameof(UINewComerRewards), false, true)]
        public void A_portraits_hint_leads_to_where_it_is_won(int head, string place, bool onSuits, bool homeShown)
        {
            using var game = Journey.AtHome(35);
            // The tab starts on hairUp and the main screen starts hidden, so that a change of
            // either can only come from following the hint.
            game.Run(() =>
            {
                (data.plotData.isOver, UIDress.useTab) = (true, dressTab.hairUp);
                UIMain.SetShown(false);
                UIManager.LoadPanel<UIHint>(CanvasType.UITips).SetIconInfo(1, head);
            });
            game.Tap("I want it").WaitFor(place).WaitUntilGone(nameof(UIHint));
            Assert.Equal(
                (onSuits, homeShown),
                game.Read(() => (UIDress.useTab == dressTab.suit, UIManager.GetUI(UIPanelType.UIMain)!.Active))
            );
        }

        [Fact]
        public void A_mail_grants_its_readable_gifts_once_and_a_suit_unlocks_its_portrait()
        {
            // Declared before the journey and so disposed after it, which keeps the content in
            // place while the game runs. One gift, i_x_1, has no number where the first has 10001,
            // and the 500 coins and the portrait must arrive in spite of it.
            using var content = new EditedContent().With(
                "mail.json",
                """
                [{ "Id": 1, "Gift": "i_10001_500;i_x_1;s_1004_1;t_3_60;f_1_1",
                   "Title": { "EN": "Seven77" }, "Content": { "EN": "For you" } }]
                """
            );
            using var game = Journey.AtHome(31, new() { ServerContent = content.Options.ServerContent });
            var coins = game.Read(() => data.coin);

            // The list cuts the title of seven characters to six and adds three dots.
            game.Tap("Email").Tap("Seven7...").Tap("Claim");
            Assert.False(game.Sees("Email"));
            // The restart shows that the claim was saved: the mail is still there without "Claim",
            // and the coins have grown by 500 once. The main screen's own mail button is gone, so
            // the way leads through the settings.
            game.Restart().SkipPopUps().Tap("Gear").Tap("Email").Tap("Seven7...").Wait(0.5f);

            Assert.False(game.Sees("Claim"));
            Assert.Equal((coins + 500, true), game.Read(() => (data.coin, HasIconBg(IconBgType.转盘1))));
            // Tapping a portrait that she owns must bring up no hint.
            Assert.False(game.Tap("ok").Tap("Edit").Wait(0.5f).Tap("Head2").Sees(nameof(UIHint)));
        }

        [Fact] // The welcome letter came while the game spoke English, and is kept.
        public void A_kept_letter_reads_in_the_language_chosen_after_it_came()
        {
            using var game = Journey.AtHome(3);
            game.Tap("Gear").Wait(0.5f).Tap("Language").Wait(0.5f).Tap("日本語").WaitUntilGone(nameof(UILanagueSelect));
            game.Tap("Email").Wait(0.5f);
            Assert.False(game.Sees("Hello!"));
            game.Tap("ようこそ！").Wait(0.5f);
            Assert.True(
                game.Sees(
                    "アトリエへようこそ！月がのぼり、針には糸が通りました。はじめての試着に、ささやかな贈り物をどうぞ。"
                )
            );
        }

        [Fact]
        public void Stored_mail_is_listed_with_the_server_dead()
        {
            using var game = Journey.AtHome(3, new() { ServerRuns = false });
            game.Tap("Gear").Tap("Email").WaitFor("The mail box is empty").Tap("Close").Wait(0.5f);
            // The mail is put straight into the player's data while the box is closed, and opening
            // the box again has to list it.
            game.Run(() => data.allMailData.Add(new() { title = "Old" })).Tap("Email").Tap("Old");
            Assert.Equal(1, game.Read(() => data.allMailData[0].state));
        }

        [Theory]
        [InlineData(6, "The Diamond Bank hasn't started yet")]
        [InlineData(12, "The Masters Tournament hasn't started yet")]
        public void A_hint_whose_source_is_shut_says_so_and_stays(int frame, string toast)
        {
            using var game = Journey.AtHome(35, new() { ServerRuns = false });
            game.Run(() => UIManager.LoadPanel<UIHint>(CanvasType.UITips).SetInfo(1, frame, hintType.unLock));
            // The hint must still be there after the message, unlike a hint whose source is open,
            // which closes on the way.
            Assert.True(game.Tap("I want it").WaitFor(toast).Sees(nameof(UIHint)));
        }
    }
}
