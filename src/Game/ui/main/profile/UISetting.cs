using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;
using LunarCouturier.Game.Tools;

namespace LunarCouturier.Game.Ui;

/// <summary>The player's card, the three switches, and the ways to language, mail and support.</summary>
sealed partial class UISetting : UIBase
{
    static PlayerData Player => DataMgr.data;

    /// <summary>The developer's hidden entry has been tried.</summary>
    public static void OnGMEntry(bool isAccepted)
    {
        if (isAccepted)
            Open(UIPanelType.UIGM);
    }

    public override void UIUpdate()
    {
        playerName.Text = Player.name ?? "";
        UID.Text = $"UID:{Player.uid}";
        ver.Text = $"Version:{Build.Version}";
        Accumulated.Text = $"{Utility.GetLanguage(TextId.AccumulatedLevels)} {DataMgr.GetTotalPass()}";
        头像.SetKuang(Player.iconbg, Player.icon);
        var language = LanagueCtroller.instace.LanagueStr(Utility.CurrentLanguage);
        lanague.Text = language != "" ? language : Utility.GetLanguage(TextId.English);

        // In the record true means off.
        sound.Show(!Player.music);
        music.Show(!Player.sound);
        shake.Show(!Player.shake);
    }

    public override void UIEventRegister()
    {
        头像.SetClickCallback(OnHead);
        var entry = ver.Add(
                new Button { Sinks = false }
                    .Named("GMEntry")
                    .Filling()
            )
            .Attach(new GMEntry());
        entry.onCallback += OnGMEntry;
    }

    static void Open(UIPanelType panel) => UIManager.LoadPanel(panel, CanvasType.UITips);

    static void OnHead()
    {
        if (SigninGame.guestState == GuestType.成功)
            Open(UIPanelType.UIHeadSelect);
        else
            UIManager.LoadTipe(TextId.NoNetwork);
    }

    static void ChooseLanguage()
    {
        LanagueCtroller.instace.SetLanagueType(OpenLanageType.userLanague);
        Open(UIPanelType.UILanagueSelect);
    }

    static void ComingSoon() => UIManager.LoadTipe(TextId.ComingSoon);
}
