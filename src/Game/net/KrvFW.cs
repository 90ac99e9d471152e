namespace KorvelFW;

/// <summary>Lives through every scene: keeps the server's clock running, and reports the log's faults to it.</summary>
sealed class KrvFW : Node, IUpdate
{
    public bool bIsShowStackTrace = true;

    LogEntry last;

    public void Update(float dt) => Network.instance.Clock.Advance(dt);

    /// <summary>Reports a fault, unless it merely repeats the message before it.</summary>
    public void HandleMessage(LogEntry entry)
    {
        if (entry is { Message: "", StackTrace: "" } || entry == last)
            return;
        last = entry;
        if (!entry.IsFault)
            return;
        var header = entry.Level == LogLevel.Assert ? "" : Describe(Stage.Host.Device) + "\n";
        var trace = bIsShowStackTrace ? entry.StackTrace : "";
        Network.instance.SendErrorLog($"{header}{entry.Level}: {entry.Message}\nstack trace: {trace}");
    }

    // Any thread may write to the log.
    protected override void OnCreated() => Stage.Log.Written += entry => Stage.Post(() => HandleMessage(entry));

    static string Describe(Device device) =>
        $"deviceName: {device.Name}\ndeviceModel: {device.Model}\noperatingSystem:{device.OperatingSystem}\n"
        + $"graphicsDeviceName: {device.Graphics}\n";
}
