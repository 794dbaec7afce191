using System.Reflection;
using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Desktop.Scripting;

/// <summary>Invokes a public operation of a component by name, with script words converted to its parameter types, as a control bound in the scene would.</summary>
public static class ComponentCalls
{
    /// <summary>
    /// Finds the component (by its type's simple name, or a base type's) and an operation of that name
    /// whose parameters the arguments convert to. Null when the call was made (a failure inside the
    /// operation is the game's: it is logged, as a click's would be); else the reason it could not be made.
    /// </summary>
    public static string? TryCall(SceneObject target, string component, string operation, IReadOnlyList<string> args, Action<string, Exception> logFailure)
    {
        var c = FindComponent(target, component);
        if (c == null)
        {
            return $"'{target.PathName}' has no component {component}";
        }
        var methods = c.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance);
        var named = false;
        foreach (var m in methods)
        {
            if (m.Name != operation)
            {
                continue;
            }
            named = true;
            var ps = m.GetParameters();
            if (ps.Length != args.Count || !TryArguments(ps, args, out var values))
            {
                continue;
            }
            try
            {
                m.Invoke(c, values);
            }
            catch (TargetInvocationException e)
            {
                logFailure($"{component}.{operation} on '{target.PathName}'", e.InnerException ?? e);
            }
            return null;
        }
        return named
            ? $"{component}.{operation} takes no arguments like {Describe(args)}"
            : $"{component} has no public operation {operation}";
    }

    private static Component? FindComponent(SceneObject target, string name)
    {
        foreach (var c in target.Components)
        {
            for (var t = c.GetType(); t != null && t != typeof(object); t = t.BaseType)
            {
                if (t.Name == name)
                {
                    return c;
                }
            }
        }
        return null;
    }

    private static bool TryArguments(ParameterInfo[] ps, IReadOnlyList<string> args, out object?[] values)
    {
        values = new object?[ps.Length];
        for (var i = 0; i < ps.Length; i++)
        {
            if (!ValueText.TryConvert(args[i], ps[i].ParameterType, out values[i]))
            {
                return false;
            }
        }
        return true;
    }

    private static string Describe(IReadOnlyList<string> args) => args.Count == 0 ? "(none)" : "(" + string.Join(", ", args) + ")";
}
