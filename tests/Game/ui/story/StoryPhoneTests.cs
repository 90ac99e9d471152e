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

    /// <summary>
    /// Eric's long messages and Beth's answers, as many as a chat of the story holds and more, each tap's chat as it
    /// stands when the next message has come.
    /// </summary>
    List<(Rect[] Seen, Rect Window, Rect Button)> ShowAChat(int messages, params int[] texts)
    {
        texts = texts is [] ? [3972, 3973, 3974, 3975] : texts;
        game.Run(() =>
        {
            var phone = GameManager.UITips.Add(new StoryPhone());
            var chat = Enumerable
                .Range(0, messages)
                .Select(index =>
                    (index % 2 == 0 ? UseDialogType.Eric : UseDialogType.女主, texts[index % texts.Length])
                )
                .ToList();
            phone.Show(chat, onMessage: null, onDress: () => { });
        });
        game.Frame().Tap("Check").Wait(0.5f);
        var chats = new List<(Rect[], Rect, Rect)>();
        for (var message = 0; message <= messages; message++)
            chats.Add(Chat(game.Tap(new Vector2(0, 300)).Wait(1)));
        return chats;
    }

    /// <summary>The messages as they stand on the screen, the chat's window and the button that follows the last.</summary>
    static (Rect[] Seen, Rect Window, Rect Button) Chat(Journey game) =>
        game.Read(() =>
        {
            var messages = game.Stage.Root.All<ChatMessage>().ToList();
            var seen = messages.Where(message => message.IsSeen && message.Alpha > 0.5f).Select(it => it.WorldRect);
            return (
                seen.ToArray(),
                messages[0].Parent!.Parent!.WorldRect,
                game.Stage.Root.All<Node>().Single(node => node.Name == "dressforPart").WorldRect
            );
        });

    [Theory] // A chat of the story, however long its words, is read whole, down to the button that follows it.
    [InlineData(4)]
    [InlineData(5)]
    public void A_chat_shows_all_its_messages_from_the_first(int messages)
    {
        var (seen, window, button) = ShowAChat(messages)[^1];
        Assert.Equal(messages, seen.Length);
        Assert.All(seen, message => Assert.True(window.Min.Y <= message.Min.Y && message.Max.Y <= window.Max.Y));
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.True(pair.First.Min.Y >= pair.Second.Max.Y));
        Assert.True(
            seen[^1].Min.Y > button.Max.Y,
            $"The last message reaches {seen[^1].Min.Y}, under the button's top."
        );
    }

    [Fact] // Where a chat cannot fit, the older messages go up and out, whole, with no gap left where they were.
    public void A_chat_too_long_for_the_screen_scrolls_without_a_gap()
    {
        // Long messages first, which leave a tall hole when one goes for a short one.
        var chats = ShowAChat(7, 3972, 3974, 3972, 3974, 4032, 4032, 4032);
        Assert.Contains(chats, chat => chat.Seen.Length < 7);
        foreach (var (seen, window, _) in chats.Where(chat => chat.Seen.Length > 0))
            Assert.All(seen, message => Assert.True(window.Min.Y <= message.Min.Y && message.Max.Y <= window.Max.Y));
        var gaps = chats.Where(chat => chat.Seen.Length > 0).Select(chat => chat.Window.Max.Y - chat.Seen[0].Max.Y);
        Assert.All(gaps, gap => Assert.InRange(gap, 0, 40));
    }
}
