using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A player's portrait in a frame. A tap shows her outfit, if it was given one.</summary>
sealed class RoleHead : Node
{
    /// <summary>How much of the frame's square the round portrait takes.</summary>
    const float PortraitShare = 0.76f;

    const string Frames = "Assets/Image/head/头像/头像框";
    const string Portraits = "Assets/Image/head/head/";

    readonly Image head;
    readonly Image frame;
    readonly TimerTag imgTime;
    string? dressData;
    Action? callback;

    public RoleHead(float side = 170)
    {
        Size = new(side);
        imgSelect = Add(Kit.Picture("widgets/chosen", side * 1.16f).Hidden());
        head = Portrait(side * PortraitShare);
        frame = Kit.Picture("widgets/frame", side);
        btnHead = Add(Kit.Tappable(Kit.Area(side, side, head, frame), OnTap));
        imgLock = Add(Kit.Lock(side * 0.4f).At(side * 0.3f, -side * 0.3f).Hidden());
        imgTime = Add(Kit.Timer(scale: Math.Min(side / 250, 0.8f)).At(0, -side * 0.52f).Hidden());
        SetKuang(1, 1);
    }

    public KrvButton btnHead { get; }
    public Image imgLock { get; }
    public Image imgSelect { get; }

    public static Sprite? PortraitOf(int icon) => ABManager.FindPicture(Portraits + icon);

    /// <summary>A round picture for a portrait, which shows a silhouette until it has one.</summary>
    public static Image Portrait(float side) =>
        new Image(Art.Get("widgets/silhouette")) { Clips = true, CornerRadius = side / 2 }.Sized(side);

    /// <summary>Shows a frame and a portrait. One that does not exist leaves what was there.</summary>
    public void SetKuang(int kuangid, int icon)
    {
        if (iconBgExc.list.TryGetValue(kuangid, out var row))
            frame.Sprite = ABManager.FindPicture(Frames + row.Look) ?? frame.Sprite;
        head.Sprite = PortraitOf(icon) ?? head.Sprite;
    }

    /// <summary>Shows a picture in place of a numbered portrait.</summary>
    public void SetPortrait(Sprite picture) => head.Sprite = picture;

    /// <inheritdoc cref="SetKuang(int, int)"/>
    public void SetKuang(string? kuangid, string? icon) => SetKuang(NumberOf(kuangid), NumberOf(icon));

    public void SetIconVisible(bool visible) => head.Active = visible;

    public void SetClickCallback(Action? action) => callback = action;

    /// <param name="outfit">Garment resources, joined by ampersands.</param>
    public void SetDressData(string outfit) => dressData = outfit;

    public void ShowPreview()
    {
        if (dressData != null)
            UIManager.LoadPanel<UINewPreview>(CanvasType.UILoad).SetDressData(dressData);
    }

    public void SetCountDownActive(bool active) => imgTime.Active = active;

    public void SetCountDown(long seconds) => SetTimeText(Utility.TransformationTime(seconds));

    public void SetTimeText(string text) => (imgTime.Text, imgTime.Active) = (text, true);

    public void SetSelect(int iconbg, int useEndBg) => imgSelect.Active = iconbg == useEndBg;

    static int NumberOf(string? text) => int.TryParse(text, out var number) ? number : 0;

    void OnTap()
    {
        ShowPreview();
        callback?.Invoke();
    }
}

/// <summary>One portrait to choose, which marks itself while it is the chosen one.</summary>
sealed class HeadIconItem : Node
{
    public HeadIconItem(int icon, float side = 170)
    {
        (Icon, Size) = (icon, new(side));
        imgSelect = Add(Kit.Picture("widgets/chosen", side * 1.16f));
        imgIcon = Add(RoleHead.Portrait(side * 0.86f));
        imgIcon.Sprite = RoleHead.PortraitOf(icon) ?? imgIcon.Sprite;
        imgIconBG = Add(Kit.Picture("widgets/rim", side));
        imgLock = Add(Kit.Lock(side * 0.4f).At(side * 0.3f, -side * 0.3f).Hidden());
    }

    public int Icon { get; }
    public Image imgIconBG { get; }
    public Image imgIcon { get; }
    public Image imgLock { get; }
    public Image imgSelect { get; }

    /// <param name="index">The chosen portrait, or 0 for the one in the player's record.</param>
    public void SetIcon(int index) => imgSelect.Active = Icon == (index == 0 ? DataMgr.data.icon : index);

    protected override void OnStarted() => SetIcon(0);
}
