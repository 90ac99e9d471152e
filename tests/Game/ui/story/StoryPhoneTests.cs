namespace LunarCouturier.Tests;

/// <summary>Kevin's invitation on Beth's phone, which opens the second act.</summary>
public sealed class StoryPhoneTests : IDisposable
{
    readonly Journey game = Journey.AtHome(30);

    public void Dispose() => game.Dispose();

    static PoltData Story => DataMgr.data.plotData;

    Journey OpenThePhone() =>
        game.Run(() =>
            {
                (Story.ep, Story.step, Story.isOver, Story.enumPoly) = (
                    EPolt.第二幕,
                    0,
                    false,
                    EnumPoly.首次打开第二幕
                );
                UIManager.LoadPanel(UIPanelType.UIPoltPlay, CanvasType.UITips);
                UIPoltPlay.ServerPoltType(false);
            })
            .WaitFor("Check", 5);

    [Fact]
    public void The_chat_heads_the_screen_under_the_phones_status_bar()
    {
        OpenThePhone().Tap("Check").Wait(0.5f);
        var nameBar = game.Read(() => game.Matches("nameBar").Single().WorldRect);
        Assert.True(
            nameBar.Max.Y <= StoryPhone.StatusBarBottom,
            $"The name bar reaches {nameBar.Max.Y}, over the status bar, which ends at {StoryPhone.StatusBarBottom}."
        );
    }

    /// <summary>
    /// Each message waits for a tap, and the chat says so under the phone until the last has come and the button to
    /// dress takes its place; the messages still come one a tap.
    /// </summary>
    [Fact]
    public void The_chat_says_that_a_tap_brings_the_next_message_until_the_last()
    {
        OpenThePhone();
        Assert.False(game.Sees("Tap to continue"), "The message's own button says what to tap first.");
        game.Tap("Check").Wait(0.5f);
        for (var message = 1; message <= 4; message++)
        {
            Assert.True(game.Sees("Tap to continue"), $"Before message {message}, nothing says that a tap brings it.");
            var shown = game.Read(() => game.Stage.Root.All<ChatMessage>().Count(item => item.IsSeen));
            Assert.Equal(message - 1, shown);
            game.Wait(3);
            Assert.Equal(shown, game.Read(() => game.Stage.Root.All<ChatMessage>().Count(item => item.IsSeen)));
            game.Tap(new Vector2(0, 300)).Wait(0.5f);
        }
        Assert.True(game.Sees("Tap to continue"), "After the last message a tap still brings the button.");
        game.Tap(new Vector2(0, 300)).Wait(0.5f);
        Assert.True(game.Sees("dressforPart"));
        Assert.False(game.Sees("Tap to continue"));
    }
}
