using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace LunarCouturier.Driver;

/// <summary>
/// A private copy of the game's code, and so of all its statics. The assemblies that call into the game, such as the
/// tests and the journey steps, are copied along with it; the engine and this driver are shared.
/// </summary>
sealed class Sandbox() : AssemblyLoadContext(nameof(Sandbox))
{
    const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly string GameName = typeof(GameApp).Assembly.GetName().Name!;
    static readonly HashSet<string?> Copied =
    [
        GameName,
        "LunarCouturier.Workshop",
        "LunarCouturier.Tests",
        "LunarCouturier.Driver.Steps",
    ];

    /// <summary>Calls this sandbox's copy of a method or lambda, with copies of the variables that it captured.</summary>
    public object? Call(Delegate code, params object?[] arguments)
    {
        var inside = new Crossing(this);
        var method = (MethodInfo)inside.Method(code.Method);
        return method.Invoke(inside.Value(code.Target), BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    /// <summary>This sandbox's copy of a lambda, for calling many times.</summary>
    public Func<bool> Import(Func<bool> code) => (Func<bool>)new Crossing(this).Value(code)!;

    /// <summary>A value from a sandbox as the caller's own types know it.</summary>
    public static T Export<T>(object? value) => value is T same ? same : (T)new Crossing(Default).Value(value)!;

    /// <summary>The runtime uses a file's precompiled code only once for each path, so every copy gets a path of its own.</summary>
    protected override Assembly? Load(AssemblyName name)
    {
        if (!Copied.Contains(name.Name))
            return null;
        var alias = Directory.CreateSymbolicLink(
            Path.Combine(Path.GetTempPath(), Path.GetRandomFileName()),
            AppContext.BaseDirectory
        );
        try
        {
            return LoadFromAssemblyPath(Path.Combine(alias.FullName, name.Name + ".dll"));
        }
        finally
        {
            alias.Delete();
        }
    }

    /// <summary>Finds the twins of types and methods in a load context, and rebuilds values out of those twins.</summary>
    sealed class Crossing(AssemblyLoadContext destination)
    {
        readonly Dictionary<object, object> rebuilt = new(ReferenceEqualityComparer.Instance);

        public MethodInfo Method(MethodInfo method)
        {
            var twin = (MethodInfo)
                Twin(method.DeclaringType!)
                    .GetMemberWithSameMetadataDefinitionAs(Module(method.Module).ResolveMethod(method.MetadataToken)!);
            return method.IsGenericMethod
                ? twin.MakeGenericMethod([.. method.GetGenericArguments().Select(Twin)])
                : twin;
        }

        public object? Value(object? value)
        {
            if (value is null or SceneObject)
                return value;
            if (value is Delegate code)
                return Delegate.CreateDelegate(
                    Twin(code.GetType()),
                    Value(code.Target),
                    (MethodInfo)Method(code.Method)
                );
            var twin = Twin(value.GetType());
            if (twin == value.GetType())
                return value;
            return rebuilt.GetValueOrDefault(value)
                ?? (value is Array array ? Rebuild(array, twin) : Rebuild(value, twin));
        }

        Array Rebuild(Array array, Type twin)
        {
            var copy = Array.CreateInstanceFromArrayType(twin, array.Length);
            rebuilt[array] = copy;
            for (var i = 0; i < array.Length; i++)
                copy.SetValue(Value(array.GetValue(i)), i);
            return copy;
        }

        object Rebuild(object value, Type twin)
        {
            var copy = rebuilt[value] = RuntimeHelpers.GetUninitializedObject(twin);
            for (var type = value.GetType(); type != null; type = type.BaseType)
            {
                foreach (var field in type.GetFields(OwnFields))
                    Twin(type).GetField(field.Name, OwnFields)!.SetValue(copy, Value(field.GetValue(value)));
            }
            return copy;
        }

        Type Twin(Type type) =>
            type switch
            {
                { IsSZArray: true } => Twin(type.GetElementType()!).MakeArrayType(),
                { IsConstructedGenericType: true } => Twin(type.GetGenericTypeDefinition())
                    .MakeGenericType([.. type.GenericTypeArguments.Select(Twin)]),
                _ => Module(type.Module) is var module && module != type.Module
                    ? module.ResolveType(type.MetadataToken)
                    : type,
            };

        Module Module(Module module) =>
            module.Assembly.GetName() is var name && Copied.Contains(name.Name)
                ? destination.LoadFromAssemblyName(name).ManifestModule
                : module;
    }
}
