using LunarCouturier.Game.Net;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json.Linq;

namespace KorvelFW;

sealed partial class Network
{
    public void Feedback(string? adid, string msg, Reply? callback) => Feedback(adid, msg, "", "", "", callback);

    /// <summary>A message to support, with the save file and its backup as the two data texts.</summary>
    public void Feedback(string? adid, string msg, string mail, string data1, string data2, Reply? callback)
    {
        var fields = AboutSender();
        fields["adid"] = adid;
        fields["msg"] = msg;
        fields["mail"] = mail;
        Request(
            Config.feedback,
            fields,
            Requiring(callback, IsAccepted),
            form: new() { ["data1"] = data1, ["data2"] = data2 }
        );
    }

    /// <summary>Before the login it fails at once, without an error object.</summary>
    public void UploadLog(List<ActionLog> entries, Action<bool, JObject?>? callback)
    {
        if (string.IsNullOrEmpty(userdata.uid))
        {
            callback?.Invoke(false, null);
            return;
        }
        var fields = AboutSender();
        fields["channel"] = userdata.channel;
        var reply = Requiring((ok, reply) => callback?.Invoke(ok, reply), IsAccepted);
        Request(Config.uploadlog, fields, reply, form: new() { ["data"] = Tool.ListToJson(entries) });
    }

    /// <summary>Asks whether the code opens the GM mode. Without an answer from the server there is no callback.</summary>
    public void GMEntry(string code, Action<bool>? callback)
    {
        var stamp = RequestTime();
        var fields = AboutDevice();
        fields["time"] = fields["t"] = stamp;
        fields["code"] = code;
        Request(Config.gmurl, fields, OnReply);

        void OnReply(bool ok, JObject reply)
        {
            if (ok && reply.Text("t") == stamp.ToString() && reply.Code is ErrorCode.OK or Nothing)
                callback?.Invoke(IsAccepted(reply));
        }
    }

    /// <summary>Announces a purchase. Only after its success may the store be opened.</summary>
    public void NewPayOrder(Order order, Reply? callback) =>
        Request(
            Config.addorder,
            new()
            {
                ["ext"] = order,
                ["pkg"] = Build.Package,
                ["ver"] = Build.Version,
                ["pid"] = Build.PlatformName,
            },
            Expecting(callback, (-1, ErrorCode.Resubmit)),
            PatientRetries
        );

    /// <summary>What a real store would tell the server by itself: that an announced order has been paid.</summary>
    public void ReportPaidOrder(string orderNumber, Reply? callback = null) =>
        Request(Config.paidorder, Signed(orderNumber), Requiring(callback, IsAccepted), PatientRetries);

    /// <summary>Asks whether an order that this player announced has been paid; the reply's "paid" is 1 if so.</summary>
    public void CheckOrder(string orderNumber, Reply callback) =>
        Request(Config.checkorder, Signed(orderNumber), Expecting(callback, (Nothing, ErrorCode.Fail)), PatientRetries);

    /// <summary>An order's number, with who asks about it.</summary>
    Fields Signed(string orderNumber) =>
        new()
        {
            ["order"] = orderNumber,
            ["scode"] = userdata.scode,
            ["mname"] = userdata.username,
            ["secret"] = userdata.secret,
        };

    static bool IsAccepted(JObject reply) => reply.Code == ErrorCode.OK;

    Fields AboutSender() =>
        FromPlayer(
            new()
            {
                ["country"] = userdata.country,
                ["continent"] = userdata.continent,
                ["pkg"] = Build.Package,
                ["ver"] = Build.Version,
            }
        );
}
