/*
 * Puts the panels on the UITips canvas into the state that each exhibit is to show. An exhibit
 * first writes what its panel reads into DataMgr, the mail list or the language controller, then
 * loads the panel through Open, and last hands it data by the panel's own setter. Setters come
 * after Open because they are called on the panel that it returns. Only UIRateus needs the
 * Journey, as it alone waits and taps.
 */
using LunarCouturier.Game.Record;

namespace LunarCouturier.Workshop;

/// <summary>Profile, mail, hints and prompts. Those that need no setting up are shown just as they open.</summary>
static class SystemExhibits
{
    /// <summary>
    /// 7 × 86,400 = 604,800 seconds, used both as a length of ownership and as an offset from the
    /// server's clock.
    /// </summary>
    const long Week = 7 * TimeSpan.SecondsPerDay;

    [Exhibit]
    static void UIHeadSelect(Journey game)
    {
        // Both frames are set before the panel loads, one for a week and one with no time given.
        DataMgr.SetIconbg(IconBgType.转盘2, Week);
        DataMgr.SetIconMaxbg(IconBgType.VIP);
        Open<UIHeadSelect>();
    }

    [Exhibit]
    static void UILanagueSelect(Journey game)
    {
        LanagueCtroller.instace.SetLanagueType(OpenLanageType.userLanague);
        Open<UILanagueSelect>();
    }

    [Exhibit]
    static void UIEmail(Journey game)
    {
        // Adds to the letters already there. The two differ only in state, 0 and 1, so that both
        // looks stand in one list.
        DataMgr.data.allMailData.AddRange([Letter(""), Letter("", state: 1)]);
        Open<UIEmail>();
    }

    [Exhibit]
    static void UIEmail_Empty(Journey game)
    {
        // Whatever letters the save brought must go before the panel loads, or the list would not
        // be empty.
        DataMgr.data.allMailData.Clear();
        Open<UIEmail>();
    }

    /// <summary>
    /// The letter goes straight to the panel and never into allMailData. Its gift holds four
    /// entries parted by semicolons, each of three fields joined by underscores.
    /// </summary>
    [Exhibit]
    static void UIMailDetails(Journey game) =>
        Open<UIMailDetails>().SetData(Letter("i_10001_500;i_10003_2;s_1000_1;t_3_60"));

    [Exhibit]
    static void UIHint_Head(Journey game) => Open<UIHint>().SetIconInfo(1, 2);

    [Exhibit]
    static void UIHint_Locked(Journey game) => Open<UIHint>().SetInfo(1, 6, hintType.unLock);

    [Exhibit]
    static void UIHint_Expired(Journey game) => Open<UIHint>().SetInfo(1, 3, hintType.expire);

    [Exhibit]
    static void UIHint_Obtained(Journey game) => Open<UIHint>().SetInfo(1, 4, hintType.obtain, Week);

    [Exhibit] // The Valentine exchange's frame, kept for good.
    static void UIHint_ObtainedForGood(Journey game)
    {
        // SetInfo is given no duration here, unlike in UIHint_Obtained, so the lasting ownership
        // is entered first. Assigning by key also replaces an entry that is already there.
        DataMgr.data.dicIconBg[(int)IconBgType.情人节活动] = DataMgr.Forever;
        Open<UIHint>().SetInfo(1, (int)IconBgType.情人节活动, hintType.obtain);
    }

    /// <summary>
    /// Last takes the final entry in the table's own order, and throws if the table is empty.
    /// </summary>
    [Exhibit]
    static void UIHint_Background(Journey game) => Open<UIHint>().SetBgIcon(BgIconConfig.list.Values.Last());

    /// <summary>
    /// Here a reward is written id*count with semicolons between, so "10003*2" is two of item
    /// 10003. The mail's gift string has another form.
    /// </summary>
    [Exhibit]
    static void UIGiveOutRewards(Journey game) =>
        Open<UIGiveOutRewards>().SetData(ShowItemInfo.Parse("10001*1500;10000*300;10002*45;10003*2;10007*1"));

    [Exhibit]
    static void UIGetReward(Journey game) => Open<UIGetReward>().SetReward([new(ItemId.Coins, 3000)], null, null);

    [Exhibit]
    static void UINoConnect(Journey game) => Open<UINoConnect>();

    [Exhibit]
    static void UINoConnect_Vip(Journey game) => Open<UINoConnect>().SetType(NoConnectType.VipPanel);

    // A folder of the usual depth, so that the picture is the same from one run to the next.
    const string DataFolder = "/home/player/.local/share/LunarCouturier";

    /// <summary>
    /// The paths are only text for the panel; no such files are made or read here.
    /// </summary>
    [Exhibit]
    static void UISaveTrouble(Journey game) =>
        Open<UISaveTrouble>()
            .SetInfo(
                new(
                    TextId.SaveStartedAfresh,
                    [$"{DataFolder}/Data.txt.damaged1", $"{DataFolder}/Data.txt.bak.damaged1"]
                )
            );

    /// <summary>
    /// SavedAt is a constant and not the present time, so that the picture does not change with the
    /// clock.
    /// </summary>
    [Exhibit]
    static void UISaveTrouble_Backup(Journey game) =>
        Open<UISaveTrouble>()
            .SetInfo(new(TextId.SaveFellBack, [$"{DataFolder}/Data.txt.damaged1"], SavedAt: 1_773_500_400));

    [Exhibit]
    static void UISaveTrouble_Server(Journey game) =>
        Open<UISaveTrouble>()
            .SetInfo(
                new(
                    TextId.SaveRestoredFromServer,
                    [$"{DataFolder}/Data.txt.damaged1", $"{DataFolder}/Data.txt.bak.damaged1"]
                )
            );

    [Exhibit]
    static void UISaveTrouble_Unwritable(Journey game) =>
        Open<UISaveTrouble>().SetInfo(new(TextId.CannotSaveReadOnly, [DataFolder]));

    /// <summary>
    /// The text is assigned once the panel has loaded, so it replaces any that loading put there.
    /// </summary>
    [Exhibit]
    static void UIDialogbox(Journey game) =>
        Open<UIDialogbox>().dialogText.Text = Utility.GetLanguage(TextId.GuideMakeHerLookBetter);

    [Exhibit]
    static void UIRateus(Journey game)
    {
        Open<UIRateus>();
        // The panel gets 0.4 to settle before the star is tapped by its name.
        game.Wait(0.4f).Tap("Star4");
    }

    /// <summary>
    /// Returns the panel so that a setter can be chained. A type argument is looked up among types
    /// alone, which lets an exhibit bear the same name as its panel.
    /// </summary>
    static P Open<P>()
        where P : Node => UIManager.LoadPanel<P>(CanvasType.UITips);

    /// <summary>
    /// Both times are counted back from the server's clock, so the letter is a week old whenever
    /// the exhibit runs.
    /// </summary>
    static EmailData Letter(string gift, int state = 0) =>
        new()
        {
            title = "Thank you for waiting",
            content = "The atelier is open again. Please accept these for the time that you spent at the door.",
            gift = gift,
            state = state,
            time = Network.instance.cursertime - Week,
            startTime = Network.instance.cursertime - Week,
        };
}
