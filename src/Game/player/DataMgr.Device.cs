/*
 * Derives an identifier from the device's traits, and sends support messages with the save and its
 * backup as Base64 text.
 */
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Player;

static partial class DataMgr
{
    /// <summary>
    /// The locale is hashed too, so changing it changes the identifier.
    /// </summary>
    public static string GetDeviceId()
    {
        var device = GameApp.Host.Device;
        return SignedClient.md5(
            device.Model + device.Name + device.OperatingSystem + device.Graphics + network.GetLocale()
        );
    }

    /// <summary>Sends a message to support, with both save files attached.</summary>
    public static void SetSupport(string message, string email, Action<bool> done)
    {
        // Comes before the files are read, so that they include what the writer still held.
        writer.Flush();
        var save = InformationManager.SavePath;
        network.Feedback(
            GetSDKinfo.adid,
            message,
            email,
            Attach(save),
            Attach(InformationManager.BackupOf(save)),
            (ok, reply) => done(ok && reply.Code == ErrorCode.OK)
        );

        static string Attach(string path)
        {
            // Stays as the attachment unless the whole file is read and encoded.
            var attachment = "本地档案不存在";
            DataFile.Try(() => attachment = Convert.ToBase64String(File.ReadAllBytes(path)));
            return attachment;
        }
    }
}
