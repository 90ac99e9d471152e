using LunarCouturier.Game.Record;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Player;

// Head frames and dress-up backgrounds. Each is owned until a time on the server's clock, or for good.
static partial class DataMgr
{
    const double DefaultBackground = 1;

    static bool IsServerDayKnown => network.day_end > 0;

    /// <summary>When the frame expires; 0 when the player doesn't own it.</summary>
    public static long GetIconBgTime(IconBgType frame) => data.dicIconBg.GetValueOrDefault((int)frame);

    /// <summary>Gives the player a head frame until the time, which may be <see cref="Forever"/>.</summary>
    public static void SetIconBgTime(IconBgType frame, long expiry) => data.dicIconBg[(int)frame] = expiry;

    public static void SetIconMaxbg(IconBgType frame, bool needUpdate = true) =>
        Apply(needUpdate, () => SetIconBgTime(frame, Forever));

    /// <summary>Grants or extends a frame by the seconds or, without any, by the frame's own term.</summary>
    public static void SetIconbg(IconBgType frame, long seconds = 0)
    {
        if (IsServerTimeKnown)
            SetIconBgTime(frame, Extend(GetIconBgTime(frame), seconds, iconBgExc.list[(int)frame].limitedTime));
    }

    public static bool HasIconBg(IconBgType frame) => IsUsable(GetIconBgTime(frame));

    public static void RemoveIconbg(IconBgType frame) => data.dicIconBg.Remove((int)frame);

    /// <summary>Takes a frame away, and off, if it has expired. True when it did.</summary>
    public static bool CheckIconBgTimeOut(IconBgType frame)
    {
        if (HasIconBg(frame) || !IsServerDayKnown || !data.dicIconBg.Remove((int)frame))
            return false;
        if (data.iconbg == (int)frame)
            data.iconbg = (int)IconBgType.普通;
        return true;
    }

    public static Class_BgIconConfig? GetBgIconByLook(double look) =>
        BgIconConfig.list.Values.FirstOrDefault(row => row.Look == look);

    /// <summary>When the background expires; 0 when the player doesn't own it.</summary>
    public static long GetBgIconTime(double look) => data.dicBgIcons.GetValueOrDefault(look);

    /// <summary>Gives the player a background until the time, which may be <see cref="Forever"/>.</summary>
    public static void SetBgIconTime(double look, long expiry) => data.dicBgIcons[look] = expiry;

    public static void SetBgIconMaxTime(double look, bool needUpdate = true) =>
        Apply(needUpdate, () => SetBgIconTime(look, Forever));

    /// <summary>Grants or extends the background of a catalogue row by the seconds or by its own term.</summary>
    public static void SetbgIcon(double id, long seconds = 0)
    {
        var row = BgIconConfig.list[id];
        if (IsServerTimeKnown)
            SetBgIconTime(row.Look, Extend(GetBgIconTime(row.Look), seconds, row.limitedTime));
    }

    public static bool HasBgIcon(double look) => IsUsable(GetBgIconTime(look));

    /// <summary>Takes a background away, and down, if it has expired. True when it did.</summary>
    public static bool CheckIconBgTimeOut(double look)
    {
        if (HasBgIcon(look) || !IsServerDayKnown || !data.dicBgIcons.Remove(look))
            return false;
        if (data.curBgIcon == look)
            data.curBgIcon = (int)DefaultBackground;
        return true;
    }

    /// <summary>An expiry that ends, which never reads as <see cref="Forever"/> however late it falls.</summary>
    public static long Until(long moment) => moment == Forever ? moment + 1 : moment;

    static bool IsUsable(long expiry) => expiry == Forever || (IsServerDayKnown && expiry > network.cursertime);

    /// <param name="term">The seconds that a table gives one grant; empty when it lasts for good.</param>
    static long Extend(long expiry, long seconds, string term)
    {
        if (expiry == Forever || (seconds == 0 && term == ""))
            return Forever;
        if (seconds == 0)
            seconds = long.Parse(term);
        return Until(Math.Max(expiry, network.cursertime) + seconds);
    }
}
