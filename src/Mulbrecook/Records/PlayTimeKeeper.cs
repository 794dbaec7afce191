using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.State;

namespace Mulbrecook.Records;

/// <summary>
/// Counts the time spent in the level scene for the record's time played per mode. It adds up
/// frame times without touching the disk and hands them to the record when the scene ends or the
/// game quits.
/// </summary>
public sealed class PlayTimeKeeper : Behaviour
{
    private int _mode = -1;
    private float _seconds;

    /// <inheritdoc/>
    protected override void OnStarted() => _mode = GlobalVariables.GameplayMode;

    /// <inheritdoc/>
    protected override void OnUpdate() => _seconds += Host!.Time.UnscaledDeltaTime;

    /// <inheritdoc/>
    protected override void OnDestroyed() => Hand();

    /// <inheritdoc/>
    protected override void OnQuitting() => Hand();

    private void Hand()
    {
        if (_seconds > 0 && _mode >= 0)
        {
            RecordBook.Current?.TimePlayed(_mode, _seconds);
        }
        _seconds = 0;
    }
}
