/*
 * Runs as a chain of callbacks rather than in one pass. Creating the scene asks for the install's
 * attribution, and Result, which receives it, starts the payment, login and cash-out calls and
 * then the server queries. As answers come through a queue, the log's order is not the order of
 * the calls.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace KorvelSDK;

/// <summary>A developer's scene that calls the bridge and the SDK's server once, and logs what comes back.</summary>
[Scene(nameof(DemoKorvel))]
sealed class DemoKorvel : ShellScene
{
    const int Board = 1;

    protected override void OnCreated()
    {
        Add(Kit.Backdrop()).Add(Kit.Text("The platform's answers are in the log.", Styles.Bright));
        // Result only runs once the queue delivers the answer, so the three events below are noted
        // before it.
        KorvelApp.GetInitState(new(Result));
        KorvelApp.LevelEvent("1", EventValue.ENTER, 0, 1);
        KorvelApp.LevelEvent("1", EventValue.PASS);
        KorvelApp.CustomEvent("key", "value");
    }

    static void Result(string adid, bool isOrganic, string network, string adgroup)
    {
        Log.Info("Result: " + adid);
        Log.Info("network: " + network);
        Log.Info("adgroup: " + adgroup);
        KorvelApp.GetGoldCashOut(new(CashOutFirstOffer));
        LogCredits("GetOfferwall_onCredits last : ");
        KorvelApp.Pay(new("id1", KorvelApp.GenerateOrderNo(), "s1", "user123", "111222"), listener: null);
        // Login and GuestLogin each mark the player as logged in at once and Logout clears that at
        // once, so AskServer runs logged out.
        KorvelApp.Login(canClose: true, listener: null);
        KorvelApp.GuestLogin(listener: null);
        KorvelApp.Logout();
        AskServer();
    }

    /// <summary>
    /// With no offer, neither the cash-out nor the offerwall is tried. Otherwise the first offer is
    /// used, and the logged result is true only if gold, days and watch each reach the offer's
    /// terms; the amount is not compared.
    /// </summary>
    static void CashOutFirstOffer(List<CashOutData> offers)
    {
        if (offers is not [var offer, ..])
            return;
        KorvelApp.Cashout(
            offer,
            gold: 120000,
            days: 15,
            watch: 1400,
            amount: 29.99,
            new(isOk => Log.Info($"CashoutResult: {isOk}"))
        );
        KorvelApp.ShowOfferwall(
            OfferWallType.Ironsource,
            new(() =>
            {
                Log.Info("ShowOfferwall_onClosed ");
                // Credits are asked for again on closing, so this logs what was earned since the
                // request made in Result.
                LogCredits("GetOfferwall_onCredits : ");
            })
        );
    }

    static void LogCredits(string label) =>
        KorvelApp.GetOfferwall(OfferWallType.Ironsource, new(credits => Log.Info(label + credits)));

    static void AskServer()
    {
        KorvelApp.GetServerTime(date => Log.Info($"{date.cursertime}"));
        KorvelApp.userdata.nickname = "昵称ABC";
        KorvelApp.userdata.uid = "adidabc123124";
        KorvelApp.UploadPM(Board, ceng: 100, LogUpload, endtime: long.MaxValue);
        KorvelApp.GetPM(Board, page => LogPage(page, whenEmpty: "排行榜没有数据"));
        KorvelApp.GetPMHist(Board, endtime: 123, page => LogPage(page, whenEmpty: "历史排行榜没有数据"));
    }

    /// <summary>
    /// An upload that does not reach Success logs nothing.
    /// </summary>
    static void LogUpload(DataResult result)
    {
        if (result.status == HttpResult.Success)
            Log.Info($"上传排名 {result.code} {result.msg}");
    }

    /// <summary>
    /// Two checks in turn: a failed request logs nothing, and a successful one logs the page as
    /// JSON if its code is OK, else the board's own "no data" text.
    /// </summary>
    static void LogPage(PMData page, string whenEmpty)
    {
        if (page.status == HttpResult.Success)
            Log.Info(page.code == ErrorCode.OK ? Json.Write(page) : whenEmpty);
    }
}
