/*
 * Walks the sign-in chain from a guest login through the account login and the server list to the
 * game server. Each step is a method whose callback calls the next one, and a failed request hands
 * its own method to Later, which repeats it with the same arguments and no limit on attempts. A
 * guest who is not yet known takes a detour through Register and comes back to LoginServer. Step
 * moves the bar and the tip, while the log also takes the details in between.
 */
using LunarCouturier.Game.Net;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Tools;

/// <summary><c>./play --scene demoLogin</c>: the whole sign-in chain on its own, up to game server "s4".</summary>
[Scene(nameof(demoLogin))]
sealed class demoLoginScene : ToolScene
{
    /// <summary>
    /// The canvas is looked up while the scene is still being constructed, so the base constructor
    /// must already have put it there.
    /// </summary>
    public demoLoginScene() => Find(nameof(CanvasType.UICanvas))!.Add(new demoLogin());
}

/// <summary>Signs in step by step, as the game does. A step that fails is tried again a second later.</summary>
sealed class demoLogin : Node
{
    public const string GameServer = "s4";
    const float RetryDelay = 1;

    public readonly ProgressBar progress = Kit.Progress(800);
    public float timer = 5;
    public readonly Label txtTips = Kit.Text("", Styles.Light(40), 900, 70);
    public readonly Label txtVersion = Kit.Text($"Version {Build.Version}", Styles.Light(32), 900, 50);
    public readonly KorvelFW.Network network = KorvelFW.Network.instance;
    readonly ReplyLog log = new();
    int stepsDone;

    public demoLogin()
    {
        Name = nameof(demoLogin);
        Size = Stage.Size;
        Add(Kit.Page("Sign-in test", null, Kit.Column(30, txtTips, progress, log, txtVersion)));
    }

    protected override void OnStarted() => KorvelSDK.KorvelApp.GetInitState(new(Result));

    /// <summary>
    /// Counts announcements, not distinct steps: a run without failures or registration makes six,
    /// and 6 / 6 fills the bar. A retry counts again, so after one failed guest login the bar is
    /// already full at "Get server success...", and Math.Min holds it at 1 from then on.
    /// </summary>
    void Step(string what)
    {
        Tool.Watch(what, -1);
        txtTips.Text = what;
        progress.Value = Math.Min(++stepsDone / 6f, 1);
        log.Write(what);
    }

    static void Later(Action again) => TimeManager.instance.DalyTime(RetryDelay, again);

    /// <summary>
    /// None of the four values is read; the arrival of the callback is what starts the chain.
    /// </summary>
    void Result(string adid, bool organic, string network, string adgroup)
    {
        log.Write("拿到数据");
        SdkLogin();
        log.Write("StarLogin");
    }

    void SdkLogin()
    {
        Step("SdkLogin");
        log.Write("游客登录中...");
        KorvelSDK.KorvelApp.GuestLogin(
            new(
                (_, uid) =>
                {
                    log.Write("游客登录成功");
                    LoginServer(uid);
                },
                (_, _) =>
                {
                    Later(SdkLogin);
                    log.Write("游客登录失败");
                }
            )
        );
    }

    /// <summary>
    /// The uid is passed for both arguments, here and in Register, so the two calls must keep the
    /// same pair for a newly registered guest to get in. Code 1 goes on to the server list and -1
    /// registers first.
    /// </summary>
    void LoginServer(string uid)
    {
        Step("LoginServer");
        network.Login(
            uid,
            uid,
            (ok, reply) =>
            {
                if (!ok)
                {
                    log.Write("登录失败  isOkFalse");
                    Later(() => LoginServer(uid));
                }
                else if (reply.Code == 1)
                {
                    Step("Getting the server list...");
                    GetServerList();
                }
                else if (reply.Code == -1)
                {
                    log.Write("登录失败   value  -1  需要注册");
                    Register(uid);
                }
            }
        );
    }

    /// <summary>
    /// Codes 1 and -2 both go straight back to LoginServer; a failed call or another code registers
    /// again after the delay. A new guest therefore passes through login (-1), register (1) and
    /// login (1).
    /// </summary>
    void Register(string uid) =>
        network.Register(
            uid,
            uid,
            (ok, reply) =>
            {
                if (ok && reply.Code == 1)
                {
                    LoginServer(uid);
                    return;
                }
                if (ok)
                    log.Write("logon Value -1");
                if (ok && reply.Code == -2)
                    LoginServer(uid);
                else
                    Later(() => Register(uid));
            }
        );

    /// <summary>
    /// The reply's contents are ignored, because the server to enter is the constant GameServer. A
    /// failure announces itself and then this step again, which moves the bar on by two sixths.
    /// </summary>
    void GetServerList()
    {
        Step("Get server ...");
        network.GetServerList(
            (ok, _) =>
            {
                if (ok)
                {
                    Step("Get server success...");
                    EnterGameServer();
                }
                else
                {
                    Step("Get server repeat...");
                    Later(GetServerList);
                }
            }
        );
    }

    /// <summary>
    /// Announces nothing until it succeeds, so retries here leave the bar where it is. The nickname
    /// is read from the network's user data only once the server has let the player in.
    /// </summary>
    void EnterGameServer() =>
        network.Login_Server(
            GameServer,
            (ok, _) =>
            {
                if (!ok)
                {
                    log.Write($"Game server {GameServer} did not let us in; trying again in a second.");
                    Later(EnterGameServer);
                    return;
                }
                log.Write($"nickname = {network.userdata.nickname}");
                Step("Load data...");
            }
        );

    /// <summary>
    /// The time in the reply is discarded; only the success of the request counts.
    /// </summary>
    public void SetBuildData() =>
        network.GetServerTime(
            (ok, _) =>
            {
                if (ok)
                    Step("Get use First build time");
                else
                    Later(SetBuildData);
            }
        );

    public void GetData() => Step("Load data...");

    public void EnterGameToMain() => KorvelSDK.KorvelApp.CreateBanner(320, 50, false, 10, 0);

    public static string GetMacAddress() => "";

    public void CloseUI() => Active = false;
}
