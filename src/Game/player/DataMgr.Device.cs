namespace LunarCouturier.Game;

static partial class DataMgr
{
    public static string GetDeviceId()
    {
        var device = App.Host.Device;
        return Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(System.Text.Encoding.UTF8.GetBytes(device.Model + device.Name + device.OperatingSystem + device.Graphics)));
    }
}
