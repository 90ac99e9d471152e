using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json.Linq;

namespace KorvelFW;

sealed partial class Network
{
    const int AccountExists = -2;

    public JArray? server_list;

    /// <summary>Logs in at the gateway. The reply's code is -1 for an account that it does not know.</summary>
    public void Login(string uname, string? pwd, Reply? callback)
    {
        if (string.IsNullOrEmpty(pwd))
        {
            Log.Info("密码不能为空");
            return;
        }
        var fields = Credentials(uname, pwd);
        fields["lver"] = md5(Settings.Server.ClientCheck);
        Request(Config.loginurl, fields, Before(callback, Keep), TirelessRetries);

        void Keep(JObject reply)
        {
            if (reply.Code == Nothing)
                return;
            KeepAccount(uname, pwd, reply);
            userdata.sid = reply.Text("sid");
            userdata.scode = reply.Text("scode");
            userdata.kf = (string?)reply["qq"] ?? userdata.kf;
        }
    }

    public void Register(string uname, string pwd, Reply? callback)
    {
        Request(Config.regurl, Credentials(uname, pwd), Before(callback, Keep), TirelessRetries);

        void Keep(JObject reply)
        {
            if (reply.Code == AccountExists)
                Log.Info("帐号已存在");
            else if (reply.Code == Nothing)
                Log.Info("数据错误，注册失败");
            else
                KeepAccount(uname, pwd, reply);
        }
    }

    public void GetServerList(Reply? callback)
    {
        var fields = AtGateway(userdata.username);
        fields["pid"] = Build.PlatformNumber;
        fields["pkgver"] = Build.Version;
        Request(
            Config.serlisturl,
            fields,
            Before(callback, reply => server_list = reply["list"] as JArray),
            TirelessRetries
        );
    }

    /// <param name="scode">The game server's code; without one, the gateway's choice.</param>
    public void Login_Server(string? scode, Reply? callback)
    {
        var code = string.IsNullOrEmpty(scode) ? userdata.scode : scode;
        ServerConfig.cur_serverurl = string.Join(code, Config.serverUrl.Split("s1", 2));
        if (server_list == null)
        {
            callback?.Invoke(false, error_msg(ErrorCode.Empty));
            return;
        }
        if (server_list.OfType<JObject>().FirstOrDefault(entry => entry.Text("code") == code) is { } server)
        {
            userdata.serip = server.Text("ip");
            userdata.paramsip = "&sip=" + userdata.serip;
            userdata.sid = server.Text("id");
        }
        Request(
            GameServer(ServerConfig.serloginurl),
            new()
            {
                ["mname"] = userdata.username,
                ["apkname"] = Build.Package,
                ["openid"] = "adid",
            },
            Expecting(
                Before(callback, reply => KeepPlayer(code, reply)),
                (-1, ErrorCode.Busy),
                (-2, ErrorCode.Fail),
                (-3, ErrorCode.Ban),
                (-4, ErrorCode.NotExist)
            ),
            TirelessRetries
        );
    }

    public void SetNickname(string nickname, Reply? callback) =>
        Request(
            GameServer(ServerConfig.setnickname),
            new() { ["nickname"] = nickname, ["uname"] = userdata.username },
            Expecting(
                Before(callback, _ => userdata.nickname = nickname),
                (-1, ErrorCode.Exists),
                (-2, ErrorCode.NotExist)
            ),
            PatientRetries
        );

    static Fields AtGateway(string uname) =>
        new()
        {
            ["macode"] = uname,
            ["apkname"] = Build.Package,
            ["sdk"] = SdkKind,
            ["sub"] = "123",
            ["ver"] = Build.Version,
            ["gamecode"] = "tidecrest",
        };

    static Fields Credentials(string uname, string pwd) =>
        AtGateway(uname).With([new("mname", uname), new("pass", pwd), new("token", ""), new("openid", uname)]);

    void KeepAccount(string uname, string pwd, JObject reply)
    {
        userdata.username = uname;
        userdata.pwd = pwd;
        userdata.country = reply.Text("country");
        userdata.continent = reply.Text("continent");
    }

    void KeepPlayer(string scode, JObject reply)
    {
        userdata.scode = scode;
        userdata.uid = scode + reply.Text("uid");
        userdata.nickname = (string?)reply["nickname"] ?? userdata.nickname;
        userdata.secret = reply.Text("secret");
    }
}
