/*
 * Sends server requests from the page's buttons and writes the answers to the log. Some handlers
 * chain requests: a refused login leads to a registration, and a missing save to a new save and
 * then a nickname. Others need what the shared client already holds, such as the server list for a
 * server login or week_end for the rank upload. The file download and the bundle update share one
 * progress bar through ShowProgress.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Tools;

/// <summary><c>./play --scene NetworkTest</c>: a button for each request, a resumable download and a bundle update.</summary>
[Scene(nameof(NetworkTest))]
sealed class NetworkTestScene : ToolScene
{
    public NetworkTestScene() => Find(nameof(CanvasType.UICanvas))!.Add(new NetworkTest());
}

/// <summary>Sends one request of the server client for each button, and shows what comes back.</summary>
sealed partial class NetworkTest : Node
{
    public const string TestSheet = "4000";
    public const string UpdateSheet = "updatetest";
    const int RankCount = 100;

    public readonly List<Image> imgList = [];
    public int imgIndex;
    public Network net = Network.instance;

    public NetworkTest()
    {
        Name = nameof(NetworkTest);
        Size = Stage.Size;
        Build();
    }

    protected override void OnStarted()
    {
        // Build has filled ImgGrid by now; ShowImage later uses the cells in this order.
        imgList.AddRange(ImgGrid.Children.OfType<Image>());
        ProgressBar.Value = 0;
        SliderValue.Text = "0.0%";
    }

    void Reply(string heading, JObject reply) => log.Write(heading, reply);

    void OnLogin() =>
        net.Login(
            userField.Text,
            pwdField.Text,
            (ok, reply) =>
            {
                // A request that went through is not yet a login: ok with Code -1 counts as
                // refused and registers the same account and password. A failure other than
                // NoNetwork writes nothing.
                if (ok && reply.Code != -1)
                    log.Write("登陆成功");
                else if (ok)
                {
                    log.Write("登陆失败");
                    net.Register(userField.Text, pwdField.Text, OnRegistered);
                }
                else if (reply.Error == ErrorCode.NoNetwork)
                    log.Write("网络失败");
            }
        );

    void OnRegistered(bool ok, JObject reply)
    {
        // After a refused login, Code 1 tells of a new account and -2 of a wrong password for a
        // known one. Other codes leave no line.
        if (ok && reply.Code == 1)
            log.Write("注册并登陆成功");
        else if (ok && reply.Code == -2)
            log.Write("密码不正确");
        else if (!ok && reply.Error == ErrorCode.NoNetwork)
            log.Write("网络失败");
    }

    void OnServerLogin()
    {
        if (net.server_list is not { Count: > 0 })
        {
            log.Write("请先获取服务器列表");
            return;
        }
        net.Login_Server("s2", (_, reply) => Reply("", reply));
    }

    void OnLoadSave() =>
        net.LoadData<PlayerData>(
            (ok, reply, saved) =>
            {
                // A failed request stops here too, since a null save then does not prove that
                // there is none. Only ok with a null save goes on to SaveData.
                if (!ok || saved != null)
                {
                    Reply("", reply ?? []);
                    return;
                }
                log.Write("当前区服没有档案");
                net.SaveData(net.userdata, OnSaved);
            }
        );

    void OnSaved(bool ok, JObject reply)
    {
        if (!ok)
        {
            Reply("", reply);
            return;
        }
        Reply("存档成功:", reply);
        net.SetNickname(
            inNickname.Text,
            (named, answer) =>
            {
                if (named)
                    Reply("创角成功: ", answer);
            }
        );
    }

    void OnUploadRanks()
    {
        if (net.week_end == 0)
        {
            log.Write("请先获取服务器时间");
            return;
        }
        net.UploadPM(1, 1, net.week_end, (_, reply) => Reply("", reply));
        net.UploadPM(20000, 1, net.week_end, (_, reply) => Reply("", reply));
    }

    void OnGetRanks()
    {
        var user = net.userdata;
        (string Heading, int Board, string Country, string Continent)[] asks =
        [
            ("查询国家排行榜", 1, user.country, ""),
            ("查询七大州排行榜", 1, "", user.continent),
            ("查询全球排行榜", 1, "", ""),
            ("查询分组赛排行榜", 20000, "", ""),
        ];
        // The requests go out without waiting for one another. Each callback captures its own
        // heading, so the answers stay rightly labelled in whatever order they come.
        foreach (var (heading, board, country, continent) in asks)
            net.GetPM(board, country, continent, (_, reply) => Reply(heading, reply), false, RankCount, 0, 0);
    }

    void OnGetExcel()
    {
        log.Write(GameApp.Host.DataFolder);
        net.GetExcel(TestSheet, (_, reply) => Reply("", reply));
    }

    void OnGetLevel()
    {
        log.Write(GameApp.Host.DataFolder);
        net.GetLevelData("leveldata", 300, (_, reply) => Reply("", reply));
    }

    void OnMail()
    {
        net.GetMail(0, (ok, reply) => Reply(ok ? "获取邮件内容" : "", reply));
        net.GetNotice(0, (ok, reply) => Reply(ok ? "获取公告内容" : "", reply));
    }

    void OnDownloadBundles() =>
        net.CheckUpdate(
            UpdateSheet,
            (ok, list) =>
            {
                if (ok && list != null)
                    net.DownloadUpdate(
                        list,
                        report => OnBundleProgress(list, report),
                        failed: name => log.Write($"{name} 下载失败")
                    );
            }
        );

    void OnBundleProgress(List<Network.UpdateList> list, Network.DownloadData report)
    {
        // A Total of 0 marks the end of the whole update and must be tested first, or 0 of 0 would
        // pass for one finished bundle. A report of 40 of 100 moves the bar; 100 of 100 only logs
        // that bundle.
        if (report.Total == 0)
        {
            foreach (var bundle in list)
                ABManager.LoadAssetBundle(bundle.abname);
            log.Write("全部下载完毕");
        }
        else if (report.Downloaded < report.Total)
        {
            ShowProgress(report.Downloaded, report.Total);
            log.Write($"下载中: {report.ABName}  {report.Downloaded}/{report.Total}");
        }
        else
        {
            log.Write($"{report.ABName} 下载完毕");
        }
    }

    /// <summary>Fetches the address into the data folder, on from what an earlier try left.</summary>
    public void OnClickStartDownload()
    {
        // Text that is no absolute address gives an empty name. A last segment of a%20b.bin is
        // unescaped to "a b.bin" before PathOf, so that PathOf judges the name in its final form,
        // with an escaped slash already a slash.
        var name = Uri.TryCreate(Url.Text, UriKind.Absolute, out var address) ? address.Segments[^1] : "";
        if (DataFile.PathOf(Uri.UnescapeDataString(name)) is not { } path)
        {
            log.Write($"\"{name}\" is no file name of the data folder, so nothing is downloaded.");
            return;
        }
        net.DownloadFile(
            Url.Text,
            path,
            (received, total) =>
            {
                log.Write($"已接收数据: {received}");
                ShowProgress(received, total);
            }
        );
    }

    public void OnClickStop()
    {
        if (!net.Pause)
        {
            pauseText.Text = "继续下载";
            log.Write("暂停下载");
            net.Pause = true;
        }
        else
        {
            // The label names what the next tap will do. Pause is cleared before the download is
            // started again, and that start reads Url afresh, so an address changed meanwhile is
            // the one fetched.
            pauseText.Text = "暂停下载";
            log.Write("继续下载");
            net.Pause = false;
            OnClickStartDownload();
        }
    }

    void ShowProgress(long received, long total)
    {
        // A total of 0 gives 0 instead of a division by zero. The cast to float keeps the
        // fraction: 45 of 200 is 0.225, shown as 22% because the int cast cuts off the rest.
        var fraction = total == 0 ? 0 : (float)received / total;
        ProgressBar.Value = fraction;
        SliderValue.Text = $"{(int)(fraction * 100)}%";
    }

    /// <summary>
    /// Fills one cell for each call; once all are filled, further sprites are ignored.
    /// </summary>
    public void ShowImage(Sprite sprite)
    {
        if (imgIndex < imgList.Count)
            imgList[imgIndex++].Sprite = sprite;
    }

    public void CallBack() => log.Write("下载完成");
}
