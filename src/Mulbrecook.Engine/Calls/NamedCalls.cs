using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Mulbrecook.Engine.Calls;

/// <summary>
/// Operations called by name (scheduled calls, animation events, controls bound in a scene),
/// resolved once per type, name and number of parameters into a delegate that later calls invoke
/// without reflection or allocation. What is found: an instance operation of that name, public or
/// private, declared on the type itself or else on the nearest base that has one; on one type the
/// first declared match. Resolutions (and misses) are kept in a process-wide cache that any number
/// of hosts and threads may share.
/// </summary>
public static class NamedCalls
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<(Type Type, string Name), Action<object>?> ParameterlessCalls = new();
    private static readonly ConcurrentDictionary<(Type Type, string Name, int Arity), NamedOperation?> Operations = new();
    private static readonly MethodInfo WrapVoid = typeof(NamedCalls).GetMethod(nameof(WrapAction), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo WrapResult = typeof(NamedCalls).GetMethod(nameof(WrapFunc), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>The parameterless operation <paramref name="name"/> of <paramref name="type"/> as a call on a target of that type; null when there is none.</summary>
    public static Action<object>? FindParameterless(Type type, string name) =>
        ParameterlessCalls.GetOrAdd((type, name), static key => Resolve(key.Type, key.Name));

    /// <summary>The first operation <paramref name="name"/> of <paramref name="type"/> taking <paramref name="arity"/> parameters; null when there is none.</summary>
    public static NamedOperation? Find(Type type, string name, int arity) =>
        Operations.GetOrAdd((type, name, arity), static key => Resolve(key.Type, key.Name, key.Arity));

    private static Action<object>? Resolve(Type type, string name)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            var m = t.GetMethod(name, Declared, null, Type.EmptyTypes, null);
            if (m != null)
            {
                return Parameterless(m);
            }
        }
        return null;
    }

    private static NamedOperation? Resolve(Type type, string name, int arity)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Declared))
            {
                if (m.Name == name && m.GetParameters().Length == arity)
                {
                    return arity == 0 ? new NamedOperation(m, [], Parameterless(m)) : WithArguments(m);
                }
            }
        }
        return null;
    }

    private static Action<object> Parameterless(MethodInfo m)
    {
        var owner = m.DeclaringType!;
        if (owner.IsValueType || m.ReturnType.IsByRef || m.ReturnType.IsByRefLike || m.ReturnType.IsPointer || owner.ContainsGenericParameters)
        {
            // Nothing the engine calls by name looks like this; such an operation still runs, by reflection.
            return target => m.Invoke(target, null);
        }
        var wrap = m.ReturnType == typeof(void) ? WrapVoid.MakeGenericMethod(owner) : WrapResult.MakeGenericMethod(owner, m.ReturnType);
        return (Action<object>)wrap.Invoke(null, [m])!;
    }

    private static Action<object> WrapAction<T>(MethodInfo m)
        where T : class
    {
        var call = m.CreateDelegate<Action<T>>();
        return target => call((T)target);
    }

    private static Action<object> WrapFunc<T, TResult>(MethodInfo m)
        where T : class
    {
        var call = m.CreateDelegate<Func<T, TResult>>();
        return target => call((T)target);
    }

    // (target, arguments) => ((Owner)target).Op((P0)arguments[0], ...), compiled once.
    private static NamedOperation WithArguments(MethodInfo m)
    {
        var ps = m.GetParameters();
        var types = new Type[ps.Length];
        for (var i = 0; i < ps.Length; i++)
        {
            types[i] = ps[i].ParameterType;
        }
        var target = Expression.Parameter(typeof(object), "target");
        var args = Expression.Parameter(typeof(object[]), "arguments");
        var convertedArgs = new Expression[ps.Length];
        for (var i = 0; i < ps.Length; i++)
        {
            convertedArgs[i] = Expression.Convert(Expression.ArrayIndex(args, Expression.Constant(i)), types[i]);
        }
        var call = Expression.Call(Expression.Convert(target, m.DeclaringType!), m, convertedArgs);
        var invoke = Expression.Lambda<Action<object, object?[]>>(call, target, args).Compile();
        return new NamedOperation(m, types, invoke);
    }
}
