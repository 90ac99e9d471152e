namespace LunarCouturier.Workshop;

/// <summary>
/// Finds a chat on the story's phone that has lost the message that began it: once a message is shown, the first is
/// on the screen, whole, with all those after it.
/// </summary>
static class PhoneChats
{
    public static IEnumerable<string> Faults(Stage stage)
    {
        foreach (var chat in stage.Root.All<Node>().Where(node => node.Name == "itemDialog" && node.IsSeen))
        {
            var messages = chat.Children.OfType<ChatMessage>().ToList();
            if (messages is not [var first, ..] || !messages.Exists(message => message.IsSeen))
                continue;
            var screen = chat.Parent!.WorldRect;
            if (!first.IsSeen || Staging.IsFadedOut(first) || !Within(first.WorldRect, screen))
                yield return $"the first message of the chat {chat.Path} is out of sight";
        }
    }

    static bool Within(Rect inner, Rect outer) =>
        inner.Min.X >= outer.Min.X - 1
        && inner.Min.Y >= outer.Min.Y - 1
        && inner.Max.X <= outer.Max.X + 1
        && inner.Max.Y <= outer.Max.Y + 1;
}
