/*
 * Copies in two passes that share one map from originals to copies. CopyTree first builds the
 * objects, transforms and blank components; CopyFields then fills the components, with Remap
 * choosing for each value whether to keep, clone or translate it. The fields must wait because one
 * may refer to an object that the tree walk reaches later. The result is a template without a
 * scene, which World.Instantiate then places and activates.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace LullabyLane.Engine.Core;

/// <summary>
/// Deep copy of an object hierarchy with its components' fields. References that point inside the copied hierarchy
/// (objects, transforms, components, also inside arrays, lists and [Serializable] data) are remapped to the copies;
/// references that point elsewhere (materials, meshes, outside objects) are kept.
/// </summary>
internal static class TemplateCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly ConcurrentDictionary<Type, bool> NeedsRemapCache = new();

    public static SceneObject Copy(SceneObject source, World world)
    {
        // Compares by reference, so two distinct originals that count as equal through their own
        // Equals still get separate copies.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        var root = CopyTree(source, world, map, pairs);
        foreach (var (from, to) in pairs) CopyFields(from, to, map);
        return root;
    }

    private static SceneObject CopyTree(SceneObject source, World world, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = world.CreateTemplate(source.Name);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.SetActiveSilently(source.ActiveSelf);
        copy.Transform.CopyLocalFrom(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;

        foreach (var c in source.Components)
        {
            // A destroyed component gets no map entry either, so a field that refers to it keeps
            // the original reference.
            if (c.IsDestroyed) continue;
            var clone = (Component)Activator.CreateInstance(c.GetType())!;
            // Carried over by hand, because the field pass stops short of the fields declared by
            // Component itself.
            clone.SetEnabledSilently(c.Enabled);
            // The copy has no scene, so Attach cannot activate the clone while its fields are
            // still unfilled.
            copy.Attach(clone);
            map[c] = clone;
            pairs.Add((c, clone));
        }
        foreach (var child in source.Transform.Children)
        {
            if (child.Object.IsDestroyed) continue;
            var childCopy = CopyTree(child.Object, world, map, pairs);
            // Only links the two transforms; SetParent would also do scene and activation work,
            // which a template has no use for.
            copy.Transform.AttachChild(childCopy.Transform);
        }
        return copy;
    }

    private static void CopyFields(object from, object to, Dictionary<object, object> map)
    {
        // The target may be a boxed struct: SetValue writes into the box, which is why both
        // parameters are typed as object.
        foreach (var f in FieldsOf(from.GetType()))
            f.SetValue(to, Remap(f.GetValue(from), map));
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case SceneObject or Transform or Component:
                // A miss means the reference points outside the copied hierarchy, so it is kept.
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array:
            {
                var clone = (Array)array.Clone();
                var element = array.GetType().GetElementType()!;
                // The clone is shallow, which is enough for an int array; elements that may hold
                // references are replaced one by one.
                if (NeedsRemap(element))
                    for (int i = 0; i < clone.Length; i++) clone.SetValue(Remap(clone.GetValue(i), map), i);
                return clone;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                // The count is passed as capacity, so the list starts empty and the loop restores
                // its length and order, nulls included.
                var clone = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) clone.Add(Remap(item, map));
                return clone;
            }
        }
        if (value is Delegate handler) return RemapDelegate(handler, map);
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum) return value;
        if (type.IsValueType)
        {
            // A struct of plain numbers, such as a Vector3, can go back as it is; one holding a
            // Transform is rebuilt field by field.
            if (!NeedsRemap(type)) return value;
            var boxed = RuntimeHelpers.GetUninitializedObject(type);
            CopyFields(value, boxed, map);
            return boxed;
        }
        if (type.IsDefined(typeof(SerializableAttribute), false) && !typeof(Component).IsAssignableFrom(type))
        {
            if (map.TryGetValue(value, out var done)) return done;
            var clone = RuntimeHelpers.GetUninitializedObject(type);
            // Entered before its fields are filled: if A refers to B and B back to A, the second
            // visit to A finds this copy instead of recursing forever. It also keeps an instance
            // shared by two fields shared in the copy.
            map[value] = clone;
            CopyFields(value, clone, map);
            return clone;
        }
        return value;
    }

    // A scene event bound to a method of a component inside the copy calls the copy's component; any other
    // handler (a lambda, a method of something outside) is kept as it is.
    private static Delegate RemapDelegate(Delegate handler, Dictionary<object, object> map)
    {
        var calls = handler.GetInvocationList();
        // Each call is bound on its own, since one event may mix handlers inside and outside the
        // copy; their order is kept.
        if (calls.Length > 1) return Delegate.Combine(Array.ConvertAll(calls, call => RemapDelegate(call, map)))!;
        if (handler.Target is Component target && map.TryGetValue(target, out var copy))
            return Delegate.CreateDelegate(handler.GetType(), copy, handler.Method);
        return handler;
    }

    /// <summary>Whether values of this type can hold something a copy must remap or clone.</summary>
    private static bool NeedsRemap(Type type) => NeedsRemapCache.GetOrAdd(type, static t =>
    {
        if (t.IsPrimitive || t.IsEnum || t == typeof(string)) return false;
        // Says only that a remap may be needed: Remap can still return such a reference unchanged.
        if (!t.IsValueType) return true;
        foreach (var f in FieldsOf(t))
            if (!f.FieldType.IsValueType || (f.FieldType != t && NeedsRemap(f.FieldType))) return true;
        return false;
    });

    /// <summary>Instance fields declared below <see cref="Component"/>, minus those marked <see cref="NotCopiedAttribute"/>.</summary>
    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Climbs class by class because GetFields does not return a base class's private fields.
        // Stopping at Component protects the clone's own state, such as its owner, from being
        // overwritten.
        for (var k = t; k is not null && k != typeof(Component) && k != typeof(object); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsDefined(typeof(NotCopiedAttribute), false)) fields.Add(f);
        return fields.ToArray();
    });
}
