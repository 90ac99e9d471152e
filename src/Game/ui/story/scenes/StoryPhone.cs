using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// Beth's phone: a message arrives, she opens the chat, each tap shows the next message, and after the last a button
/// sends her to dress.
/// </summary>
sealed class StoryPhone : Node
{
    const float ScreenWidth = 620;

    /// <summary>Where the first message's top stands, and the highest it may stand when a chat needs the room.</summary>
    const float FirstMessageTop = 440,
        HighestMessageTop = ChatTop - 10;

    /// <summary>The lowest a message's foot may come, clear of the button that follows the last.</summary>
    const float LowestMessageFoot = -350;

    /// <summary>Where the phone's picture stands, and its height; the art is drawn on a frame of 720 by 1400.</summary>
    const float PhoneY = 60,
        PhoneHeight = 1400;

    /// <summary>The lower edge of the bar of the clock and the battery, across the top of the phone's screen.</summary>
    public const float StatusBarBottom = PhoneY + PhoneHeight / 2 - 176;

    /// <summary>The sender's name heads the chat, just under the status bar.</summary>
    const float NameBarHeight = 96;
    const float NameBarY = StatusBarBottom - 8 - NameBarHeight / 2;

    /// <summary>The chat's window, from under the name bar to the screen's foot.</summary>
    const float ChatTop = NameBarY - NameBarHeight / 2 - 6,
        ChatBottom = -560;

    /// <summary>Under the phone, where the hint that a tap goes on stands.</summary>
    const float HintY = PhoneY - PhoneHeight / 2 - 90;
    const float ChatMiddle = (ChatTop + ChatBottom) / 2;

    const float ScrollSeconds = 0.25f;

    readonly Node first;
    readonly Node scend;
    readonly Label nameText;
    readonly Label scend_nameText;
    readonly Label nrText;
    readonly Node itemDialog;
    readonly PillButton dressforPart;

    /// <summary>Says that a tap brings the next message, until the button that follows the last.</summary>
    readonly Node tapHint;
    readonly List<ChatMessage> messages = [];

    /// <summary>For each message, the dots that show its sender writing it; none for Beth's own.</summary>
    readonly List<Node?> writing = [];
    int index;
    Action? onMessage;
    Action? onDress;

    public StoryPhone()
    {
        Size = Stage.Size;
        Hittable = true;
        AddAll(
            new Box(Palette.Night.WithAlpha(0.6f)).Filling(),
            Kit.Picture("story/phone").Sized(720, PhoneHeight).At(0, PhoneY),
            first = new Node(
                Kit.Picture("story/phone-wallpaper").Sized(ScreenWidth + 20, 1180).At(0, 50),
                new Box(Color.White.WithAlpha(0.92f)) { CornerRadius = 36 }
                    .Sized(ScreenWidth - 40, 380)
                    .At(0, 380),
                nameText = Kit.Text("", Styles.Ink(48).Left, 420, 70).At(-40, 510),
                Kit.Text(TextId.Now, Styles.Note.Right, 190, 50).At(180, 510),
                nrText = Kit.Text("", Styles.Ink(38).Left, ScreenWidth - 100, 150).At(0, 390),
                Kit.SmallButton(TextId.Check, OpenChat, Tone.Mint, 260).Named("checkBtn").At(0, 250)
            ).Named("first"),
            scend = new Node(
                new Box(Palette.Violet) { CornerRadius = 24 }
                    .Named("nameBar")
                    .Sized(ScreenWidth, NameBarHeight)
                    .At(0, NameBarY),
                scend_nameText = Kit.Text("", Styles.Light(46), ScreenWidth - 60, 76).At(0, NameBarY),
                Chat(itemDialog = new Node().Named("itemDialog")),
                dressforPart = Kit.MainButton(TextId.PhoneDressUp, () => onDress?.Invoke(), 420)
                    .Named("dressforPart")
                    .At(0, -440)
                    .Pulses()
                    .Hidden(),
                tapHint = Kit.Text(TextId.TapToContinue, Styles.Light(44), 700, 70)
                    .Named("tapHint")
                    .At(0, HintY)
                    .Pulses()
            ).Named("scend").Hidden()
        );
        this.On(PointerEvent.Click, _ => OnPointerClick());
    }

    /// <summary>Sets the phone up for a run of messages, each a sender's number and a text id.</summary>
    public void Show(
        IReadOnlyList<(UseDialogType Sender, int TextId)> chat,
        Action? onMessage,
        Action onDress,
        int? previewId = null
    )
    {
        (this.onMessage, this.onDress, index) = (onMessage, onDress, 0);
        var sender = chat.FirstOrDefault(line => line.Sender != UseDialogType.女主).Sender;
        nameText.Text = scend_nameText.Text = Speakers.NameOf(sender) ?? "?";
        nrText.Text = Utility.GetLanguage(previewId ?? chat[0].TextId, false);
        itemDialog.DestroyChildren();
        itemDialog.KillTweens();
        itemDialog.Y = -ChatMiddle;
        messages.Clear();
        writing.Clear();
        foreach (var (from, textId) in chat)
            messages.Add(itemDialog.Add(new ChatMessage(from, Utility.GetLanguage(textId, false))));
        SetOneUnderAnother();
        foreach (var (message, from) in messages.Zip(chat.Select(line => line.Sender)))
        {
            var dots = from == UseDialogType.女主 ? null : itemDialog.Add(Writing(from));
            writing.Add(dots?.At(0, message.Y + message.Height / 2 - ChatMessage.LowestBubble / 2));
        }
        (first.Active, scend.Active, dressforPart.Active, tapHint.Active) = (true, false, false, true);
    }

    /// <summary>
    /// Sets the messages one under another, as they stand when all are shown. A chat too long for the screen closes
    /// up, by steps, until it fits: a player reads the whole talk, from the message that began it. Only one that no
    /// step makes fit scrolls.
    /// </summary>
    void SetOneUnderAnother()
    {
        var spacing = ChatSpacing.Steps.FirstOrDefault(Fits) ?? ChatSpacing.Steps[^1];
        var top = TopOfChat(HeightOf(spacing));
        foreach (var message in messages)
        {
            message.At(0, top - message.Height / 2);
            top -= message.Height + spacing.Gap;
        }

        bool Fits(ChatSpacing spacing) => TopOfChat(HeightOf(spacing)) - HeightOf(spacing) >= LowestMessageFoot;

        float HeightOf(ChatSpacing spacing) =>
            messages.Sum(message => message.Fitted(spacing).Height) + spacing.Gap * (messages.Count - 1);
    }

    /// <summary>A chat stands where it always does, or higher by as much as it needs, up to the name bar.</summary>
    static float TopOfChat(float height) =>
        Math.Min(HighestMessageTop, Math.Max(FirstMessageTop, LowestMessageFoot + height));

    public void Show(IEnumerable<StoryStep> steps, Action onMessage, Action onDress) =>
        Show([.. steps.Select(step => (step.Speaker!.Value, step.TextId))], onMessage, onDress);

    /// <summary>Shows the messages through the phone's screen only, so that those scrolled up go under the name bar.</summary>
    static Node Chat(Node messages)
    {
        var window = new Node(messages.At(0, -ChatMiddle))
        {
            Size = new(ScreenWidth, ChatTop - ChatBottom),
            Clips = true,
        };
        return window.At(0, ChatMiddle);
    }

    /// <summary>
    /// As a chat does, the older messages move up when a new one would come too low. One that would pass under the
    /// name bar fades as it goes, so that the chat shows whole messages only and never a line cut across, and those
    /// that stay rise on into its room, so that no gap is left at the top.
    /// </summary>
    void ScrollTo(Node message)
    {
        var shown = itemDialog.Y + ChatMiddle;
        var rise = LowestMessageFoot - (message.Y - message.Height / 2) - shown;
        if (rise <= 0)
            return;
        var leaving = messages.Where(old => old.Active && TopOf(old) + shown + rise > ChatTop).ToList();
        if (messages.Except(leaving).FirstOrDefault(old => old.Active) is { } oldest)
            rise = Math.Max(rise, HighestMessageTop - TopOf(oldest) - shown);
        itemDialog.MoveYTo(shown + rise - ChatMiddle, ScrollSeconds);
        foreach (var old in leaving)
            old.FadeTo(0, ScrollSeconds).Then(() => old.Active = false);

        static float TopOf(Node message) => message.Y + message.Height / 2;
    }

    /// <summary>Three dots in a small bubble on the sender's side, where the message will come, that rise in turn.</summary>
    static Node Writing(UseDialogType sender)
    {
        const float Width = 150;
        var edge = 210 - Width / 2;
        return new Node(
            new Image(DressController.GetRolePolt($"avatar-{(int)sender}")).Sized(96).At(-250, 20),
            new Node(
                new Box(Color.White) { CornerRadius = 28 }.Sized(Width, 80),
                Dot(0).At(-34, 0),
                Dot(1),
                Dot(2).At(34, 0)
            ).At(-edge, 40)
        ).Hidden();

        static Node Dot(int place) =>
            new Box(Palette.Violet) { CornerRadius = 9 }
                .Sized(18, 18)
                .Idling(
                    new Clip("typing")
                        .Key("", Channel.Y, Rise(place, 0, 10))
                        .Key("", Channel.Alpha, Rise(place, 0.5f, 1))
                );

        // Each dot waits for the one before it, rises and falls, and rests until the beat begins again.
        static Keyframe[] Rise(int place, float rest, float top) =>
            [
                (0, rest),
                .. place > 0 ? [(place * DotLag, rest)] : Array.Empty<Keyframe>(),
                (place * DotLag + 0.2f, top),
                (place * DotLag + 0.4f, rest),
                (TypingBeat, rest),
            ];
    }

    const float DotLag = 0.16f;
    const float TypingBeat = 1.1f;

    void OpenChat()
    {
        index = 0;
        first.Active = false;
        scend.Active = true;
        ShowWriting();
    }

    void ShowWriting()
    {
        if (index < writing.Count && writing[index] is { } dots)
            dots.Active = true;
    }

    void OnPointerClick()
    {
        if (!scend.Active)
            return;
        if (index >= messages.Count)
        {
            (dressforPart.Active, tapHint.Active) = (true, false);
            return;
        }
        AudioMgr.Play(MusicAudio.通用按钮音效);
        ScrollTo(messages[index]);
        if (writing[index] is { } dots)
            dots.Active = false;
        messages[index++].Active = true;
        ShowWriting();
        onMessage?.Invoke();
    }
}

/// <summary>
/// How closely a chat's messages stand, from the roomiest to the closest, which still reads: the gaps between them,
/// the margin above and below their words, the lowest a bubble may be, the words' size and a bubble's width.
/// </summary>
sealed record ChatSpacing(float Gap, float Margin, float LowestBubble, float TypeSize, float Width)
{
    public static readonly ChatSpacing[] Steps =
    [
        new(30, 20, ChatMessage.LowestBubble, 34, 440),
        new(16, 20, ChatMessage.LowestBubble, 34, 440),
        new(16, 14, 120, 34, 440),
        new(16, 14, 120, 32, 440),
        new(10, 14, 120, 32, 490),
    ];
}

/// <summary>A message in the chat: a bubble as tall as its lines, beside the sender's avatar.</summary>
sealed class ChatMessage : Node
{
    /// <summary>The lowest a bubble is, with room for the avatar beside it and a little under it.</summary>
    public const float LowestBubble = 160;

    /// <summary>How far from the middle of the chat the bubble's edge beside the avatar stands.</summary>
    const float NearEdge = 210;

    const float WordsInset = 20;

    readonly int side;
    readonly Image avatar;
    readonly Box bubble;
    readonly Label words;

    public ChatMessage(UseDialogType sender, string text)
    {
        var mine = sender == UseDialogType.女主;
        side = mine ? 1 : -1;
        avatar = Add(new Image(DressController.GetRolePolt($"avatar-{(int)sender}")).Sized(96));
        bubble = Add(new Box(mine ? Color.Hex("#ffe1ee") : Color.White) { CornerRadius = 28 });
        words = Add(Kit.Text(text, Styles.Ink(34).Left));
        Active = false;
    }

    /// <summary>Takes the height of its lines. Text is measured on the stage, so it is fitted once it is there.</summary>
    public ChatMessage Fitted(ChatSpacing spacing)
    {
        words.Style = words.Style with { Size = spacing.TypeSize };
        words.Width = spacing.Width - WordsInset * 2;
        var height = Math.Max(spacing.LowestBubble, words.PreferredSize.Y + spacing.Margin * 2);
        (Size, bubble.Size) = (new(620, height), new(spacing.Width, height));
        // A wider bubble keeps its edge beside the avatar and grows away from it.
        bubble.X = words.X = side * (NearEdge - spacing.Width / 2);
        avatar.Position = new(side * 250, height / 2 - 60);
        return this;
    }
}
