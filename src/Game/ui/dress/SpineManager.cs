namespace LunarCouturier.Game;

/// <summary>Look-ups in the garment tables.</summary>
static partial class SpineManager
{
    public static Class_spineExc? GetExcFromResoure(string? resource) =>
        spineExc.list.Values.FirstOrDefault(row => row.resources == resource);
}
