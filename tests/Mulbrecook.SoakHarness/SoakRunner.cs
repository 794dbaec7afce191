using System.Globalization;

namespace Mulbrecook.Soak;

/// <summary>
/// A long, seeded run of wild play in every mode (campaign levels of all worlds, time attack, the
/// championship and the menus), headless and as fast as the machine allows, checking after every
/// frame that nothing is lost or broken. It prints one line per mode,
/// "soak MODE: H hours, N invariant failures", and every failure with its seed, mode, game time
/// and the last lines of the log.
/// </summary>
public static class SoakRunner
{
    /// <summary>The modes in the order they are soaked.</summary>
    public static readonly SoakMode[] Modes = [SoakMode.Campaign, SoakMode.TimeAttack, SoakMode.Championship, SoakMode.Menus];

    /// <summary>Soaks every mode for <paramref name="hoursPerMode"/> hours of game time; 0 when no invariant failed, 1 otherwise.</summary>
    public static int Run(TextWriter output, int seed, double hoursPerMode)
    {
        var failures = 0;
        for (var i = 0; i < Modes.Length; i++)
        {
            failures += RunMode(output, Modes[i], seed + i, hoursPerMode).Failures;
        }
        return failures == 0 ? 0 : 1;
    }

    /// <summary>Soaks one mode and prints its line.</summary>
    public static SoakResult RunMode(TextWriter output, SoakMode mode, int seed, double hours)
    {
        var result = new SoakSession(mode, seed, output).Run(hours);
        output.WriteLine(Summary(result));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  seed {result.Seed}: {result.Frames} frames in {result.RealSeconds:0.0} s, {result.Presses} presses, {result.BackKeys} back keys, {result.SceneLoads} scene loads, {result.LevelsOpened} levels opened, {result.Restarts} restarts, {result.Saves} saves, {result.Stuck} scenes left after ten minutes, at most {result.MostLiveObjects} live objects"));
        return result;
    }

    /// <summary>The line a mode's soak ends with.</summary>
    public static string Summary(SoakResult result) => string.Create(CultureInfo.InvariantCulture,
        $"soak {Name(result.Mode)}: {result.GameHours:0.###} hours, {result.Failures} invariant failures");

    /// <summary>A mode's name in the soak's lines.</summary>
    public static string Name(SoakMode mode) => mode switch
    {
        SoakMode.Campaign => "campaign",
        SoakMode.TimeAttack => "time-attack",
        SoakMode.Championship => "championship",
        _ => "menus",
    };
}
