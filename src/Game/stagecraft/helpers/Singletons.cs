namespace LunarCouturier.Game.Stagecraft;

/// <summary>The base of a controller that is made on first use. Main thread only.</summary>
abstract class Single<T>
    where T : class, new()
{
    public static T ins => field ??= new();
}

/// <summary>The base of a controller that is made on first use, once, whichever threads ask.</summary>
abstract class Singleton<T>
    where T : class, new()
{
    static T? s_singleton;
    static object? s_objectLock;

    public static T singleton =>
        LazyInitializer.EnsureInitialized(ref s_singleton, ref s_objectLock, static () => new());
}
