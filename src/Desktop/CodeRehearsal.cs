using System.Reflection;
using System.Runtime.Loader;
using System.Text.RegularExpressions;

namespace LunarCouturier.Desktop;

/// <summary>
/// Compiles, behind the first screen and on a thread of its own, the methods that the image compiled ahead cannot
/// hold, before a screen asks for them. They are the framework's generic code over the game's own types that is only
/// reached through an interface, a pool or a comparer made at run time: a query's iterators over board positions, an
/// enum's comparer, an awaited task's box. Without this, the first level's opening waits some 30 ms for the compiler.
/// </summary>
/// <remarks>
/// The list holds what the runtime compiled in a first sitting and a second, most needed first, as the bench notes it
/// (<c>./workshop bench --sitting --note-compiled</c>). A name that no longer resolves is skipped here and fails a test;
/// a method that the list lacks is compiled as before, when it is first called.
/// </remarks>
static partial class CodeRehearsal
{
    const string ListName = "LunarCouturier.Desktop.CodeRehearsal.txt";

    /// <summary>The copies of the game whose methods are compiled or being compiled: what is compiled stays so.</summary>
    static readonly HashSet<Assembly> rehearsed = [];

    /// <summary>
    /// Starts compiling the listed methods, as the game in <paramref name="game"/>'s load context uses them, once for
    /// each copy of the game in the process: a window opened again finds them compiled. Says whether it started.
    /// </summary>
    public static bool Start(Assembly game)
    {
        lock (rehearsed)
        {
            if (!rehearsed.Add(game))
                return false;
        }
        new Thread(() => Compile(game)) { IsBackground = true, Name = "Code rehearsal" }.Start();
        return true;
    }

    /// <summary>Compiles every listed method that resolves; returns the names that do not.</summary>
    public static List<string> Compile(Assembly game)
    {
        var types = new TypeNames(game);
        List<string> unresolved = [];
        foreach (var name in Names())
        {
            var methods = Resolve(name, types);
            if (methods.Count == 0)
                unresolved.Add(name);
            foreach (var method in methods)
            {
                try
                {
                    method.Prepare();
                }
                // Whatever keeps a method from being compiled alone is left to its first call, where a real fault shows.
#pragma warning disable CA1031
                catch (Exception) { }
#pragma warning restore CA1031
            }
        }
        return unresolved;
    }

    /// <summary>The methods that a listed name means, as the game in <paramref name="game"/>'s load context knows them.</summary>
    public static List<Compilable> Resolve(string name, Assembly game) => Resolve(name, new TypeNames(game));

    /// <summary>The name under which the list knows a method.</summary>
    public static string NameOf(MethodBase method) => MethodName.Of(method);

    /// <summary>A type that the runtime's events name, such as <c>System.Collections.Generic.List`1[System.Int32]</c>.</summary>
    public static Type? TypeOf(string name, Assembly game) => MethodName.Parse(name, new TypeNames(game));

    /// <summary>The names in the list, in order. They are read anew for each use and not kept.</summary>
    public static IEnumerable<string> Names()
    {
        using var stream = typeof(CodeRehearsal).Assembly.GetManifestResourceStream(ListName)!;
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
            if (line.Length > 0 && !line.StartsWith('#'))
                yield return line;
    }

    static List<Compilable> Resolve(string name, TypeNames types)
    {
        try
        {
            return MethodName.Resolve(name, types);
        }
        catch (Exception fault) when (IsLeftToFirstCall(fault))
        {
            return [];
        }
    }

    static bool IsLeftToFirstCall(Exception fault) =>
        fault
            is ArgumentException
                or NotSupportedException
                or TypeLoadException
                or IOException
                or InvalidProgramException
                or BadImageFormatException
                or MemberAccessException;

    /// <summary>Finds types by their full names, first in the game's load context, then in the default one.</summary>
    internal sealed partial class TypeNames(Assembly game)
    {
        readonly AssemblyLoadContext context = AssemblyLoadContext.GetLoadContext(game) ?? AssemblyLoadContext.Default;
        readonly Dictionary<string, Type[]> found = [];

        public Type? Find(string name) => FindAll(name).FirstOrDefault();

        public Type[] FindAll(string name)
        {
            if (found.TryGetValue(name, out var types))
                return types;
            types =
            [
                .. context
                    .Assemblies.Concat(AssemblyLoadContext.Default.Assemblies)
                    .Distinct()
                    .Select(assembly => assembly.GetType(name))
                    .OfType<Type>()
                    // An assembly that forwards the type finds the same one.
                    .Distinct(),
            ];
            if (types.Length == 0 && StateMachine().Match(name) is { Success: true } machine)
                types = Renumbered(machine.Groups["outer"].Value, machine.Groups["method"].Value);
            // An assembly not loaded yet may still be: the next name asks again.
            if (types.Length > 0)
                found[name] = types;
            return types;
        }

        /// <summary>
        /// The compiler numbers the state machine of an async method or iterator by its place among its class's members,
        /// so a method added to the class renames the others'. One that is now named otherwise is found by its method's
        /// name, where that is alone in the class.
        /// </summary>
        Type[] Renumbered(string outer, string method)
        {
            var prefix = $"<{method}>d__";
            var machines = FindAll(outer)
                .SelectMany(type => type.GetNestedTypes(BindingFlags.NonPublic | BindingFlags.Public))
                .Where(type => type.Name.StartsWith(prefix, StringComparison.Ordinal))
                .ToArray();
            return machines.Length == 1 ? machines : [];
        }

        [GeneratedRegex(@"^(?<outer>.+)\+<(?<method>[^<>]+)>d__\d+$")]
        private static partial Regex StateMachine();
    }
}
