using System.Collections;
using System.Reflection;

namespace CarrotMeadow.Platform;

/// <summary>
/// Copies a template object with its descendants and behaviours for <see cref="GameRuntime.Instantiate(GameObject, GameObject?)"/>.
/// References inside the template (objects, behaviours, arrays and lists of them, handlers bound to its
/// behaviours or closures that captured them) are redirected to the copy's own parts; arrays and lists are
/// copied so a copy never shares them with its template. The copy comes back detached: the runtime attaches
/// it and runs its creation steps.
/// </summary>
internal static class TemplateCopier
{
    /// <summary>A detached copy of <paramref name="template"/> and its behaviours in scene order.</summary>
    public static (GameObject Copy, List<Behaviour> Behaviours) Copy(GameRuntime runtime, GameObject template)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var clones = new List<Behaviour>();
        var copy = CloneTree(runtime, template, map, clones);
        foreach (var c in clones) Remap(c, map);
        return (copy, clones);
    }

    private static GameObject CloneTree(GameRuntime runtime, GameObject src, Dictionary<object, object> map, List<Behaviour> clones)
    {
        var copy = new GameObject(runtime, src.Name) { Tag = src.Tag };
        copy.SetPlacementInternal(src.LocalPosition, src.LocalScale, src.LocalEulerAngles);
        copy.SetActiveSelfInternal(src.ActiveSelf);
        map[src] = copy;
        foreach (var comp in src.Components)
        {
            if (comp.Destroyed) continue;
            var c = comp.CloneForCopy();
            c.GameObject = copy;
            copy.Components.Add(c);
            map[comp] = c;
            clones.Add(c);
        }
        foreach (var child in src.Children)
        {
            if (child.Destroyed) continue;
            var cc = CloneTree(runtime, child, map, clones);
            cc.SetParentInternal(copy);
            copy.AddChildInternal(cc);
        }
        return copy;
    }

    private static readonly Dictionary<Type, FieldInfo[]> RemapFields = new();

    /// <summary>The fields of a class that may hold references to redirect: every field of a reference type but text.</summary>
    private static FieldInfo[] FieldsToRemap(Type type, Type stopAt)
    {
        lock (RemapFields)
        {
            if (RemapFields.TryGetValue(type, out var f)) return f;
            var list = new List<FieldInfo>();
            for (var t = type; t != null && t != stopAt; t = t.BaseType)
                foreach (var fi in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!fi.FieldType.IsValueType && fi.FieldType != typeof(string))
                        list.Add(fi);
            f = list.ToArray();
            RemapFields[type] = f;
            return f;
        }
    }

    private static void Remap(Behaviour b, Dictionary<object, object> map)
    {
        foreach (var fi in FieldsToRemap(b.GetType(), typeof(Behaviour)))
        {
            var value = fi.GetValue(b);
            var mapped = RemapValue(value, map);
            if (!ReferenceEquals(mapped, value)) fi.SetValue(b, mapped);
        }
    }

    /// <summary>
    /// The copy's value of a field: objects and behaviours of the template become their copies; arrays and
    /// lists are copied (with their elements redirected); handlers bound to something inside the template
    /// are bound to its copy.
    /// </summary>
    private static object? RemapValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case var _ when map.TryGetValue(value, out var mapped):
                return mapped;
            case Array array:
                var copy = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (var i = 0; i < copy.Length; i++)
                        copy.SetValue(RemapValue(copy.GetValue(i), map), i);
                return copy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var newList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var e in list) newList.Add(RemapValue(e, map));
                return newList;
            case Delegate d:
                return RemapDelegate(d, map);
            default:
                return value;
        }
    }

    private static Delegate RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        var calls = d.GetInvocationList();
        if (calls.Length > 1)
        {
            var parts = calls.Select(c => RemapDelegate(c, map)).ToArray();
            return parts.SequenceEqual(calls) ? d : Delegate.Combine(parts)!;
        }
        if (d.Target is not { } target) return d;
        var newTarget = RemapTarget(target, map);
        return ReferenceEquals(newTarget, target) ? d : Delegate.CreateDelegate(d.GetType(), newTarget, d.Method);
    }

    private static readonly MethodInfo ShallowCopy = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static object RemapTarget(object target, Dictionary<object, object> map)
    {
        if (map.TryGetValue(target, out var mapped)) return mapped;
        var type = target.GetType();
        if (!type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false) || !type.Name.Contains("DisplayClass"))
            return target;
        // A closure: copy it only when it captured something of the template, so captured locals stay shared otherwise.
        map[target] = target; // guards against cycles while looking
        var fields = FieldsToRemap(type, typeof(object));
        var values = fields.Select(f => f.GetValue(target)).ToArray();
        var remapped = values.Select(v => RemapValue(v, map)).ToArray();
        if (values.Zip(remapped).All(p => ReferenceEquals(p.First, p.Second))) return target;
        var clone = ShallowCopy.Invoke(target, null)!;
        map[target] = clone;
        for (var i = 0; i < fields.Length; i++) fields[i].SetValue(clone, remapped[i]);
        return clone;
    }
}
