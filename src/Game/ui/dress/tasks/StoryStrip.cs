using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A part of the story, which begins with a dress task.</summary>
/// <param name="ShortStep">Its step in the shorter story of a player who started anew; null when that skips it.</param>
sealed record StoryPart(int TitleId, string Picture, int FirstTask, int? ShortStep = null);

/// <summary>
/// The parts of the story on a thread, with the current one framed and brought to the middle. Only whole cards show:
/// one that the strip's edge would cut is left out.
/// </summary>
sealed class StoryStrip : Node
{
    /// <summary>A little wider than a pop-up's words, so that three cards stand whole side by side.</summary>
    const float StripWidth = 830;

    /// <summary>The current card in the middle and one whole on either side.</summary>
    const float Pitch = UITaskItemMiaoshu.CardWidth + 4;

    /// <summary>The first is the whole of act one.</summary>
    static readonly StoryPart[] Parts =
    [
        new(TextId.PartEncounter, "coffee", 0, ShortStep: 0),
        new(TextId.PartDate, "rose", 1, ShortStep: 2),
        new(TextId.PartBall, "mask", 8),
        new(TextId.PartFirstDate, "tickets", 16),
        new(TextId.PartTruth, "torn-photo", 23),
        new(TextId.PartCheerUp, "umbrella", 32, ShortStep: 4),
        new(TextId.PartInterview, "microphone", 42, ShortStep: 5),
    ];

    readonly Node ItemCent = new();

    public StoryStrip()
    {
        (Size, Clips, CornerRadius) = (new(StripWidth, 400), true, 36);
        AddAll(Kit.Picture("catalogue/washing-line").Filling(), ItemCent);
    }

    public void Show(PoltData story, bool startsAnew)
    {
        var parts = Array.FindAll(Parts, part => !startsAnew || part.ShortStep != null);
        var current = story.ep == EPolt.第一幕 ? 0 : Array.FindLastIndex(parts, HasBegun);
        ItemCent.DestroyChildren();
        SetItemCentX(current);
        var spool = ItemCent.Add(Kit.Picture("catalogue/spool", 150).At((PlaceOf(1) + PlaceOf(2)) / 2, 70));
        spool.Active = IsWhole(spool);
        foreach (var (index, part) in parts.Index())
        {
            var card = ItemCent.Add(new UITaskItemMiaoshu(part, !HasBegun(part), index == current));
            card.At(PlaceOf(index), -14).Active = IsWhole(card);
        }

        bool HasBegun(StoryPart part) => startsAnew ? story.step >= part.ShortStep : story.dressTask >= part.FirstTask;
    }

    /// <summary>The first two parts share the middle.</summary>
    static float PlaceOf(int index) => Pitch * (index - 0.5f);

    bool IsWhole(Node card) => Math.Abs(ItemCent.X + card.X) + card.Width / 2 <= Width / 2;

    void SetItemCentX(int pgIndex) => ItemCent.X = pgIndex < 2 ? 0 : -PlaceOf(pgIndex);
}

/// <summary>A part of the story, as a card pegged to the thread.</summary>
sealed class UITaskItemMiaoshu : Node
{
    /// <summary>Three side by side fit the strip, and the longest word of a title, "Encouragements", stands whole on a line.</summary>
    public const float CardWidth = 272;

    public UITaskItemMiaoshu(StoryPart part, bool isLocked, bool isCurrent)
    {
        var picture = Kit.Picture($"catalogue/{part.Picture}", 176).At(0, 46).Set(it => it.Grey = isLocked);
        Size = new(CardWidth, 324);
        AddAll(
            Kit.Picture(isCurrent ? "ui/tile-chosen" : "ui/tile").Filling(),
            isCurrent ? picture.Floats() : picture,
            Kit.Text(part.TitleId, Styles.Ink(32), CardWidth - 8, 92).At(0, -92),
            Kit.Picture("catalogue/peg").At(0, 166),
            isLocked ? Kit.Lock().At(70, -10) : null
        );
    }
}
