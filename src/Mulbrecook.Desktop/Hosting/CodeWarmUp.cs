using System.Reflection;
using System.Runtime.CompilerServices;

namespace Mulbrecook.Desktop.Hosting;

/// <summary>
/// Compiles the code of the game, the engine and the desktop on a background thread while the first
/// scenes play, so that the frame that first builds a level, opens a pop-up or
/// draws a new kind of item does not stop to compile it. The assemblies are taken in the order given;
/// a method that cannot be compiled ahead (generic, abstract, native) is
/// left to its first call: generic code made for the game's own value types is compiled by running
/// the pure code the game names for it (the exercise given to Start). Once per process.
/// </summary>
public static class CodeWarmUp
{
    private static int _started;

    /// <summary>Starts compiling the assemblies' methods in the background, unless that has begun.</summary>
    public static void Start(Engine.Logging.DebugLog log, Action? exercise, params Assembly[] assemblies)
    {
        if (Interlocked.Exchange(ref _started, 1) == 1)
        {
            return;
        }
        var thread = new Thread(() =>
        {
            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            // The exercise first: it is short, and what it compiles nothing else compiles ahead.
            try
            {
                exercise?.Invoke();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Only compiling is lost: the code runs again, on its frame, when the game needs it.
                log.Exception("warming up code", e);
            }
            CompileAll(assemblies);
            log.Write(FormattableString.Invariant($"start-up: {Compiled} methods compiled ahead in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms"));
            Volatile.Write(ref _finished, true);
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "code warm-up",
        };
        thread.Start();
    }

    /// <summary>True from the warm-up's start until it has compiled all it compiles.</summary>
    public static bool Running => Volatile.Read(ref _started) == 1 && !Volatile.Read(ref _finished);

    private static bool _finished;

    /// <summary>Methods compiled by the warm-up so far.</summary>
    public static int Compiled => Volatile.Read(ref _compiled);

    private static int _compiled;

    private static void CompileAll(Assembly[] assemblies)
    {
        const BindingFlags Every = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var assembly in assemblies)
        {
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = [.. e.Types.Where(t => t != null)!];
            }
            foreach (var type in types)
            {
                if (type.ContainsGenericParameters)
                {
                    continue;
                }
                foreach (var method in type.GetMethods(Every))
                {
                    Compile(method);
                }
                foreach (var constructor in type.GetConstructors(Every))
                {
                    Compile(constructor);
                }
            }
        }
    }

    private static void Compile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null)
        {
            return;
        }
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            Interlocked.Increment(ref _compiled);
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or InvalidProgramException or NotSupportedException or MissingMethodException or FileNotFoundException)
        {
            // Compiled on its first call instead.
        }
    }
}
