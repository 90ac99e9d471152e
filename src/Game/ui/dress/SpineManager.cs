namespace LunarCouturier.Game;

/// <summary>Look-ups in the garment tables.</summary>
static partial class SpineManager
{
    public static Class_spineExc? GetExcFromResoure(string? resource) =>
        spineExc.list.Values.FirstOrDefault(row => row.resources == resource);

    public static Class_spineExc? GetExcFromIcon(string? icon) =>
        spineExc.list.Values.FirstOrDefault(row => row.icon == icon);
}
