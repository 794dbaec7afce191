/*
 * Walks a copied object tree and, by reflection, swaps component field values that are keys in the
 * map for their mapped counterparts. The same map serves the whole recursion, so it must hold
 * every pair before the first call.
 */
using System.Reflection;

namespace Mulbrecook.Engine.Scene;

/// <summary>After a template is copied, points the copy's component fields that referred into the template at the copy's own parts.</summary>
internal static class TemplateCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> Fields = [];

    public static void RemapReferences(SceneObject root, Dictionary<object, object> map)
    {
        foreach (var comp in root.Components)
        {
            foreach (var f in ReferenceFields(comp.GetType()))
            {
                var v = f.GetValue(comp);
                // A value with no entry, such as an object outside the template, stays shared with
                // the template.
                if (v != null && map.TryGetValue(v, out var replacement))
                {
                    f.SetValue(comp, replacement);
                }
            }
        }
        foreach (var c in root.Children)
        {
            RemapReferences(c, map);
        }
    }

    private static FieldInfo[] ReferenceFields(Type type)
    {
        lock (Fields)
        {
            if (Fields.TryGetValue(type, out var f))
            {
                return f;
            }
            var list = new List<FieldInfo>();
            // Reflection on a derived type omits private fields of its bases, so each level is
            // read separately; DeclaredOnly prevents duplicates.
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            {
                foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (typeof(SceneObject).IsAssignableFrom(field.FieldType) || typeof(Component).IsAssignableFrom(field.FieldType))
                    {
                        // Skips the backing field of the Owner property, which CloneFor has
                        // already set on the copy.
                        if (field.Name.Contains("<Owner>", StringComparison.Ordinal))
                        {
                            continue;
                        }
                        list.Add(field);
                    }
                }
            }
            f = [.. list];
            Fields[type] = f;
            return f;
        }
    }
}
