using Mulbrecook.Engine.Calls;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.State;

namespace Mulbrecook.Scenes;

/// <summary>
/// Binds a control to an operation of a component by name, as a scene's controls are bound: the
/// operation is looked up when the control is pressed, so scenes can be laid out before or apart
/// from the code they call, and a missing operation is one clear log line. The lookup is cached,
/// and a control converts its fixed arguments once, so a press allocates nothing.
/// </summary>
public static class ControlBinding
{
    /// <summary>Makes a button call <paramref name="method"/> on <paramref name="target"/> with fixed arguments.</summary>
    public static Button Bind(this Button button, Component target, string method, params object[] args)
    {
        button.BindingName = target.GetType().Name + "." + method;
        var call = new BoundCall(method, args);
        button.OnClick(() => call.Invoke(target));
        return button;
    }

    /// <summary>Makes a button call an operation on the first component of a type found on the live object at a path when pressed.</summary>
    public static Button BindByPath<T>(this Button button, string path, string method, params object[] args)
        where T : Component
    {
        button.BindingName = typeof(T).Name + "." + method;
        var call = new BoundCall(method, args);
        button.OnClick(() =>
        {
            var o = button.Owner.Host?.Find(path);
            var c = o?.GetComponent<T>();
            if (c == null)
            {
                Log.Error($"control '{button.Owner.PathName}': no {typeof(T).Name} on '{path}' for {method}");
                return;
            }
            call.Invoke(c);
        });
        return button;
    }

    /// <summary>Calls a public or private operation by name with arguments; false (and a log line) when there is none.</summary>
    public static bool Call(object target, string method, params object[] args) => new BoundCall(method, args).Invoke(target);

    // One control's operation and arguments; the arguments are converted to the parameters' types
    // when the operation is first found (again only if a target of another type finds another).
    private sealed class BoundCall(string method, object[] args)
    {
        private NamedOperation? _operation;
        private object?[] _converted = [];

        public bool Invoke(object target)
        {
            var operation = NamedCalls.Find(target.GetType(), method, args.Length);
            if (operation == null)
            {
                Log.Error($"{target.GetType().Name} has no operation {method} taking {args.Length} argument(s)");
                return false;
            }
            if (!ReferenceEquals(operation, _operation))
            {
                _converted = Converted(operation);
                _operation = operation;
            }
            operation.Invoke(target, _converted);
            return true;
        }

        private object?[] Converted(NamedOperation operation)
        {
            var converted = new object?[args.Length];
            for (var i = 0; i < args.Length; i++)
            {
                var type = operation.ParameterTypes[i];
                converted[i] = type.IsInstanceOfType(args[i]) ? args[i] : Convert.ChangeType(args[i], type, System.Globalization.CultureInfo.InvariantCulture);
            }
            return converted;
        }
    }
}
