using System.Reflection;
using System.Reflection.Emit;

namespace CarrotMeadow.Sim;

/// <summary>
/// Checks that a policy plays by the rules: its code (every method, lambda and nested class) uses nothing of the
/// game's or the platform's own assemblies, so it reaches the game only through <see cref="Player"/>, and the
/// player's public face hands out nothing of the game (no manager, object or widget a policy could write to).
/// </summary>
public static class PolicyAudit
{
    private static readonly string[] GameAssemblies = { "CarrotMeadow.Game", "CarrotMeadow.Platform" };
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    private const BindingFlags Everything = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
        BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static bool IsGame(Type? t)
    {
        for (; t != null; t = t.IsArray || t.IsByRef || t.IsPointer ? t.GetElementType() : null)
        {
            if (GameAssemblies.Contains(t.Assembly.GetName().Name)) return true;
            if (t.IsGenericType && t.GetGenericArguments().Any(IsGame)) return true;
            if (!(t.IsArray || t.IsByRef || t.IsPointer)) return false;
        }
        return false;
    }

    /// <summary>Every use of the game's or the platform's code in <paramref name="policy"/> (and its nested classes), as "method: member".</summary>
    public static IReadOnlyList<string> GameMembersUsedBy(Type policy)
    {
        var found = new List<string>();
        foreach (var type in WithNested(policy))
        {
            foreach (var f in type.GetFields(Everything))
                if (IsGame(f.FieldType)) found.Add($"{type.Name}: field {f.Name} of {f.FieldType.Name}");
            var methods = type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything));
            foreach (var m in methods)
                foreach (var member in MembersUsed(m))
                {
                    var owner = member as Type ?? member.DeclaringType;
                    var kind = member switch
                    {
                        FieldInfo fi => fi.FieldType,
                        MethodInfo mi => mi.ReturnType,
                        _ => null,
                    };
                    if (IsGame(owner) || IsGame(kind))
                        found.Add($"{type.Name}.{m.Name}: {owner?.Name}.{member.Name}");
                }
        }
        return found;
    }

    /// <summary>Public members of <paramref name="face"/> whose type, or a parameter's type, belongs to the game.</summary>
    public static IReadOnlyList<string> GameTypesHandedOutBy(Type face)
    {
        var found = new List<string>();
        foreach (var m in face.GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static))
        {
            var types = m switch
            {
                FieldInfo f => new[] { f.FieldType },
                PropertyInfo p => new[] { p.PropertyType },
                MethodInfo mi => mi.GetParameters().Select(x => x.ParameterType).Append(mi.ReturnType).ToArray(),
                ConstructorInfo c => c.GetParameters().Select(x => x.ParameterType).ToArray(),
                _ => Array.Empty<Type>(),
            };
            foreach (var t in types.Where(IsGame)) found.Add($"{m.Name}: {t.Name}");
        }
        return found;
    }

    private static IEnumerable<Type> WithNested(Type type)
    {
        yield return type;
        foreach (var n in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
            foreach (var t in WithNested(n)) yield return t;
    }

    /// <summary>The fields, methods and types the IL of <paramref name="method"/> refers to.</summary>
    private static IEnumerable<MemberInfo> MembersUsed(MethodBase method)
    {
        var body = method.GetMethodBody();
        if (body == null) yield break;
        var il = body.GetILAsByteArray() ?? Array.Empty<byte>();
        var module = method.Module;
        var typeArgs = method.DeclaringType is { IsGenericType: true } dt ? dt.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var i = 0;
        while (i < il.Length)
        {
            short value = il[i++];
            if (value == 0xFE) value = unchecked((short)(0xFE00 | il[i++]));
            if (!OpCodesByValue.TryGetValue(value, out var op)) yield break; // unknown byte: stop rather than misread
            var size = op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, i),
                _ => 4,
            };
            if (op.OperandType is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok)
            {
                var token = BitConverter.ToInt32(il, i);
                MemberInfo? member = null;
                try { member = module.ResolveMember(token, typeArgs, methodArgs); }
                catch (ArgumentException) { }
                if (member != null) yield return member;
            }
            i += size;
        }
    }

    /// <summary>Every concrete policy class of this tool.</summary>
    public static IEnumerable<Type> PolicyTypes() =>
        typeof(Policy).Assembly.GetTypes().Where(t => typeof(Policy).IsAssignableFrom(t));

    /// <summary>Everything wrong with the policies and the player's face, one line each (empty when all is well).</summary>
    public static IReadOnlyList<string> Check() =>
        PolicyTypes().SelectMany(GameMembersUsedBy).Concat(GameTypesHandedOutBy(typeof(Player)).Select(x => "Player." + x)).ToList();
}
