/*
 * Draws one member of a union as a row that is built once and then filled by SetInfo. The
 * constructor fixes the layout and, from the callback it gets, whether a settings button shows.
 * SetInfo keeps the member in curUserDataInfo and writes the texts, portrait and place from it. A
 * tap on the button hands the row itself to the callback, which can read the member back from
 * there, as UIUnionInfo.Operate does.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A member of a union: place, portrait, name, post, level, lives given and when last seen.</summary>
sealed class ItemUnionPlayer : Node
{
    const float RowWidth = 780;

    /// <summary>How far in from the row's right end the lives given and the time seen end, beside a settings button or not.</summary>
    const float PlainEnd = 84;
    /// <summary>
    /// The gear is 96 wide and centred 335 right of the middle, so it begins at 287; an inset of
    /// 116 from the edge at 390 ends the time seen at 274, just left of it.
    /// </summary>
    const float EndBesideSetting = 116;

    readonly Image[] placeMarks = [.. Enumerable.Range(1, 3).Select(place => Kit.Picture($"level/medal-{place}", 84))];
    readonly Badge numberedPlace = Kit.Badge("", Tone.Violet);
    readonly RoleHead head = new(120) { IgnoresInput = true };
    readonly Caption txtName = Kit.Text("", Styles.Ink(40).Left.Verbatim with { Wrap = false }, 240, 56);
    readonly Caption txtLeader = Kit.Text("", Styles.Ink(32).Left with { Color = Palette.Rose }, 240, 44);
    readonly Caption txtPlayerLevel = Kit.Text("", Styles.Note.Left, 240, 44);
    readonly Caption txtHelpsCount = Kit.Text("", Styles.Ink(36).Left, 64, 48);
    readonly Caption textActime = Kit.Text("", Styles.Note.Right with { Size = 32 }, 230, 44);
    readonly KrvButton userSetting;

    /// <param name="onSetting">Gives the row a settings button, for a member whom the player outranks.</param>
    public ItemUnionPlayer(Action<ItemUnionPlayer>? onSetting)
    {
        Size = new(RowWidth, 170);
        var place = Kit.Area(90, 90, [.. placeMarks, numberedPlace]);
        userSetting = Kit.IconButton(Glyph.Gear, () => onSetting?.Invoke(this), Tone.Violet, 96).Named("Setting");
        userSetting.Active = onSetting != null;
        var end = -(userSetting.Active ? EndBesideSetting : PlainEnd);
        Add(
            Kit.Tile(
                RowWidth,
                Height,
                place.At(-330, 0),
                head.At(-215, 0),
                Kit.Column(0, txtName, txtLeader, txtPlayerLevel).Docked(Anchor.Left, 250, 0),
                Kit.Row(8, Kit.Word(TextId.Help, Styles.Note with { Size = 32 }), txtHelpsCount)
                    .Docked(Anchor.Right, end + 24, 26),
                textActime.Docked(Anchor.Right, end, -34),
                userSetting.At(335, 0)
            )
        );
    }

    /// <summary>
    /// Starts as an empty member, so it is not null before the first SetInfo.
    /// </summary>
    public GuildPlayer curUserDataInfo { get; private set; } = new();

    /// <summary>
    /// The place counts from one. For her own row, the lives given come from the player's own
    /// record and not from the member's.
    /// </summary>
    public void SetInfo(int place, GuildPlayer member, bool isOwn)
    {
        curUserDataInfo = member;
        Name = $"Member {member.name}";
        // Place 2 shows only the mark at index 1; from place 4 on no mark matches and the numbered
        // badge takes over.
        foreach (var (index, mark) in placeMarks.Index())
            mark.Active = place == index + 1;
        numberedPlace.Active = place > 3;
        numberedPlace.Label.Text = $"{place}";
        txtName.Text = member.name ?? "";
        // Shows one less than the stored level: 5 reads as 4, and both 1 and 0 read as 0.
        txtPlayerLevel.Text = $"{Utility.GetLanguage(TextId.Level)} {Math.Max(member.level - 1, 0)}";
        txtHelpsCount.Text = $"{(isOwn ? DataMgr.data.helpCount : member.helps)}";
        head.SetKuang(member.iconk, member.icon);
        txtLeader.Words = member.identity switch
        {
            1 => TextId.Leader,
            2 => TextId.CoLeader,
            _ => "",
        };
        txtLeader.Active = member.identity is 1 or 2;
        var away = Network.instance.cursertime - member.atime;
        // An atime ahead of cursertime makes away negative, which the second branch shows as zero.
        textActime.Text = Utility.IstransformationLeaveTime(away)
            ? $"7 D{Utility.GetLanguage(TextId.Ago)}"
            : $"{Utility.TransformationLeaveTime(Math.Max(away, 0))} {Utility.GetLanguage(TextId.Ago)}";
    }
}
