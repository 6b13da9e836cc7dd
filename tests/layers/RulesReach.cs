using System.Diagnostics;
using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;

namespace Ulvanta.Tests.Layers;

/// <summary>
/// Finds where rules code reaches beyond plain values: for the scene, the store, the clock or the network. It reads the
/// compiled code, so that a global using, a full name or a lambda hides nothing: every type that a rules type derives
/// from, declares, or names in the body of a method. What counts as each is known by where it is written in the tree.
/// </summary>
sealed class RulesReach
{
    /// <summary>Folders and files of the tree, and what the types written there stand for. The first that holds a type says.</summary>
    static readonly (string Place, string What)[] Places =
    [
        ("src/engine/time", "the clock"),
        ("src/engine", "the scene"),
        ("src/desktop", "the scene"),
        ("src/core/store", "the store"),
        ("src/core/rest", "the network"),
        ("src/core/sockets", "the network"),
        ("src/core/content", "the network"),
        ("src/core/app", "the running app"),
        ("src/core/scenes", "the scene"),
        ("src/core/hud", "the scene"),
        ("src/core/popups", "the scene"),
        ("src/core/layout", "the scene"),
        ("src/core/pictures", "the scene"),
        ("src/core/sound", "the scene"),
        ("src/server/Clock.cs", "the clock"),
        ("src/server/Gate.cs", "the clock"),
        ("src/server/storage", "the store"),
        ("src/server/money/Ledger.cs", "the store"),
        ("src/server/sockets", "the network"),
        ("src/server/http", "the network"),
        ("src/server/hosting", "the network"),
    ];
    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    static readonly (Type Type, string Member)[] Clocks =
    [
        (typeof(DateTime), "get_Now"), (typeof(DateTime), "get_UtcNow"), (typeof(DateTime), "get_Today"),
        (typeof(DateTimeOffset), "get_Now"), (typeof(DateTimeOffset), "get_UtcNow"),
        (typeof(Environment), "get_TickCount"), (typeof(Environment), "get_TickCount64"),
        (typeof(Task), "Delay"), (typeof(Thread), "Sleep"),
    ];

    static readonly Type[] ClockTypes = [typeof(TimeProvider), typeof(Stopwatch), typeof(System.Threading.Timer), typeof(PeriodicTimer)];

    static readonly string[] NetworkNamespaces = ["System.Net", "SocketIOClient", "Microsoft.AspNetCore"];

    static readonly string[] StoreNamespaces = ["Microsoft.Data", "System.Data", "Dapper"];

    readonly Dictionary<string, string> written;

    /// <param name="root">The checkout, whose folders say what each type of the program is.</param>
    public RulesReach(string root) => written = Written(root);

    /// <summary>What the types of these namespaces reach for, as "type: what it reaches (why)".</summary>
    public List<string> Breaches(IEnumerable<Assembly> assemblies, Func<string, bool> isRules) =>
    [
        .. assemblies.SelectMany(Types)
            .Where(type => isRules(type.Namespace ?? ""))
            .SelectMany(type => Reached(type).Select(reached => (Rules: Outermost(type), Reached: reached)))
            .Select(found => (found.Rules, found.Reached, Why: Why(found.Reached)))
            .Where(found => found.Why is not null)
            .Select(found => $"{found.Rules.FullName}: {Describe(found.Reached)} ({found.Why})")
            .Distinct()
            .Order(),
    ];

    static IEnumerable<Type> Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }

    /// <summary>A lambda's or an iterator's hidden class is written in the type around it.</summary>
    static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;

    static IEnumerable<MemberInfo> Reached(Type type)
    {
        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

        if (type.BaseType is { } baseType) yield return baseType;
        foreach (var contract in type.GetInterfaces()) yield return contract;
        foreach (var field in type.GetFields(Declared)) yield return field.FieldType;
        foreach (var property in type.GetProperties(Declared)) yield return property.PropertyType;
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo { ReturnType: var returned }) yield return returned;
            foreach (var parameter in method.GetParameters()) yield return parameter.ParameterType;
            foreach (var named in InBody(method)) yield return named;
        }
    }

    /// <summary>The methods, fields and types that the body of a method names, read from its instructions.</summary>
    static IEnumerable<MemberInfo> InBody(MethodBase method)
    {
        var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        var typeArguments = method.DeclaringType is { IsGenericType: true } generic ? generic.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length;)
        {
            var twoBytes = code[at] == 0xFE;
            var instruction = OpCodesByValue[twoBytes ? unchecked((short)(0xFE00 | code[at + 1])) : code[at]];
            at += twoBytes ? 2 : 1;
            var operand = instruction.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(code, at)),
                _ => 4,
            };

            if (instruction.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok
                && Resolve(method.Module, BitConverter.ToInt32(code, at), typeArguments, methodArguments) is { } member)
            {
                yield return member;
            }

            at += operand;
        }
    }

    static MemberInfo? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMember(token, typeArguments, methodArguments);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    string? Why(MemberInfo member) => member switch
    {
        Type type => WhyType(type),
        MethodBase method when Clocks.Any(clock => clock.Type == method.DeclaringType && clock.Member == method.Name) => "the clock",
        MethodInfo method => WhyType(method.DeclaringType) ?? WhyType(method.ReturnType)
            ?? method.GetParameters().Select(parameter => WhyType(parameter.ParameterType)).FirstOrDefault(why => why is not null),
        MethodBase constructor => WhyType(constructor.DeclaringType),
        FieldInfo field => WhyType(field.DeclaringType) ?? WhyType(field.FieldType),
        _ => null,
    };

    /// <summary>Why a type, its kin or what it is made of has no place in rules; null when it may be used.</summary>
    string? WhyType(Type? type)
    {
        if (type is null || type.IsGenericParameter) return null;
        if (type.HasElementType) return WhyType(type.GetElementType());
        if (type.IsGenericType && type.GetGenericArguments().Select(WhyType).FirstOrDefault(why => why is not null) is { } inside) return inside;

        for (var kin = type; kin is not null; kin = kin.BaseType)
        {
            var space = kin.Namespace ?? "";
            if (written.GetValueOrDefault(Outermost(kin).FullName ?? "") is { } what) return what;
            if (ClockTypes.Contains(kin) || space.StartsWith("System.Timers", StringComparison.Ordinal)) return "the clock";
            if (NetworkNamespaces.Any(network => space.StartsWith(network, StringComparison.Ordinal))) return "the network";
            if (StoreNamespaces.Any(store => space.StartsWith(store, StringComparison.Ordinal))) return "the store";
        }

        return null;
    }

    /// <summary>The full name of every type declared in the places, with what it stands for.</summary>
    static Dictionary<string, string> Written(string root)
    {
        var written = new Dictionary<string, string>();
        foreach (var (place, what) in Places)
        {
            var path = Path.Combine(root, place);
            var files = File.Exists(path) ? [path] : Directory.Exists(path) ? Directory.GetFiles(path, "*.cs", SearchOption.AllDirectories) : [];
            foreach (var text in files.Select(File.ReadAllText))
            {
                var space = Regex.Match(text, @"^namespace ([\w.]+);", RegexOptions.Multiline).Groups[1].Value;
                foreach (Match declared in Regex.Matches(text, @"^(?:public |internal )?(?:(?:sealed|static|abstract|partial|readonly) )*(?:record struct|record class|class|record|struct|interface|enum) (\w+)(?:<([^>]+)>)?", RegexOptions.Multiline))
                {
                    var arity = declared.Groups[2].Success ? $"`{declared.Groups[2].Value.Split(',').Length}" : "";
                    written.TryAdd($"{space}.{declared.Groups[1].Value}{arity}", what);
                }
            }
        }

        return written;
    }

    static string Describe(MemberInfo member) => member is Type type ? type.FullName ?? type.Name : $"{member.DeclaringType?.FullName}.{member.Name}";
}
