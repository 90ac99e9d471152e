using System.Reflection;
using System.Runtime.CompilerServices;

namespace LunarCouturier.Desktop;

static partial class CodeRehearsal
{
    /// <summary>A method as the runtime compiles it: its definition, and the type arguments of its type and its own.</summary>
    public readonly record struct Compilable(MethodBase Definition, Type[] TypeArguments, Type[] MethodArguments)
    {
        /// <summary>
        /// Compiles the method. Its entry is asked for first: the runtime would otherwise pass over some methods that
        /// have never been called, such as those of an iterator over a value type or of a dictionary's shared code, and
        /// compile them at their first call all the same.
        /// </summary>
        public void Prepare()
        {
            var method = Instantiated();
            _ = method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }

        MethodBase Instantiated()
        {
            var method = Definition;
            if (TypeArguments.Length > 0)
                method = MethodBase.GetMethodFromHandle(
                    method.MethodHandle,
                    method.DeclaringType!.MakeGenericType(TypeArguments).TypeHandle
                )!;
            return MethodArguments.Length > 0 ? ((MethodInfo)method).MakeGenericMethod(MethodArguments) : method;
        }
    }

    /// <summary>
    /// A method's name as the runtime writes types in its events, such as
    /// <c>System.Linq.Enumerable+ArraySelectIterator`2[LunarCouturier.Game.Match.BlockDir,System.__Canon]:ToArray()</c>,
    /// with the method's own type arguments and its parameters' types after it. Code shared by all reference types is
    /// named with <c>System.__Canon</c>, and is reached through <see cref="object"/>. A by-reference or pointer
    /// parameter is written without its type. Methods are looked up on generic definitions, so that naming the
    /// framework's generics over the game's types costs no reflection over each of their instantiations.
    /// </summary>
    static class MethodName
    {
        const BindingFlags Declared =
            BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.Instance
            | BindingFlags.Static
            | BindingFlags.DeclaredOnly;

        const string Canon = "System.__Canon";

        public static string Of(MethodBase method) =>
            $"{Of(method.DeclaringType!)}:{method.Name}"
            + (method.IsGenericMethod ? $"[{string.Join(',', method.GetGenericArguments().Select(Of))}]" : "")
            + $"({string.Join(',', method.GetParameters().Select(parameter => Of(parameter.ParameterType)))})";

        static string Of(Type type) => Print(type, _ => null, shared: false);

        /// <summary>Those methods that the name may mean; none if it no longer names one.</summary>
        public static List<Compilable> Resolve(string name, TypeNames types)
        {
            var colon = TopLevel(name).FirstOrDefault(index => name[index] == ':', -1);
            var open = colon < 0 ? -1 : name.IndexOf('(', colon);
            if (open < 0 || !name.EndsWith(')'))
                return [];
            var (method, arguments) = Split(name[(colon + 1)..open]);
            var methodArguments = arguments.Select(argument => Parse(argument, types)).ToArray();
            var parameters = Arguments(name[(open + 1)..^1]).Select(parameter => Shared(parameter, types)).ToArray();
            if (methodArguments.Contains(null) || parameters.Contains(null) || method == ".cctor")
                return [];
            List<Compilable> found = [];
            foreach (var (type, typeArguments) in Declaring(name[..colon], types))
            {
                // Asked by name, reflection keeps only the members of that name, and not every member of the type.
                var candidates = type.GetMember(method, MemberTypes.Method | MemberTypes.Constructor, Declared)
                    .Cast<MethodBase>();
                found.AddRange(
                    candidates
                        .Where(candidate =>
                            (candidate.IsGenericMethodDefinition ? candidate.GetGenericArguments().Length : 0)
                                == methodArguments.Length
                            && Matches(candidate, typeArguments, methodArguments!, parameters!)
                            && Admits(candidate, methodArguments!)
                        )
                        .Select(candidate => new Compilable(candidate, typeArguments, methodArguments!))
                );
            }
            return found;
        }

        public static Type? Parse(string printed, TypeNames types)
        {
            if (printed == Canon)
                return typeof(object);
            if (printed.EndsWith("[]", StringComparison.Ordinal))
                return Parse(printed[..^2], types)?.MakeArrayType();
            var (name, arguments) = Split(printed);
            if (types.Find(name) is not { } type)
                return null;
            if (arguments.Count == 0)
                return type.IsGenericTypeDefinition ? null : type;
            var parsed = arguments.Select(argument => Parse(argument, types)).ToArray();
            if (parsed.Contains(null) || !type.IsGenericTypeDefinition)
                return null;
            try
            {
                return type.MakeGenericType(parsed!);
            }
            catch (ArgumentException)
            {
                return null;
            }
        }

        /// <summary>Every type that the name may mean: several assemblies may each have an internal type of that name.</summary>
        static IEnumerable<(Type Definition, Type[] Arguments)> Declaring(string printed, TypeNames types)
        {
            var (name, arguments) = Split(printed);
            var parsed = arguments.Select(argument => Parse(argument, types)).ToArray();
            if (parsed.Contains(null))
                return [];
            return types
                .FindAll(name)
                .Where(type =>
                    type.IsGenericTypeDefinition
                        ? type.GetGenericArguments().Length == parsed.Length && Parse(printed, types) != null
                        : parsed.Length == 0
                )
                .Select(type => (type, parsed.OfType<Type>().ToArray()));
        }

        /// <summary>Whether a generic method's constraints admit the arguments, such as <see cref="object"/> for shared code.</summary>
        static bool Admits(MethodBase method, Type[] arguments)
        {
            if (method is not MethodInfo { IsGenericMethodDefinition: true } generic)
                return true;
            try
            {
                return generic.MakeGenericMethod(arguments) != null;
            }
            catch (ArgumentException)
            {
                return false;
            }
        }

        /// <summary>Whether a method's parameters, with the type arguments put in, are those printed.</summary>
        static bool Matches(MethodBase method, Type[] typeArguments, Type[] methodArguments, string[] printed)
        {
            var parameters = method.GetParameters();
            return parameters.Length == printed.Length
                && parameters
                    .Zip(printed)
                    .All(pair =>
                        Print(
                            pair.First.ParameterType,
                            parameter =>
                                parameter.DeclaringMethod != null
                                    ? methodArguments[parameter.GenericParameterPosition]
                                    : typeArguments[parameter.GenericParameterPosition],
                            shared: true
                        ) == pair.Second
                    );
        }

        /// <summary>A printed parameter in the form of shared code, in which every reference type that stands as a type
        /// argument is written <c>System.__Canon</c>.</summary>
        static string? Shared(string printed, TypeNames types) =>
            printed is "byref" or "ptr" ? printed
            : Parse(printed, types) is { } type ? Print(type, _ => null, shared: true)
            : null;

        static string Print(Type type, Func<Type, Type?> argumentOf, bool shared, bool top = true)
        {
            if (type.IsGenericParameter && argumentOf(type) is { } argument)
                return Print(argument, _ => null, shared, top);
            return type.IsByRef ? "byref"
                : type.IsPointer || type.IsFunctionPointer ? "ptr"
                : shared && (type == typeof(object) || (!top && !type.IsValueType)) ? Canon
                : type.IsSZArray ? $"{Print(type.GetElementType()!, argumentOf, shared, top: false)}[]"
                : type.IsConstructedGenericType || (type.IsGenericTypeDefinition && !type.IsGenericParameter)
                    ? $"{type.GetGenericTypeDefinition().FullName}[{string.Join(',', type.GetGenericArguments().Select(each => Print(each, argumentOf, shared, top: false)))}]"
                : type.FullName ?? type.Name;
        }

        /// <summary>A name and the arguments in its closing brackets, if it has any.</summary>
        static (string Name, List<string> Arguments) Split(string printed)
        {
            if (!printed.EndsWith(']'))
                return (printed, []);
            var open = TopLevel(printed).Last(index => printed[index] == '[');
            return (printed[..open], Arguments(printed[(open + 1)..^1]));
        }

        static List<string> Arguments(string list)
        {
            List<string> arguments = [];
            var start = 0;
            foreach (var index in TopLevel(list).Where(index => list[index] == ','))
            {
                arguments.Add(list[start..index]);
                start = index + 1;
            }
            if (list.Length > 0)
                arguments.Add(list[start..]);
            return arguments;
        }

        /// <summary>The positions of a name's characters that stand outside every pair of brackets, and of its brackets.</summary>
        static IEnumerable<int> TopLevel(string printed)
        {
            var depth = 0;
            for (var index = 0; index < printed.Length; index++)
            {
                if (printed[index] is ']' or ')')
                    depth--;
                if (depth == 0)
                    yield return index;
                if (printed[index] is '[' or '(')
                    depth++;
            }
        }
    }
}
