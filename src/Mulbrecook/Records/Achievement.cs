namespace Mulbrecook.Records;

/// <summary>
/// One achievement: its key in the record, the name and one-line condition a player reads, the
/// badge's picture and colour, and how far the player has come towards its target.
/// </summary>
/// <param name="Id">Its key in the record ("achievement." + id holds the day it was earned).</param>
/// <param name="Name">The name on its badge.</param>
/// <param name="Condition">What earns it, in one line.</param>
/// <param name="Target">The progress that earns it.</param>
/// <param name="Badge">The picture on its badge.</param>
/// <param name="Progress">How far the player has come (compared with <paramref name="Target"/>).</param>
public sealed record Achievement(string Id, string Name, string Condition, int Target, BadgeKind Badge, Func<RecordBook, StarsView, int> Progress)
{
    /// <summary>Progress, at most the target.</summary>
    public int ProgressOf(RecordBook record, StarsView stars) => Math.Clamp(Progress(record, stars), 0, Target);
}
