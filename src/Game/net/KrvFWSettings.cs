using LunarCouturier.Game.Stagecraft;

namespace KorvelFW;

/// <summary>The names from which the servers' addresses are made, and the patience with them.</summary>
sealed class KrvFWSettings
{
    public static KrvFWSettings Instance => field ??= Settings.Section<KrvFWSettings>(nameof(KrvFWSettings));

    // The development server. No address names it, but a build whose production server it is uploads no saves.
    public string 开发服服务器域名 = "korvel.test";
    public string 开发服服务器名称 = "lunar-dev";

    // The production server.
    public string 正式服服务器域名 = "korvel.test";
    public string 正式服服务器名称 = "lunar";

    /// <summary>The time limit of a request, in seconds.</summary>
    public int 网络模块默认超时秒数 = 8;
}
