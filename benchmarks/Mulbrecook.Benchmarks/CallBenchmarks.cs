using System.Globalization;
using System.Reflection;
using BenchmarkDotNet.Attributes;
using Mulbrecook.Engine.Calls;

namespace Mulbrecook.Benchmarks;

/// <summary>
/// An operation called by name, as scheduled calls, animation events and bound controls call them:
/// through the cached delegate, and, for comparison, the way they were called before it (the
/// <see cref="MethodInfo"/> looked up under a lock in a dictionary by type and name, then invoked by
/// reflection; a control's arguments converted into a new array at every press). Both sides include
/// the lookup by name that every call makes.
/// </summary>
[MemoryDiagnoser]
public class CallBenchmarks
{
    private static readonly object[] ControlArguments = [2, "home"];
    private readonly Target _target = new();
    private readonly Dictionary<(Type, string), MethodInfo?> _methods = new()
    {
        [(typeof(Target), nameof(Target.Tick))] = typeof(Target).GetMethod(nameof(Target.Tick), BindingFlags.Instance | BindingFlags.NonPublic),
    };

    private readonly Dictionary<(Type, string, int), MethodInfo?> _controls = new()
    {
        [(typeof(Target), nameof(Target.Choose), 2)] = typeof(Target).GetMethod(nameof(Target.Choose)),
    };
    private readonly object?[] _converted = [2, "home"];

    /// <summary>A parameterless call by reflection, as before.</summary>
    [Benchmark(Baseline = true)]
    public void ParameterlessByReflection()
    {
        MethodInfo? m;
        lock (_methods)
        {
            _methods.TryGetValue((typeof(Target), nameof(Target.Tick)), out m);
        }
        m!.Invoke(_target, null);
    }

    /// <summary>A parameterless call found by name in the cache and called through its delegate.</summary>
    [Benchmark]
    public void ParameterlessByName() => NamedCalls.FindParameterless(typeof(Target), nameof(Target.Tick))!(_target);

    /// <summary>A press of a control with two arguments, as before: converted into a new array, then invoked by reflection.</summary>
    [Benchmark]
    public void ControlByReflection()
    {
        MethodInfo? m;
        lock (_controls)
        {
            _controls.TryGetValue((typeof(Target), nameof(Target.Choose), 2), out m);
        }
        var ps = m!.GetParameters();
        var converted = new object?[ControlArguments.Length];
        for (var i = 0; i < ControlArguments.Length; i++)
        {
            converted[i] = ps[i].ParameterType.IsInstanceOfType(ControlArguments[i]) ? ControlArguments[i] : Convert.ChangeType(ControlArguments[i], ps[i].ParameterType, CultureInfo.InvariantCulture);
        }
        m.Invoke(_target, converted);
    }

    /// <summary>A press of the same control now: found by name in the cache, its converted arguments kept.</summary>
    [Benchmark]
    public void ControlByName() => NamedCalls.Find(typeof(Target), nameof(Target.Choose), 2)!.Invoke(_target, _converted);

    /// <summary>What is called.</summary>
    public sealed class Target
    {
        private int _ticks;
        private int _choice;

        /// <summary>Counts a choice.</summary>
        public void Choose(int world, string from) => _choice += world + from.Length;

        internal void Tick() => _ticks++;
    }
}
