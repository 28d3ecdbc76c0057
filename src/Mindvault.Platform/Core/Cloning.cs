/*
 * Copies an object tree in separate passes that share one map from each template object, transform
 * and component to its copy. CopyTree builds the new tree and fills the map, then Remap uses it to
 * redirect fields, arrays and lists that still point into the template. Only after that are the
 * components told they are attached and the behaviours handed to the world's life cycle, so
 * neither step sees a half-built copy.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Mindvault.Platform;

/// <summary>
/// Deep copies of objects: every child and component is new, and references that pointed inside
/// the template point inside the copy.
/// </summary>
internal static class Cloning
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static GameObject Clone(GameObject template, Transform? parent)
    {
        var world = template.World;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        // Without a parent the copy becomes a sibling of the template; if the template is itself a
        // root, the copy goes where the GameObject constructor puts new roots.
        var copy = CopyTree(world, template, parent ?? template.Transform.Parent, map);
        foreach (var (original, clone) in map)
            if (original is Component o && clone is Component c) Remap(o, c, map);
        // Life cycle starts only once the whole copy exists and its references are fixed.
        foreach (var clone in map.Values)
            if (clone is Component c) c.Attached();
        // A second loop, so every component's Attached has run before the first behaviour enters
        // the life cycle.
        foreach (var clone in map.Values)
            if (clone is Behaviour b) world.Lifecycle.Attach(b);
        return copy;
    }

    private static GameObject CopyTree(World world, GameObject src, Transform? parent, Dictionary<object, object> map)
    {
        var dst = new GameObject(world, src.Name, parent) { Layer = src.Layer, Tag = src.Tag };
        dst.SetActiveSilently(src.ActiveSelf);
        dst.Transform.CopyLocalPoseFrom(src.Transform);
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        foreach (var c in src.ComponentList)
        {
            var cc = c.CloneFor(dst);
            // The memberwise copy takes these flags from the template, where they may already be
            // true; cleared, the copy enters the life cycle as a new behaviour.
            if (cc is Behaviour b) { b.Awoken = b.Started = b.Registered = false; }
            // Added straight to the list, because AddComponent would run Attached and the life
            // cycle before references are remapped.
            dst.ComponentList.Add(cc);
            map[c] = cc;
        }
        foreach (var child in src.Transform.Children.ToArray())
            CopyTree(world, child.GameObject, dst.Transform, map);
        return dst;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075",
        Justification = "Every type from a component's own up to Component derives Component, whose annotation keeps the fields of each.")]
    private static void Remap(Component original, Component c, Dictionary<object, object> map)
    {
        // Reflection does not return a base class's private fields from a derived type, so each
        // level is read for the fields it declares. Component itself is left out: CloneFor has
        // already set its GameObject.
        for (var t = c.GetType(); t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(Fields | BindingFlags.DeclaredOnly))
            {
                // A readonly field is passed over unless it is an array or a List, so a readonly
                // reference to a single object stays as it was copied.
                if (f.IsInitOnly && !f.FieldType.IsArray && !IsList(f.FieldType)) continue;
                var value = f.GetValue(c);
                // Values matching no case, such as delegates and dictionaries, stay as CloneFor
                // and OnCloned left them.
                switch (value)
                {
                    case null: break;
                    case GameObject or Transform or Component:
                        // A field pointing at the template's own child gets the copied child; one
                        // pointing outside the template is not in the map and keeps its target.
                        if (map.TryGetValue(value, out var mapped)) f.SetValue(c, mapped);
                        break;
                    case Array arr when IsReference(arr.GetType().GetElementType()!):
                        // The memberwise copy shares the template's array, so the elements are
                        // replaced in a new one.
                        var newArr = (Array)arr.Clone();
                        for (int i = 0; i < newArr.Length; i++)
                        {
                            var e = newArr.GetValue(i);
                            if (e != null && map.TryGetValue(e, out var m)) newArr.SetValue(m, i);
                        }
                        f.SetValue(c, newArr);
                        break;
                    case IList list when IsList(f.FieldType) && IsReference(f.FieldType.GetGenericArguments()[0]):
                        // A list is the copy's own only if the component made it so (OnCloned):
                        // remapping the template's list would change the template.
                        if (ReferenceEquals(list, f.GetValue(original)))
                            throw new InvalidOperationException($"{t.Name}.{f.Name} is its template's list too: copy it in OnCloned");
                        for (int i = 0; i < list.Count; i++)
                            if (list[i] is { } e && map.TryGetValue(e, out var m)) list[i] = m;
                        break;
                }
            }
        }
    }

    private static bool IsList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);

    private static bool IsReference(Type t) =>
        t == typeof(GameObject) || t == typeof(Transform) || typeof(Component).IsAssignableFrom(t);
}
