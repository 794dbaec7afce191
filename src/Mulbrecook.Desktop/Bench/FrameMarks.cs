namespace Mulbrecook.Desktop.Bench;

/// <summary>Counters read before and after a measured frame, to say what the frame did that allocated: the scene shown, sprites painted and label layouts made so far.</summary>
public readonly record struct FrameMarks(string? Scene, int SpritesPainted, int Layouts)
{
    /// <summary>What happened between two readings, in words.</summary>
    public static string Between(FrameMarks before, FrameMarks after)
    {
        var parts = new List<string>();
        if (!string.Equals(before.Scene, after.Scene, StringComparison.Ordinal))
        {
            parts.Add($"the scene changed from {before.Scene ?? "none"} to {after.Scene ?? "none"}");
        }
        if (after.SpritesPainted != before.SpritesPainted)
        {
            parts.Add($"{after.SpritesPainted - before.SpritesPainted} sprites painted");
        }
        if (after.Layouts != before.Layouts)
        {
            parts.Add($"{after.Layouts - before.Layouts} label layouts made");
        }
        return parts.Count == 0 ? $"in {after.Scene ?? "no scene"}, no new scene, sprite or label layout" : $"in {after.Scene ?? "no scene"}, " + string.Join(", ", parts);
    }
}
