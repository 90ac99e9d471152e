/*
 * Builds the settings shown during a level: three toggles, a way on and a way out. A toggle
 * reports what is on while the setters take what is off, so each handler passes the opposite. Quit
 * dismisses this panel and hands AskToQuit to Dismiss as the next step.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UILevelSetting
{
    Toggle music;
    Toggle sound;
    Toggle vibration;

    protected override Node Layout() =>
        Card(
                TextId.Settings,
                Kit.Picture("level/music-box").Floats(),
                Kit.Well(
                    Kit.Row(
                        60,
                        music = Kit.IconToggle(Glyph.Music, isOn => AudioMgr.SetBGMMute(!isOn)),
                        sound = Kit.IconToggle(Glyph.Sound, isOn => AudioMgr.SetSoundMute(!isOn)),
                        vibration = Kit.IconToggle(Glyph.Vibration, isOn => DataMgr.ShakeType(!isOn))
                    )
                ),
                Kit.MainButton(TextId.Continue, Cancel),
                Kit.Button(TextId.Quit, () => Dismiss(AskToQuit), Tone.Crimson, 380, 120)
            )
            .Toned(Tone.Violet);
}
