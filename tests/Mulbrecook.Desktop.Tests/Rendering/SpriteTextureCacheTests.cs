using Mulbrecook.Desktop.Rendering;
using Mulbrecook.Engine.Art;
using Raylib_cs;

namespace Mulbrecook.Desktop.Tests.Rendering;

/// <summary>
/// The texture cache with pictures whose size changes from frame to frame and scenes that change,
/// every picture painted for real, its texture made and let go of by stand-ins for the window's.
/// </summary>
public sealed class SpriteTextureCacheTests
{
    private const int Box = 200;

    [Fact]
    public void A_picture_growing_in_is_painted_a_few_times_not_every_frame_and_at_its_own_size_once_still()
    {
        var run = new CacheRun();
        // A pop-up growing from 4 % to its full size over 30 frames, then resting there.
        var sizes = new List<int>();
        for (var f = 0; f <= 30; f++)
        {
            sizes.Add((int)MathF.Round(Box * (0.04f + (0.96f * f / 30f))));
        }
        var full = sizes[^1];
        foreach (var side in sizes)
        {
            var shown = run.Frame(side);
            // The very first frame may go without it, its first texture still being painted.
            if (shown.Width == 0 && side == sizes[0])
            {
                continue;
            }
            // Near its size, or (in the frame its own painting starts) the texture before.
            Assert.True(shown.Width * 2 >= side && shown.Width <= side * ChangingSizes<int>.MostShrink, $"a {side} px picture drawn from a {shown.Width} px texture");
        }
        var whileGrowing = run.Painted;
        // About two paintings an octave (a stand-in stretched no more than 1.4 times) instead of 31.
        Assert.InRange(whileGrowing, 2, 12);

        // At rest: drawn from a near texture until it has held still, then painted at its own size, once.
        var rest = new List<int>();
        for (var f = 0; f < ChangingSizes<int>.SettleFrames + 5; f++)
        {
            rest.Add(run.Frame(full).Width);
        }
        Assert.Equal(full, rest[^1]);
        Assert.True(run.Painted <= whileGrowing + 1, $"{run.Painted - whileGrowing} paintings at rest");
        Assert.Equal(full, run.Frame(full).Width);

        // The sizes painted in passing go a few seconds later; the one at rest stays, and so does the
        // first (painted before the picture had any other size, it is kept as any picture is).
        var resting = run.Frame(full).Id;
        for (var f = 0; f < 400; f++)
        {
            run.Frame(full);
        }
        Assert.Equal(run.Painted - 2, run.Unloaded.Count);
        Assert.DoesNotContain(resting, run.Unloaded);
    }

    [Fact]
    public void Without_the_changing_sizes_every_step_would_have_been_painted_and_waiting_pictures_still_are()
    {
        // Screenshots wait for every picture at its own size: each step of the growth is painted.
        var run = new CacheRun(waits: true);
        for (var side = 20; side <= 120; side += 10)
        {
            Assert.Equal(side, run.Frame(side).Width);
        }
        Assert.Equal(11, run.Painted);
    }

    [Theory]
    // texture side, shown side, near
    [InlineData(100, 100, true)]
    [InlineData(200, 100, true)]
    [InlineData(201, 100, false)]
    [InlineData(72, 100, true)]
    [InlineData(71, 100, false)]
    [InlineData(40, 10, true)]
    [InlineData(48, 3, true)]
    [InlineData(49, 3, false)]
    [InlineData(3, 4, true)]
    [InlineData(1, 3, false)]
    public void A_stand_in_may_be_up_to_twice_as_large_or_a_little_smaller(int have, int want, bool near)
    {
        Assert.Equal(near, ChangingSizes<int>.IsNear(have, have, want, want));
        Assert.Equal(near, ChangingSizes<int>.IsNear(have, want, want, want) && ChangingSizes<int>.IsNear(want, have, want, want));
    }

    [Theory]
    [InlineData(120, 110, 100, false)]
    [InlineData(110, 120, 100, true)]
    [InlineData(95, 110, 100, false)]
    [InlineData(110, 95, 100, true)]
    [InlineData(90, 80, 100, true)]
    public void A_texture_at_least_the_shown_size_stands_in_before_a_smaller_one_then_the_closest(int a, int b, int want, bool aIsBetter) =>
        Assert.Equal(aIsBetter, ChangingSizes<int>.IsBetter((a, a), (b, b), (want, want)));

    [Fact]
    public void A_size_is_held_still_only_when_asked_for_in_every_frame_of_the_last_few()
    {
        var sizes = new ChangingSizes<string>();
        for (var f = 0; f < ChangingSizes<string>.SettleFrames; f++)
        {
            Assert.False(sizes.HeldStill("a", f));
            Assert.False(sizes.HeldStill("a", f), "asking twice in a frame");
        }
        Assert.True(sizes.HeldStill("a", ChangingSizes<string>.SettleFrames));

        // A frame missed starts the run again.
        Assert.False(sizes.HeldStill("b", 100));
        Assert.False(sizes.HeldStill("b", 102));
        Assert.False(sizes.HeldStill("b", 102 + ChangingSizes<string>.SettleFrames - 1));
        sizes.Sweep(102 + ChangingSizes<string>.SettleFrames + 5);
        Assert.Equal(0, sizes.Waiting);
    }

    [Theory]
    [InlineData("MainScene", "GamePlay", 200, true)]
    [InlineData("MainScene", "GamePlay", 100, false)]
    [InlineData("GamePlay", "GamePlay", 200, false)]
    [InlineData("GamePlay", null, 1000, false)]
    public void A_picture_another_scene_does_not_draw_goes_seconds_into_it_and_one_it_draws_or_the_same_scene_again_keeps(string firstScene, string? nextScene, int framesAfter, bool oldOneGone)
    {
        var run = new CacheRun();
        run.SceneChanged(firstScene);
        var other = new Sprite("ring", Box, Box, new DelegatePainter((c, w, h) => c.Fill(new VectorPath().Polygon(0, 0, w, 0, w, h), Brush.Solid(new Engine.Color(0.1f, 0.4f, 0.9f, 1)))));
        for (var f = 0; f < 10; f++)
        {
            run.Frame(100, other);
        }
        var otherTexture = run.Frame(100, other).Id;
        if (nextScene != null)
        {
            run.SceneChanged(nextScene);
        }
        for (var f = 0; f < framesAfter; f++)
        {
            run.Frame(100);
        }
        Assert.Equal(oldOneGone, run.Unloaded.Contains(otherTexture));
        Assert.Equal(oldOneGone ? 1 : 0, run.Unloaded.Count);
    }

    [Theory]
    // frames between the drawings that want it (0: no longer wanted after the first), gone at the end
    [InlineData(60, false)]
    [InlineData(500, false)]
    [InlineData(0, true)]
    public void A_large_picture_wanted_but_not_drawn_keeps_its_texture_while_it_is_wanted(int wantedEvery, bool gone)
    {
        // A full-screen picture still wholly clear (the ice of a time freeze, ready to fade in) is
        // wanted each time the drawing changes and never drawn. It went ten seconds after it was
        // made and was painted again at the next change, over and over through a level.
        var run = new CacheRun();
        var ice = Square("ice");
        const int Side = 600;
        run.Want(ice, Side);
        var first = run.Unloaded.Count;
        for (var f = 1; f <= 2400; f++)
        {
            if (wantedEvery > 0 && f % wantedEvery == 0)
            {
                run.Want(ice, Side);
            }
            else
            {
                run.Frame(100);
            }
        }
        Assert.Equal(gone ? 1 : 0, run.Unloaded.Count - first);
        Assert.Equal(2, run.Painted);
    }

    [Fact]
    public void Pictures_painted_together_are_made_textures_within_a_frames_budget_a_large_one_alone()
    {
        // Two backdrops done at once went up in one frame (the second was let in because the first
        // alone had not reached the budget), taking it to twice a plain one.
        var run = new CacheRun();
        const int Side = 700;
        var backdrops = new[] { Square("wall"), Square("floor") };
        var small = Square("cup");
        run.WantUnmade(backdrops[0], Side);
        run.WantUnmade(backdrops[1], Side);
        run.WantUnmade(small, 40);
        var made = new List<int[]>();
        for (var f = 0; f < 3; f++)
        {
            made.Add(run.MakeWanted());
        }
        // The small one goes along with the first backdrop, the second backdrop a frame later.
        Assert.Equal("700,40|700|", string.Join("|", made.Select(m => string.Join(",", m))));
    }

    [Fact]
    public void A_large_picture_with_nothing_to_stand_in_is_not_waited_for()
    {
        // A pop-up's panel took longer to paint than the moment a frame may wait for a picture: its
        // first frame waited all of it and still went without.
        using var painting = new ManualResetEventSlim();
        var panel = new Sprite("panel", Box, Box, new DelegatePainter((c, w, h) => painting.Wait()));
        var cache = UncroppedCache();
        try
        {
            cache.BeginFrame(1);
            var shown = cache.Get(panel, Box, Box, 640, 480);
            Assert.Equal((0u, 1, TimeSpan.Zero), (shown.Texture.Id, cache.MissingThisFrame, cache.WaitTime));
        }
        finally
        {
            painting.Set();
            cache.FinishPainting();
        }
    }

    [Fact]
    public void Large_pictures_painted_in_bands_take_no_more_threads_than_the_painters_have()
    {
        // The bands of a backdrop ran on every core, whatever the painters were held to, and took
        // them from the frame being drawn.
        var now = 0;
        var most = 0;
        var painter = new DelegatePainter((c, w, h) =>
        {
            var running = Interlocked.Increment(ref now);
            InterlockedMax(ref most, running);
            Thread.Sleep(15);
            Interlocked.Decrement(ref now);
        });
        var cache = UncroppedCache();
        cache.BeginFrame(1);
        for (var i = 0; i < 4; i++)
        {
            cache.Want(new Sprite($"backdrop {i}", Box, Box, painter), Box, Box, 1280, 720);
        }
        cache.FinishPainting();
        Assert.InRange(most, 1, SpriteTextureCache.PainterCount);
    }

    [Fact]
    public void Pictures_are_painted_below_the_priority_of_the_frame()
    {
        // Painted at the frame's priority, a level's pictures took the cores the renderer fills the
        // window on, and the frame waited for its filling.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var nice = new System.Collections.Concurrent.ConcurrentBag<int>();
        var painter = new DelegatePainter((c, w, h) => nice.Add(NiceOfThisThread()));
        var cache = UncroppedCache();
        cache.BeginFrame(1);
        cache.Want(new Sprite("backdrop", Box, Box, painter), Box, Box, 1280, 720);
        cache.Want(new Sprite("cup", Box, Box, painter), Box, Box, 40, 40);
        cache.FinishPainting();
        Assert.NotEmpty(nice);
        Assert.All(nice, n => Assert.True(n > NiceOfThisThread(), $"painted at nice {n}"));
    }

    // The thread's "nice" from the kernel's line on it: the fields after the name in brackets.
    private static int NiceOfThisThread()
    {
        var stat = File.ReadAllText("/proc/thread-self/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return int.Parse(fields[16], System.Globalization.CultureInfo.InvariantCulture);
    }

    // A cache whose textures are stand-ins, nothing to unload, its pictures kept whole.
    private static SpriteTextureCache UncroppedCache() =>
        new(null, b => new Texture2D { Id = 1, Width = b.Width, Height = b.Height }, _ => { }) { Crops = false };

    private static void InterlockedMax(ref int most, int value)
    {
        int seen;
        while ((seen = Volatile.Read(ref most)) < value && Interlocked.CompareExchange(ref most, value, seen) != seen)
        {
        }
    }

    private static Sprite Square(string name) =>
        new(name, Box, Box, new DelegatePainter((c, w, h) => c.Fill(new VectorPath().Polygon(0, 0, w, 0, w, h, 0, h), Brush.Solid(new Engine.Color(0.2f, 0.5f, 0.8f, 1)))));

    // The cache is never disposed: its textures are not the window's, there is nothing to unload.
    private sealed class CacheRun
    {
        private readonly Sprite _sprite = new("disc", Box, Box, new DelegatePainter((c, w, h) => c.Fill(new VectorPath().Ellipse(w / 2, h / 2, w / 2, h / 2), Brush.Solid(new Engine.Color(0.9f, 0.4f, 0.1f, 1)))));
        private readonly SpriteTextureCache _cache;
        private uint _ids;
        private long _frame;

        public CacheRun(bool waits = false)
        {
            _cache = new SpriteTextureCache(null, b => { Made.Add(b.Width); return new Texture2D { Id = ++_ids, Width = b.Width, Height = b.Height }; }, t => Unloaded.Add(t.Id)) { Crops = false, WaitsForPictures = waits };
        }

        public int Painted => _cache.PaintCount;

        public List<uint> Unloaded { get; } = [];

        // The widths of the textures made, in order.
        public List<int> Made { get; } = [];

        public void SceneChanged(string name) => _cache.SceneChanged(name);

        // One frame that draws nothing but wants a picture at a side (as a clear one is), painted in it.
        public void Want(Sprite sprite, int side)
        {
            _cache.BeginFrame(++_frame);
            _cache.Want(sprite, Box, Box, side, side);
            _cache.FinishPainting();
            _cache.PaintWanted();
        }

        // Wants a picture, and waits until it is painted, without making it a texture.
        public void WantUnmade(Sprite sprite, int side)
        {
            _cache.Want(sprite, Box, Box, side, side);
            _cache.FinishPainting();
        }

        // One frame making textures of what is painted: the widths of those it made.
        public int[] MakeWanted()
        {
            var before = Made.Count;
            _cache.BeginFrame(++_frame);
            _cache.PaintWanted();
            return [.. Made.Skip(before)];
        }

        // One frame showing the picture (and, when given, another one) at a side: the texture the picture was drawn from.
        public (int Width, int Height, uint Id) Frame(int side, Sprite? also = null)
        {
            _cache.BeginFrame(++_frame);
            var texture = _cache.Get(_sprite, Box, Box, side, side);
            var extra = also == null ? default : _cache.Get(also, Box, Box, side, side);
            _cache.PaintWanted();
            _cache.FinishPainting();
            _cache.PaintWanted();
            var shown = also == null ? texture : extra;
            return (shown.Texture.Width, shown.Texture.Height, shown.Texture.Id);
        }
    }
}
