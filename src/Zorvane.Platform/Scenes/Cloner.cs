/*
 * Copies a tree in two passes that share one CloneMap. CopyTree first builds the objects from the
 * root down and records each source with its copy; Copy then walks the sources again, remaps the
 * reference fields of each copied component by reflection and calls its WasCopied. The caller
 * lists the copies in a scene and refreshes the tree to bring them live, as SceneManager.Spawn
 * does.
 */
using System.Collections;
using System.Reflection;

namespace Zorvane.Platform.Scenes;

/// <summary>
/// Deep copy of a scene-object tree for spawning: every object, transform and component is copied,
/// references that point inside the tree are remapped to the copies, arrays and lists are copied
/// (so a copy never edits its source's tables), everything else is shared.
/// </summary>
internal static class Cloner
{
    static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    public static SceneObject Copy(SceneObject source, Scene? scene, bool asTemplate)
    {
        var map = new CloneMap();
        var root = CopyTree(source, null, scene, asTemplate, map);
        var sources = new List<SceneObject>();
        Collect(source, sources);
        // Remapping waits until the whole tree is in the map, since a field may point to an object
        // copied later, such as a parent's field holding its child.
        foreach (var src in sources)
        {
            var dst = (SceneObject)map.Remap(src)!;
            for (int i = 0; i < src.components.Count; i++)
            {
                // Index i pairs the two lists because CopyTree appends the copies in source order.
                var copy = dst.components[i];
                RemapFields(copy, map);
                copy.WasCopied(src.components[i], map);
            }
        }
        return root;
    }

    static void Collect(SceneObject o, List<SceneObject> into)
    {
        into.Add(o);
        foreach (var c in o.Transform.children) Collect(c.SceneObject, into);
    }

    static SceneObject CopyTree(SceneObject src, SceneObject? parent, Scene? scene, bool asTemplate, CloneMap map)
    {
        var dst = new SceneObject(src.Name, scene, asTemplate, src.ActiveSelf) { Tag = src.Tag };
        map.Add(src, dst);
        map.Add(src.Transform, dst.Transform);
        dst.Transform.localPosition = src.Transform.localPosition;
        dst.Transform.localRotation = src.Transform.localRotation;
        dst.Transform.localScale = src.Transform.localScale;
        if (parent != null) dst.Transform.AttachChildRaw(parent.Transform);
        foreach (var c in src.components)
        {
            var copy = c.CloneShallow();
            copy.SceneObject = dst;
            dst.components.Add(copy);
            map.Add(c, copy);
        }
        foreach (var child in src.Transform.children) CopyTree(child.SceneObject, dst, scene, asTemplate, map);
        return dst;
    }

    /// <summary>
    /// Picks the fields to revisit after the shallow copy. Readonly fields and value types are left
    /// out, so a readonly list, or a reference inside a struct, stays as the shallow copy left it.
    /// </summary>
    static FieldInfo[] FieldsOf(Type t)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(t, out var f)) return f;
            var list = new List<FieldInfo>();
            // Reflection does not return a base class's private fields, hence the walk up the base
            // types. It stops before Component, whose fields CloneShallow and CopyTree set.
            for (var type = t; type != null && type != typeof(Component); type = type.BaseType)
                foreach (var fi in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!fi.FieldType.IsValueType && !fi.IsInitOnly && fi.FieldType != typeof(string) && !typeof(Delegate).IsAssignableFrom(fi.FieldType))
                        list.Add(fi);
            f = list.ToArray();
            fieldCache[t] = f;
            return f;
        }
    }

    static void RemapFields(Component copy, CloneMap map)
    {
        foreach (var fi in FieldsOf(copy.GetType()))
        {
            var value = fi.GetValue(copy);
            if (value == null) continue;
            fi.SetValue(copy, CopyValue(value, map));
        }
    }

    /// <summary>
    /// Arrays and lists are not entered in the map, so two fields holding the same list get
    /// separate copies.
    /// </summary>
    static object CopyValue(object value, CloneMap map)
    {
        switch (value)
        {
            case SceneObject or Transform or Component:
                return map.Remap(value)!;
            case Array array:
            {
                var copy = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < copy.Length; i++)
                        if (copy.GetValue(i) is { } e) copy.SetValue(CopyElement(e, map), i);
                return copy;
            }
            // Only the exact generic List type matches; a class derived from it, or a dictionary,
            // stays shared.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var e in list) copy.Add(e == null ? null : CopyElement(e, map));
                return copy;
            }
            default:
                return value;
        }
    }

    /// <summary>
    /// One level deep: a list of int arrays is copied, but the arrays inside stay the source's own.
    /// </summary>
    static object CopyElement(object e, CloneMap map) => e is SceneObject or Transform or Component ? map.Remap(e)! : e;
}
