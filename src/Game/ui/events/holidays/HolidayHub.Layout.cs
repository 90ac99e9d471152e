/*
 * Builds the holiday hub's node tree: the sub-views, the tab bar with a red dot on each tab, and
 * the page with its banner. Layout makes the sub-views first, since ViewOf and the page read the
 * fields it fills. Tabs, Views and dots all follow the order of holiday.Tabs, so one index from
 * holiday.ViewIndex or a tab tap addresses the same view in each.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class HolidayHub
{
    /// <summary>
    /// The views' own layouts size themselves by these two numbers too, so a change here moves
    /// their headers and scroll areas.
    /// </summary>
    public const float ViewWidth = 1040;
    public const float ViewHeight = 1240;

    HolidaySignInView trsSignIn = null!;
    HolidayTasksView? trsHolidayDailyTask;
    HolidayExchangeView trsExchange = null!;
    HolidayPacksView trsPreferential = null!;
    TimerTag txtCd = null!;
    TabBar toggleGroupTag = null!;
    Image imgSignInTip = null!;
    Image? imgTaskTip;
    Image imgRewardsTip = null!;
    Image imgSalesTip = null!;

    /// <summary>The views in the order of the tabs.</summary>
    Node[] Views = [];

    protected override Node Layout()
    {
        trsSignIn = View<HolidaySignInView>(holiday.SignInView);
        trsExchange = View<HolidayExchangeView>(holiday.ExchangeView);
        trsPreferential = View<HolidayPacksView>(holiday.PacksView);
        // Only a holiday with a tasks view gets this one; elsewhere the field stays null, and its
        // users check for that.
        if (holiday.TasksView is { } tasks)
            trsHolidayDailyTask = View<HolidayTasksView>(tasks);
        // Must follow the four assignments above: ViewOf returns the fields as they stand, so an
        // earlier call would put nulls in the list.
        Views = [.. holiday.Tabs.Select(ViewOf)];
        toggleGroupTag = Kit.Tabs(ViewWidth, OnTab, [.. holiday.Tabs.Select(TitleOf)]).Named("HolidayTabs");
        var dots = holiday.Tabs.Select((view, index) => toggleGroupTag.Tabs[index].Add(Kit.RedDot().Hidden())).ToList();
        // These three are indexed without a check, so a holiday's tabs must include sign-in,
        // exchange and packs. Only tasks may be missing, which shows as a negative index below.
        imgSignInTip = dots[holiday.ViewIndex(HolidayView.SignIn)];
        imgRewardsTip = dots[holiday.ViewIndex(HolidayView.Exchange)];
        imgSalesTip = dots[holiday.ViewIndex(HolidayView.Packs)];
        if (holiday.ViewIndex(HolidayView.Tasks) is >= 0 and var taskTab)
            imgTaskTip = dots[taskTab];
        // Each view starts hidden; ShowView later activates the one whose index is the current
        // tab.
        var page = Kit.Page(
                holiday.Title,
                Back,
                Banner().At(0, 706),
                toggleGroupTag.At(0, 468),
                Kit.Area(
                        ViewWidth,
                        ViewHeight,
                        trsSignIn.Hidden(),
                        trsExchange.Hidden(),
                        trsPreferential.Hidden(),
                        trsHolidayDailyTask?.Hidden()
                    )
                    .At(0, -236)
            )
            .Named(holiday.Look + "-hub");
        // Keeps the page's own backdrop when no sprite is found for the holiday's.
        page.Backdrop.Sprite = DressController.GetBgSprite(holiday.Backdrop) ?? page.Backdrop.Sprite;
        return page;
    }

    Node Banner()
    {
        txtCd = Kit.Timer();
        return Kit.Picture($"holidays/{holiday.Look}-banner")
            .Sized(1020, 300)
            .With(
                // Over the band that the art of every holiday keeps plain, between its corner pieces.
                Kit.Text(holiday.Title, Styles.Light(70, holiday.Tone), 520, 110).At(0, 40),
                txtCd.At(40, -70),
                Kit.ItemIcon(holiday.Currency, 150).At(-380, -20).Floats()
            );
    }

    /// <summary>
    /// The panel type's name completes the template path, and the template must build a T, or the
    /// cast throws.
    /// </summary>
    static T View<T>(UIPanelType type)
        where T : UIBase =>
        (T)GameApp.Stage.Templates.Make(UIManager.TemplateFolder + type)!.Sized(ViewWidth, ViewHeight);

    /// <summary>
    /// The last arm stands for tasks: a holiday that lists the tasks tab must also have a
    /// TasksView, or the entry is null.
    /// </summary>
    Node ViewOf(HolidayView view) =>
        view switch
        {
            HolidayView.SignIn => trsSignIn,
            HolidayView.Exchange => trsExchange,
            HolidayView.Packs => trsPreferential,
            _ => trsHolidayDailyTask!,
        };

    static Words TitleOf(HolidayView view) =>
        view switch
        {
            HolidayView.SignIn => TextId.SignIn,
            HolidayView.Tasks => TextId.DailyTask,
            HolidayView.Exchange => TextId.Exchange,
            _ => TextId.Sale,
        };
}
