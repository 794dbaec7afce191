using System.Reflection;
using Mulbrecook.Engine.Logging;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Scenes;

/// <summary>
/// Binds a control to an operation of a component by name, as a scene's controls are bound: the
/// operation is looked up when the control is pressed, so scenes can be laid out before or apart
/// from the code they call, and a missing operation is one clear log line.
/// </summary>
public static class ControlBinding
{
    private static readonly Dictionary<(Type, string, int), MethodInfo?> Cache = [];

    /// <summary>Makes a button call <paramref name="method"/> on <paramref name="target"/> with fixed arguments.</summary>
    public static Button Bind(this Button button, Component target, string method, params object[] args)
    {
        button.BindingName = target.GetType().Name + "." + method;
        button.OnClick(() => Call(target, method, args));
        return button;
    }

    /// <summary>Makes a button call an operation on the first component of a type found on the live object at a path when pressed.</summary>
    public static Button BindByPath<T>(this Button button, string path, string method, params object[] args)
        where T : Component
    {
        button.BindingName = typeof(T).Name + "." + method;
        button.OnClick(() =>
        {
            var o = Engine.Hosting.GameHost.Current?.Find(path);
            var c = o?.GetComponent<T>();
            if (c == null)
            {
                Log.Error($"control '{button.Owner.PathName}': no {typeof(T).Name} on '{path}' for {method}");
                return;
            }
            Call(c, method, args);
        });
        return button;
    }

    /// <summary>Calls a public or private operation by name with arguments; false (and a log line) when there is none.</summary>
    public static bool Call(object target, string method, params object[] args)
    {
        var m = Find(target.GetType(), method, args.Length);
        if (m == null)
        {
            Log.Error($"{target.GetType().Name} has no operation {method} taking {args.Length} argument(s)");
            return false;
        }
        var ps = m.GetParameters();
        var converted = new object?[args.Length];
        for (var i = 0; i < args.Length; i++)
        {
            converted[i] = ps[i].ParameterType.IsInstanceOfType(args[i]) ? args[i] : Convert.ChangeType(args[i], ps[i].ParameterType, System.Globalization.CultureInfo.InvariantCulture);
        }
        m.Invoke(target, converted);
        return true;
    }

    private static MethodInfo? Find(Type type, string name, int arity)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue((type, name, arity), out var m))
            {
                return m;
            }
            for (var t = type; t != null && m == null; t = t.BaseType)
            {
                foreach (var candidate in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (candidate.Name == name && candidate.GetParameters().Length == arity)
                    {
                        m = candidate;
                        break;
                    }
                }
            }
            Cache[(type, name, arity)] = m;
            return m;
        }
    }
}
