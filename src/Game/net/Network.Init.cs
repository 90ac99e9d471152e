using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json.Linq;

namespace KorvelFW;

sealed partial class Network
{
    /// <summary>The server asks for an update, of players who have passed more than <see cref="updatelevel"/>.</summary>
    public bool needUpdate;
    public string storeid = "";
    public int updatelevel;

    GameInitState? gameInitState;
    Action<GameInitState>? gameInitCallback;

    public KrvFW? FW { get; private set; }

    /// <summary>Starts the clock and the error reports, and introduces the game to the server.</summary>
    public static void onAfterSceneLoad()
    {
        instance.FW = GameApp.Stage.Root.Add(new KrvFW { SurvivesSceneLoad = true });
        instance.GameInit();
    }

    public void GetGameInitState(Action<GameInitState> callback)
    {
        if (gameInitState != null)
            callback(gameInitState);
        else
            gameInitCallback = callback;
    }

    /// <summary>The device's country, such as "US", or the empty text.</summary>
    public string GetLocale() =>
        GameApp.Host.Locale.Split('-', '_').Skip(1).FirstOrDefault(part => part.Length == 2)?.ToUpperInvariant() ?? "";

    public void GameInit() => Request(Config.sdkUrl, AboutDevice(), Expecting(OnGameInit));

    public void SendErrorLog(string report) =>
        Request(
            Config.log,
            new()
            {
                ["pid"] = Build.PlatformNumber,
                ["sdk"] = SdkKind,
                ["ver"] = Build.Version,
                ["pname"] = Build.Package,
                ["pkgver"] = Build.Version,
                ["log"] = report,
                ["scode"] = userdata.scode,
                ["sid"] = userdata.uid,
                ["adid"] = userdata.username,
            },
            callback: null
        );

    Fields AboutDevice() =>
        new()
        {
            ["pid"] = Build.PlatformNumber,
            ["sdk"] = SdkKind,
            ["ver"] = Build.Version,
            ["pkg"] = Build.Package,
            ["locale"] = GetLocale(),
            ["os"] = GameApp.Host.Device.OperatingSystem,
            ["device"] = GameApp.Host.Device.Model,
        };

    void OnGameInit(bool ok, JObject reply)
    {
        if (!ok)
            return;
        gameInitState = new() { options1 = reply.Text("otpion1") == "1" };
        if (reply.Text("update") == "1")
            ReadUpdate(reply, gameInitState);
        gameInitCallback?.Invoke(gameInitState);
    }

    /// <summary>Reads as far as the reply goes.</summary>
    void ReadUpdate(JObject reply, GameInitState state)
    {
        needUpdate = true;
        if (!reply.ContainsKey("storeid"))
            return;
        storeid = reply.Text("storeid");
        if (!int.TryParse(reply.Text("level"), out var level))
            return;
        updatelevel = level;
        (state.needUpdate, state.storeid, state.updatelevel) = (needUpdate, storeid, updatelevel);
    }

    public sealed class GameInitState
    {
        public bool options1;
        public bool needUpdate;
        public string storeid = "";
        public int updatelevel;
    }
}
