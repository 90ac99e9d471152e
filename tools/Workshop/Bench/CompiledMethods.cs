using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Reflection;
using System.Runtime.Loader;
using LunarCouturier.Desktop;

namespace LunarCouturier.Workshop;

/// <summary>
/// Notes, from the runtime's own events, each method that the game compiles once the game is on its screen, because
/// the image compiled ahead lacks it, by the name under which <see cref="CodeRehearsal"/> compiles it behind the first
/// screen. Every thread's count: a frame waits for the threads that paint its texts and, for a few milliseconds, for
/// those that make its pictures. What is compiled before the first frame is compiled before the rehearsal could start.
/// A type's initialiser is left out: it is compiled to run, once, when the type is first used.
/// </summary>
sealed class CompiledMethods : EventListener
{
    const EventKeywords Compiling = (EventKeywords)0x10;

    const string StartName = "LunarCouturier-CompiledMethods";

    /// <summary>Tells the listener from when on it notes.</summary>
    [EventSource(Name = StartName)]
    sealed class Start : EventSource
    {
        public static readonly Start Source = new();

        [Event(1)]
        public void Noting() => WriteEvent(1);
    }

    bool isNoting;

    /// <summary>Code of the tools themselves, which no game runs.</summary>
    static readonly string[] Tools = ["LunarCouturier.Workshop.", "LunarCouturier.Driver.", "System.CommandLine."];

    readonly ConcurrentQueue<string> names = new();
    readonly Dictionary<string, Type> types = [];

    /// <summary>The names noted so far, in the order that the methods were compiled.</summary>
    public IEnumerable<string> Names => names;

    /// <summary>Notes from now on what any thread compiles.</summary>
    public static void NoteFromHere() => Start.Source.Noting();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, Compiling);
        // Asked while the source is being made, before it is stored where the listener could compare it.
        else if (source.Name == StartName)
            EnableEvents(source, EventLevel.Informational);
    }

    // The runtime hands its events over in the order that they were written.
    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.EventSource.Name == StartName)
            isNoting = true;
        else if (
            isNoting
            && written.EventName?.StartsWith("MethodLoadVerbose", StringComparison.Ordinal) == true
            && written.Payload is [var id, _, _, _, _, _, string declaring, ..]
            && Resolve(Convert.ToUInt64(id, null), declaring) is { } method and not ConstructorInfo { IsStatic: true }
            && CodeRehearsal.NameOf(method) is var name
            && !Tools.Any(tool => name.Contains(tool, StringComparison.Ordinal))
            // A name that does not lead back to its method, such as one of a compiler-made type that reflection cannot
            // find by name, is of no use to the list.
            && CodeRehearsal.Resolve(name, Game()).Count > 0
        )
            names.Enqueue(name);
    }

    /// <summary>The method compiled, found from the runtime's handle and the type that the event names.</summary>
    MethodBase? Resolve(ulong id, string declaring)
    {
        if (declaring == "dynamicClass")
            return null;
        try
        {
            var handle = RuntimeMethodHandle.FromIntPtr((nint)id);
            return TypeOf(declaring) is { IsGenericType: true } generic
                ? MethodBase.GetMethodFromHandle(handle, generic.TypeHandle)
                : MethodBase.GetMethodFromHandle(handle);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Found in the game's load context, where a journey keeps its own copy of the game.</summary>
    Type? TypeOf(string name)
    {
        lock (types)
        {
            if (types.TryGetValue(name, out var type))
                return type;
            // A type not found may be in an assembly that is not loaded yet, and is looked for again.
            type = CodeRehearsal.TypeOf(name, Game());
            if (type != null)
                types[name] = type;
            return type;
        }
    }

    static Assembly Game()
    {
        var name = typeof(GameApp).Assembly.GetName().Name;
        return AssemblyLoadContext
                .All.SelectMany(context => context.Assemblies)
                .LastOrDefault(assembly => assembly.GetName().Name == name)
            ?? typeof(GameApp).Assembly;
    }
}
