/*
 * Rewrites, by reflection, the fields of freshly cloned components that still hold the template's
 * objects, components, arrays or lists. SceneObject.Instantiate calls RemapReferences after
 * CloneTree has entered each template object and component with its copy in the map, and before
 * the copy is attached to its parent. The map must be complete by then, since a field may refer to
 * any part of the tree. A reference missing from the map points outside the template and stays as
 * it is.
 */
using System.Collections;
using System.Reflection;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Engine.SceneGraph;

/// <summary>
/// After a template is copied, points the copy's component fields that referred into the template
/// at the copy's own parts. Arrays and lists held by a component are copied too (a copy that shared
/// them with its template would change the template's), their elements remapped the same way.
/// </summary>
internal static class TemplateCloner
{
    /// <summary>
    /// Reflected once per component type and then reused; read and written only under the lock in
    /// CopiedFields.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]> Fields = [];

    public static void RemapReferences(SceneObject root, Dictionary<object, object> map)
    {
        foreach (var comp in root.Components)
        {
            foreach (var f in CopiedFields(comp.GetType()))
            {
                var v = f.GetValue(comp);
                if (v == null)
                {
                    continue;
                }
                if (v is Array array)
                {
                    f.SetValue(comp, CopyArray(array, map));
                }
                else if (v is IList list && f.FieldType.IsGenericType)
                {
                    f.SetValue(comp, CopyList(list, f.FieldType, map));
                }
                else if (map.TryGetValue(v, out var replacement))
                {
                    f.SetValue(comp, replacement);
                }
            }
            if (comp is Button button)
            {
                button.RemapHandlers(map);
            }
            else if (comp is Animation.Animator animator)
            {
                animator.AdoptTemplateRestPositions(map);
            }
        }
        foreach (var c in root.Children)
        {
            RemapReferences(c, map);
        }
    }

    private static Array CopyArray(Array source, Dictionary<object, object> map)
    {
        var copy = (Array)source.Clone();
        // Clone is shallow, so reference elements still point at the template's parts until
        // swapped here; value-type elements stay as cloned.
        if (!source.GetType().GetElementType()!.IsValueType)
        {
            for (var i = 0; i < copy.Length; i++)
            {
                var e = copy.GetValue(i);
                if (e != null && map.TryGetValue(e, out var replacement))
                {
                    copy.SetValue(replacement, i);
                }
            }
        }
        return copy;
    }

    private static IList CopyList(IList source, Type listType, Dictionary<object, object> map)
    {
        var copy = (IList)Activator.CreateInstance(listType, source.Count)!;
        foreach (var e in source)
        {
            // Order and length are kept: [template child, outside object, null] becomes [copied
            // child, same outside object, null].
            copy.Add(e != null && map.TryGetValue(e, out var replacement) ? replacement : e);
        }
        return copy;
    }

    private static FieldInfo[] CopiedFields(Type type)
    {
        lock (Fields)
        {
            if (Fields.TryGetValue(type, out var f))
            {
                return f;
            }
            var list = new List<FieldInfo>();
            // GetFields on a derived type leaves out the private fields of its base types, so each
            // level is asked for its own.
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            {
                foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // The backing field of an Owner auto-property is left as CloneFor set it.
                    if (field.Name.Contains("<Owner>", StringComparison.Ordinal))
                    {
                        continue;
                    }
                    if (IsReference(field.FieldType) || IsCopiedCollection(field.FieldType))
                    {
                        list.Add(field);
                    }
                }
            }
            f = [.. list];
            Fields[type] = f;
            return f;
        }
    }

    /// <summary>
    /// The declared type decides, not the value held, so a field typed as an interface or object is
    /// not picked up.
    /// </summary>
    private static bool IsReference(Type t) => typeof(SceneObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t);

    /// <summary>
    /// Only one-dimensional arrays and List&lt;T&gt; itself pass; a dictionary or a class derived
    /// from List&lt;T&gt; does not.
    /// </summary>
    private static bool IsCopiedCollection(Type t) =>
        (t.IsArray && t.GetArrayRank() == 1) || (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>));
}
