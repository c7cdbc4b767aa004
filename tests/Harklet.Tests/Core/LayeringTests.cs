using System.Reflection;
using System.Reflection.Emit;

namespace Harklet.Tests;

public sealed class LayeringTests
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly string[] Above = ["Harklet.App", "Harklet.Autoplay", "Harklet.HearingTests", "Harklet.Screens"];

    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType);

    /// <summary>
    /// Core serves the games, the screens and the automatic players, and the app puts them all together, so no type of
    /// Core may name one of theirs: not in a signature, and not in a method's body, lambdas and iterators included.
    /// </summary>
    [Fact]
    public void Nothing_in_core_uses_the_parts_above_it()
    {
        var core = typeof(Session).Assembly.GetTypes().Where(type => type.Namespace == "Harklet.Core");

        var uses = core.SelectMany(type => Uses(type).Where(IsAbove).Select(used => $"{type} uses {used}")).Distinct().ToList();

        Assert.True(uses.Count == 0, string.Join('\n', uses.Order()));
    }

    private static bool IsAbove(Type type) => Above.Contains(type.Namespace);

    private static IEnumerable<Type> Uses(Type type)
    {
        IEnumerable<Type> named = [type.BaseType ?? typeof(object), .. type.GetInterfaces()];
        foreach (var member in type.GetMembers(Declared))
        {
            named = named.Concat(member switch
            {
                FieldInfo field => [field.FieldType],
                PropertyInfo property => [property.PropertyType],
                EventInfo { EventHandlerType: { } handler } => [handler],
                MethodBase method => Signature(method).Concat(Body(method).SelectMany(Named)),
                _ => [],
            });
        }

        return named.SelectMany(Parts);
    }

    private static IEnumerable<Type> Signature(MethodBase method) =>
    [
        .. method.GetParameters().Select(parameter => parameter.ParameterType),
        .. method is MethodInfo info ? [info.ReturnType] : Type.EmptyTypes,
        .. method.IsGenericMethod ? method.GetGenericArguments() : Type.EmptyTypes,
    ];

    private static IEnumerable<Type> Named(MemberInfo member) => member switch
    {
        Type type => [type],
        FieldInfo field => [field.DeclaringType!, field.FieldType],
        MethodBase method => [method.DeclaringType!, .. Signature(method)],
        _ => [],
    };

    /// <summary>The type, what it is an array or a reference of, and its type arguments.</summary>
    private static IEnumerable<Type> Parts(Type type)
    {
        if (type.IsGenericParameter)
            return [];
        if (type.HasElementType)
            return Parts(type.GetElementType()!);
        return type.IsGenericType ? [type, .. type.GetGenericArguments().SelectMany(Parts)] : [type];
    }

    /// <summary>The fields, methods and types that a method's body names.</summary>
    private static List<MemberInfo> Body(MethodBase method)
    {
        var members = new List<MemberInfo>();
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } il)
            return members;

        var typeArguments = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            var code = il[at] == 0xFE ? unchecked((short)(0xFE00 | il[at + 1])) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            var operand = Operands[code];
            if (operand is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok)
                members.Add(method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments)!);
            at += operand switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
                _ => 4,
            };
        }

        return members;
    }
}
