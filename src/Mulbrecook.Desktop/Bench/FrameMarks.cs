using System.Globalization;
using Mulbrecook.Desktop.Rendering;
using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Desktop.Bench;

/// <summary>
/// Counters read before and after a measured frame, to say what the frame did that took time or
/// allocated: the scene shown and its latest switch, the renderer's work on pictures, frames drawn,
/// garbage collections and methods compiled on the frame's thread so far.
/// </summary>
public readonly record struct FrameMarks(string? Scene, PictureCounters Pictures, long FramesDrawn = 0, int Collections = 0, long MethodsCompiled = 0, SceneSwitchTimes Switch = default)
{
    /// <summary>Sprites painted (made textures) so far.</summary>
    public int SpritesPainted => Pictures.Uploads;

    /// <summary>Label layouts made so far.</summary>
    public int Layouts => Pictures.Layouts;

    /// <summary>The counters now, on the thread that steps the frames.</summary>
    public static FrameMarks Read(string? scene, PictureCounters pictures, long framesDrawn, SceneSwitchTimes lastSwitch) =>
        new(scene, pictures, framesDrawn, GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2), System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true), lastSwitch);

    /// <summary>What happened between two readings, in words.</summary>
    public static string Between(FrameMarks before, FrameMarks after)
    {
        var parts = new List<string>();
        var inv = CultureInfo.InvariantCulture;
        if (!string.Equals(before.Scene, after.Scene, StringComparison.Ordinal) || before.Switch.Count != after.Switch.Count)
        {
            var s = after.Switch;
            var ahead = s.StagesAhead > 0 ? string.Create(inv, $", {s.StagesAhead} stages built ahead") : string.Empty;
            parts.Add(string.Create(inv, $"the scene changed from {before.Scene ?? "none"} to {after.Scene ?? "none"} (old destroyed {s.DestroyMs:0.0} ms, built {s.BuildMs:0.0} ms, made live {s.ActivateMs:0.0} ms{ahead})"));
        }
        var (p, q) = (before.Pictures, after.Pictures);
        if (q.Uploads != p.Uploads)
        {
            parts.Add(string.Create(inv, $"{q.Uploads - p.Uploads} sprites painted ({(q.UploadedBytes - p.UploadedBytes) / 1024} KiB made textures in {(q.UploadTime - p.UploadTime).TotalMilliseconds:0.0} ms)"));
        }
        if (q.WaitTime - p.WaitTime is { TotalMilliseconds: > 0.05 } waited)
        {
            parts.Add(string.Create(inv, $"waited {waited.TotalMilliseconds:0.0} ms for a picture being painted"));
        }
        if (q.Layouts != p.Layouts)
        {
            parts.Add($"{q.Layouts - p.Layouts} label layouts made");
        }
        if (q.TextAtlases != p.TextAtlases)
        {
            parts.Add($"{q.TextAtlases - p.TextAtlases} text atlases made textures");
        }
        if (q.Bakes != p.Bakes)
        {
            parts.Add("the still layer baked");
        }
        if (after.MethodsCompiled != before.MethodsCompiled)
        {
            parts.Add($"{after.MethodsCompiled - before.MethodsCompiled} methods compiled");
        }
        if (after.Collections != before.Collections)
        {
            parts.Add($"{after.Collections - before.Collections} garbage collections");
        }
        var drawn = after.FramesDrawn != before.FramesDrawn;
        if (!drawn)
        {
            parts.Add("not drawn");
        }
        var where = $"in {after.Scene ?? "no scene"}, ";
        return parts.Count == 0 ? where + "nothing new: no scene, sprite, label layout, text atlas, bake, compiling or collection" : where + string.Join(", ", parts);
    }
}
