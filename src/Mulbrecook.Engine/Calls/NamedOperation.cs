using System.Reflection;

namespace Mulbrecook.Engine.Calls;

/// <summary>An operation found by name, with its parameter types and a cached way to call it.</summary>
public sealed class NamedOperation
{
    private readonly Action<object>? _withoutArguments;
    private readonly Action<object, object?[]>? _withArguments;

    internal NamedOperation(MethodInfo method, Type[] parameterTypes, Action<object> withoutArguments)
    {
        Method = method;
        ParameterTypes = parameterTypes;
        _withoutArguments = withoutArguments;
    }

    internal NamedOperation(MethodInfo method, Type[] parameterTypes, Action<object, object?[]> withArguments)
    {
        Method = method;
        ParameterTypes = parameterTypes;
        _withArguments = withArguments;
    }

    /// <summary>The operation itself.</summary>
    public MethodInfo Method { get; }

    /// <summary>The types its arguments must have, in order.</summary>
    public IReadOnlyList<Type> ParameterTypes { get; }

    /// <summary>Calls it on <paramref name="target"/>; the arguments must already be of <see cref="ParameterTypes"/>, one each.</summary>
    public void Invoke(object target, object?[] arguments)
    {
        if (_withoutArguments != null)
        {
            _withoutArguments(target);
        }
        else
        {
            _withArguments!(target, arguments);
        }
    }
}
