/*
 * Runs sign-in as a chain of callbacks: install details, guest login, gateway, server list, game
 * server, the server's copy of the record, and last the clock. An unknown account detours through
 * registration and comes back to the gateway login. The steps share network.userdata and the
 * player's record, so their order matters. Replies pass an IsCurrent check before they touch the
 * record, and failed requests go through Repeat.
 */
using KorvelSDK;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Sdk;
using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Player;

// The steps of signing in, in their order. Each starts the next, and one that fails is repeated after a pause.
partial class SigninGame
{
    const float RepeatPause = 2;
    const int UnknownAccount = -1;
    const int AccountExists = -2;

    readonly Network network = Network.instance;

    /// <summary>This run registered the account.</summary>
    bool isFirst;

    void InitSDK() => KorvelApp.GetInitState(new(Result));

    void Result(string adid, bool isOrganic, string channel, string adgroup)
    {
        if (!Exists)
            return;
        GetSDKinfo.adid = GetSDKinfo.useName = GetSDKinfo.passWord = adid;
        GetSDKinfo.chanel = KorvelApp.NormaliseNetwork(channel, skyflag: "skyflag_skyfall");
        GetSDKinfo.isZrl = isOrganic;
        // Reads the normalised channel, so it must follow the assignment of chanel.
        GetSDKinfo.isJFC = KorvelApp.IsOfferwall(GetSDKinfo.chanel) || GetSDKinfo.chanel == "sponsorpay";
        // Keeps the channel as reported, not the normalised one, only without spaces and in lower
        // case: "Some Network" becomes "somenetwork".
        network.userdata.channel = channel.Replace(" ", "").ToLowerInvariant();
        ShuShuManager.SetEvent();
        Login();
    }

    void Login() =>
        KorvelApp.GuestLogin(
            new((_, uid) => EventManager.AddCallBack(() => TakeAccount(uid)), (_, _) => Repeat(Login))
        );

    void TakeAccount(string uid)
    {
        if (!IsCurrent)
            return;
        // A record that already has an account keeps it, yet the gateway login below uses the uid
        // just received.
        DataMgr.SetAccount(uid);
        LoginGate(uid);
    }

    /// <summary>
    /// The uid serves as both name and password. OrRepeat deals only with requests that failed; an
    /// answered one still carries a code to be read here.
    /// </summary>
    void LoginGate(string uid) =>
        network.Login(
            uid,
            uid,
            OrRepeat(
                () => LoginGate(uid),
                reply =>
                {
                    if (reply.Code == ErrorCode.OK)
                    {
                        Note("成功登陆网关");
                        GetServer();
                    }
                    else if (reply.Code == UnknownAccount)
                        Register(uid);
                }
            )
        );

    void Register(string uid) =>
        network.Register(uid, uid, OrRepeat(() => Register(uid), reply => OnRegistered(uid, reply.Code)));

    void OnRegistered(string uid, int code)
    {
        switch (code)
        {
            case ErrorCode.OK:
                // Must be set before the chain goes on, since OnAdmitted passes it to the login
                // event.
                isFirst = true;
                // Runs beside the chain, which does not wait for it; a failed reply leaves s_Time
                // as it was.
                network.GetServerTime(KeepRegistrationTime);
                Note("成功注册帐号");
                LoginGate(uid);
                break;
            // Counts as success, for instance when a registration went through but its reply was
            // lost. isFirst is left alone.
            case AccountExists:
                Note("帐号已存在");
                LoginGate(uid);
                break;
            default:
                Note("帐号注册失败", $"errCode: {code}");
                Repeat(() => Register(uid));
                break;
        }
    }

    void KeepRegistrationTime(bool ok, JObject reply)
    {
        if (ok && IsCurrent)
            Player.s_Time = reply.Required<long>("systime");
    }

    void GetServer() => network.GetServerList(OrRepeat(GetServer, _ => SetServer()));

    void SetServer()
    {
        // The server code in userdata wins; an empty one falls back to the code in the record.
        var scode = network.userdata.scode is "" ? Player.scode : network.userdata.scode;
        network.Login_Server(
            scode,
            (ok, reply) =>
            {
                // OrRepeat is not used here, because a refusal must reach OnRefused with its error
                // code to choose the step to go back to.
                if (!IsCurrent)
                    return;
                if (ok)
                    OnAdmitted(scode);
                else
                    OnRefused(reply.Error);
            }
        );
    }

    void OnAdmitted(string scode)
    {
        Player.name = network.userdata.nickname;
        DataMgr.SetUid(network.userdata.uid);
        Note("成功登陆服务器", scode);
        ShuShuManager.SetUID();
        ShuShuManager.用户登录事件(isFirst);
        ShuShuManager.FirstOnce();
        GetData();
    }

    void OnRefused(int error)
    {
        if (error == ErrorCode.Ban)
        {
            Note("登服失败", "帐号封禁 删除本地玩家档案");
            Log.Warning("登服失败 帐号封禁 ");
            // Nothing is repeated after a ban, so the chain ends here.
            DataMgr.DeletePlayerData();
            return;
        }
        Note("登服失败", $"errCode: {error}");
        // A game server may take a login only soon after the password was given, and from where it was given.
        if (error == ErrorCode.Fail)
            Repeat(() => LoginGate(network.userdata.username));
        else
            Repeat(SetServer);
    }

    void GetData() =>
        network.LoadData<NetWorkPlayData>(
            (ok, _, copy) =>
            {
                if (!IsCurrent)
                    return;
                if (!ok)
                    Repeat(GetData);
                else if (copy is null)
                {
                    CreateNetworkData();
                    Note("创建网络档案");
                }
                else
                {
                    // The copy is received before GetVersion, so that orders are settled on the
                    // record that results from it. A null copy, above, means a successful load
                    // that found nothing, and the local record is uploaded instead.
                    Receive(copy);
                    GetVersion();
                }
            }
        );

    void CreateNetworkData()
    {
        guestState = GuestType.成功;
        // False is taken to mean that no reply will come, so the chain moves on by itself;
        // otherwise the reply starts GetVersion.
        if (!DataMgr.SaveServerData(OrRepeat(CreateNetworkData, _ => GetVersion())))
            GetVersion();
    }

    /// <summary>
    /// A failed time request repeats the whole method, so the calls before it run again and must
    /// bear that.
    /// </summary>
    void GetVersion()
    {
        guestState = GuestType.成功;
        DataMgr.SettleOrders();
        DataMgr.PictureDataInit();
        network.GetServerTime(
            OrRepeat(
                GetVersion,
                reply =>
                {
                    var now = reply.Required<long>("systime");
                    // Server time minus local time: 1000 against 940 gives 60, and a device
                    // running ahead gives a negative number.
                    Utility.subTime = now - network.GetCurTime();
                    DataMgr.SetServerTime(now, reply.Required<long>("wend"));
                    DataMgr.FollowRuns(now);
                    DataMgr.GetEmail();
                }
            )
        );
    }

    /// <summary>False once the game has been wiped or restarted, after which this chain's replies are dropped.</summary>
    bool IsCurrent => Exists && DataMgr.HasRecord;

    /// <summary>
    /// Wraps a step's reply: a failure repeats the step, a success goes to next, and a success that
    /// arrives after a wipe or restart is dropped silently.
    /// </summary>
    Reply OrRepeat(Action step, Action<JObject> next) =>
        (ok, reply) =>
        {
            if (!ok)
                Repeat(step);
            else if (IsCurrent)
                next(reply);
        };

    void Repeat(Action step)
    {
        // Checked before the pause starts; the repeated step's own reply is checked again when it
        // arrives.
        if (IsCurrent)
            Node.Delay(RepeatPause).Then(step);
    }
}
