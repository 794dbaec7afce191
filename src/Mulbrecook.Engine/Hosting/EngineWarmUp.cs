using Mulbrecook.Engine.Calls;
using Mulbrecook.Engine.Rendering;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Engine.Hosting;

/// <summary>
/// Runs, once and on nothing of the game's, the engine's code whose first call compiles much that
/// compiling the engine's own methods ahead leaves out: the sort of a draw list, marked-up text, an
/// operation called by name with arguments (the expression compiler). Pure code, safe on any thread:
/// run on a background thread at start-up, it leaves none of that to the first frame that needs it.
/// </summary>
public static class EngineWarmUp
{
    /// <summary>Runs the code once.</summary>
    public static void Exercise()
    {
        DrawList.ExerciseSorting();
        _ = RichText.Parse("<color=#ff8800>a<b>b</b><i>c</i><size=20>d</size></color>");
        var take = NamedCalls.Find(typeof(Target), nameof(Target.Take), 1);
        take?.Invoke(new Target(), [1]);
        NamedCalls.FindParameterless(typeof(Target), nameof(Target.Poke))?.Invoke(new Target());
    }

    private sealed class Target
    {
        public int Taken { get; private set; }

        public void Take(int n) => Taken += n;

        public void Poke() => Taken++;
    }
}
