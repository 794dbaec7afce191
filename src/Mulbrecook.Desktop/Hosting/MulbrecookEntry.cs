using System.Reflection;
using Mulbrecook.Desktop.CommandLine;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Platform;

namespace Mulbrecook.Desktop.Hosting;

/// <summary>The game itself: its scenes, its first scene, its direct level start and its playing bot.</summary>
public sealed class MulbrecookEntry : IGameEntry
{
    private const string BotType = "PlayingBot";

    /// <inheritdoc/>
    public string FirstScene => MulbrecookGame.FirstScene;

    /// <inheritdoc/>
    public Assembly GameAssembly => typeof(MulbrecookGame).Assembly;

    /// <summary>The platform services of a desktop run: links, analytics and the review flow for the data folder, and the advert behaviour asked for.</summary>
    public static GameServices ServicesFor(DesktopOptions options) =>
        GameServices.ForDesktop(options.DataDirectory, options.Ads switch
        {
            AdsMode.None => AdAvailability.None,
            AdsMode.Fail => AdAvailability.Fail,
            _ => AdAvailability.Ok,
        }, Platform.DesktopPlatform.ForThisProcess().LinkOpener(), soundArrivesLate: !options.Headless);

    /// <inheritdoc/>
    public void Install(GameHost host, DesktopOptions options) => MulbrecookGame.Install(host, ServicesFor(options));

    /// <inheritdoc/>
    public void OpenLevel(GameHost host, PlayRequest play) => MulbrecookGame.OpenLevel(host, play.ModeName, play.World, play.Level);

    /// <inheritdoc/>
    public void ExerciseCode() => MulbrecookGame.ExerciseCode();

    /// <inheritdoc/>
    public bool StartUpWorkDone => Sound.SoundBank.SynthesisFinished;

    /// <inheritdoc/>
    public void PrepareBenchState(GameHost host, string state) => Bench.BenchStates.Prepare(host, state);

    /// <inheritdoc/>
    public string PlayLevelWithBot(GameHost host, int level, Func<bool> step)
    {
        MulbrecookGame.OpenLevel(host, "campaign", 1, level);
        var run = new Gameplay.Bot.PlayingBot(host, step, () => [], Gameplay.Bot.BotProfile.Good).PlayToResult(1, 1, level);
        return $"campaign level {level} of world 1 played by the bot: {(run.Finished ? "finished" : "not finished")}, score {run.Score} of {run.Goal}, {run.Stars} stars, {run.Orders} orders, {run.TipsCollected} tips";
    }

    /// <inheritdoc/>
    public void PrintRecords(string dataDirectory, TextWriter output, Action<string> problems)
    {
        using var bytes = new MemoryStream();
        Records.RecordJson.WriteFromFolder(dataDirectory, bytes, problems);
        output.WriteLine(System.Text.Encoding.UTF8.GetString(bytes.ToArray()));
    }

    /// <inheritdoc/>
    public bool TryPrintSimulation(TextWriter output)
    {
        // The bot plays through its own headless hosts; it is looked up so that a build without it still runs.
        var bot = Array.Find(GameAssembly.GetTypes(), t => t.Name == BotType && t.Namespace?.StartsWith("Mulbrecook.Gameplay", StringComparison.Ordinal) == true);
        var print = bot?.GetMethod("PrintTable", BindingFlags.Public | BindingFlags.Static, [typeof(TextWriter)]);
        if (print == null)
        {
            return false;
        }
        try
        {
            print.Invoke(null, [output]);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
        }
        return true;
    }
}
