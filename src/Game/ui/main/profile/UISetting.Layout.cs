/*
 * Builds the settings popup: the player card, three toggles, entries for language, mail and
 * support, the account links and a version label. Texts that depend on the player or the device
 * start blank, and their labels are kept in fields to be filled later. The toggles act at once
 * through AudioMgr and DataMgr, with no submit step.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UISetting
{
    RoleHead 头像 = null!;
    Label playerName = null!;
    Label UID = null!;
    Label Accumulated = null!;
    Label ver = null!;
    /// <summary>
    /// Kept in a field because its caption starts empty, while the other entries get a fixed text.
    /// </summary>
    PillButton lanague = null!;

    /// <summary>Switches the music.</summary>
    Toggle sound = null!;

    /// <summary>Switches the sound effects.</summary>
    Toggle music = null!;

    /// <summary>
    /// Switches the vibration.
    /// </summary>
    Toggle shake = null!;

    /// <summary>
    /// The toggles show "on" while the setters take "off", so each handler inverts the value:
    /// switching the music on calls SetBGMMute(false).
    /// </summary>
    protected override Node Layout() =>
        Kit.Popup(
                TextId.Settings,
                Close,
                PlayerCard(),
                Kit.Row(
                    70,
                    sound = Kit.IconToggle(Glyph.Music, isOn => AudioMgr.SetBGMMute(!isOn)),
                    music = Kit.IconToggle(Glyph.Sound, isOn => AudioMgr.SetSoundMute(!isOn)),
                    shake = Kit.IconToggle(Glyph.Vibration, isOn => DataMgr.ShakeType(!isOn))
                ),
                Kit.Divider(),
                Kit.Column(
                    14,
                    lanague = Entry("system/globe", "", ChooseLanguage, Tone.Sky).Named("Language"),
                    Entry("main/mail", TextId.Email, () => Open(UIPanelType.UIEmail), Tone.Violet),
                    Entry("system/lifebuoy", TextId.Support, () => Open(UIPanelType.UISupport), Tone.Violet)
                ),
                Kit.Row(40, Link("system/link-friends"), Link("system/link-cloud"), Link("system/link-phone")),
                ver = Kit.Text("", Styles.Note, 500, 44)
            )
            .ClosesOnTap(Close);

    /// <summary>
    /// Returns the button itself, with the picture pinned over its left side, so that the caller
    /// can name it or keep it.
    /// </summary>
    static PillButton Entry(string picture, Words words, Action onTap, Tone tone) =>
        Kit.Button(words, onTap, tone, 620, 124).With(Kit.Picture(picture, 132).Pinned(Anchor.Left, 50, 8));

    /// <summary>An account that cannot be linked yet.</summary>
    static KrvButton Link(string picture) => Kit.Tappable(Kit.Picture(picture, 110), ComingSoon);

    /// <summary>
    /// Assigns the portrait and the three labels as it builds, so they are null until Layout has
    /// called it. The edit button opens the panel where portrait, frame and name are changed.
    /// </summary>
    Image PlayerCard() =>
        Kit.Picture("system/player-card")
            .With(
                头像 = new RoleHead(230).At(-236, 4),
                playerName = Kit.Text("", Styles.Light(54).Left.Verbatim with { Wrap = false }, 340, 76).At(66, 76),
                Kit.IconButton(Glyph.Edit, () => Open(UIPanelType.UIHeadSelect), Tone.Rose, 100).At(298, 78),
                UID = Kit.Text("", Styles.Light(36).Left with { Outline = null }, 450, 50).At(121, -4),
                Accumulated = Kit.Text("", Styles.Ink(36).Left with { Color = Palette.Gold }, 450, 84).At(121, -70)
            );
}
