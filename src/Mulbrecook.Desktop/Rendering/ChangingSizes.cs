namespace Mulbrecook.Desktop.Rendering;

/// <summary>
/// When a picture whose size keeps changing (a pop-up growing in, a squash and stretch, a pulse) is
/// drawn from a texture of a size near its own rather than painted at every step: a texture at most
/// <see cref="MostShrink"/> times the shown size or no less than 1 / <see cref="MostStretch"/> of it,
/// in each direction, stands in until the asked size has been shown for
/// <see cref="SettleFrames"/> frames in a row, and only then is that size painted. A growing pop-up
/// is painted a handful of times instead of once a frame, and once still it is as sharp as ever.
/// </summary>
/// <typeparam name="TKey">What names one size of one picture.</typeparam>
public sealed class ChangingSizes<TKey>
    where TKey : notnull
{
    /// <summary>Frames in a row a size is asked for before it is painted while a near one stands in.</summary>
    public const long SettleFrames = 15;

    /// <summary>How much larger than the shown size a standing-in texture may be (drawn smaller, it stays sharp).</summary>
    public const float MostShrink = 2f;

    /// <summary>How much smaller than the shown size a standing-in texture may be (drawn larger, it softens a little).</summary>
    public const float MostStretch = 1.4f;

    // Below this many pixels a side any larger texture does: nothing that small shows its filtering.
    private const int SmallSide = 24;

    private readonly Dictionary<TKey, Run> _asked = [];

    /// <summary>Sizes being asked for and stood in for now.</summary>
    public int Waiting => _asked.Count;

    /// <summary>True when a texture <paramref name="have"/> pixels large may be drawn for a picture shown <paramref name="want"/> pixels large, in both directions.</summary>
    public static bool IsNear(int haveWidth, int haveHeight, int wantWidth, int wantHeight) =>
        IsNear(haveWidth, wantWidth) && IsNear(haveHeight, wantHeight);

    /// <summary>
    /// True when texture <paramref name="a"/> is the better stand-in than <paramref name="b"/> for a
    /// picture shown <paramref name="want"/> pixels large: one at least the shown size is better than one
    /// smaller (drawn smaller it loses nothing), and then the closer in area.
    /// </summary>
    public static bool IsBetter((int Width, int Height) a, (int Width, int Height) b, (int Width, int Height) want)
    {
        var aCovers = a.Width >= want.Width && a.Height >= want.Height;
        var bCovers = b.Width >= want.Width && b.Height >= want.Height;
        if (aCovers != bCovers)
        {
            return aCovers;
        }
        var wanted = (long)want.Width * want.Height;
        return Math.Abs(((long)a.Width * a.Height) - wanted) < Math.Abs(((long)b.Width * b.Height) - wanted);
    }

    /// <summary>
    /// Notes that <paramref name="key"/> is asked for in <paramref name="frame"/> and stood in for;
    /// true once it has been asked for in every frame of the last <see cref="SettleFrames"/>, the
    /// moment to paint it. Asking again in the same frame changes nothing.
    /// </summary>
    public bool HeldStill(TKey key, long frame)
    {
        if (_asked.TryGetValue(key, out var run) && run.Last >= frame - 1)
        {
            if (run.Last != frame)
            {
                _asked[key] = run with { Last = frame };
            }
            return frame - run.Since >= SettleFrames;
        }
        _asked[key] = new Run(frame, frame);
        return false;
    }

    /// <summary>Forgets a size: its painting has begun.</summary>
    public void Forget(TKey key) => _asked.Remove(key);

    /// <summary>Forgets the sizes no longer asked for (not in <paramref name="frame"/> or the one before).</summary>
    public void Sweep(long frame)
    {
        // A dictionary may be removed from while it is enumerated: no list of what goes, which
        // grew (and allocated) on a frame more went at once than ever before.
        foreach (var (key, run) in _asked)
        {
            if (run.Last < frame - 1)
            {
                _asked.Remove(key);
            }
        }
    }

    /// <summary>Forgets every size.</summary>
    public void Clear() => _asked.Clear();

    private static bool IsNear(int have, int want) =>
        have * MostStretch >= want && have <= MathF.Max(want, SmallSide) * MostShrink;

    private readonly record struct Run(long Since, long Last);
}
