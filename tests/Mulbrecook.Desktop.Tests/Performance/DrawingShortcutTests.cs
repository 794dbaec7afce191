using System.Globalization;
using System.Text.RegularExpressions;
using Mulbrecook.Desktop.Tests.Support;

namespace Mulbrecook.Desktop.Tests.Performance;

/// <summary>
/// The window's shortcuts (the baked scenery, culled and cropped pictures, frames left undrawn when
/// nothing changed) change neither the picture nor the game's pace; and the played bench reports
/// the frames of a whole level.
/// </summary>
[Collection(nameof(XDisplay))]
public sealed partial class DrawingShortcutTests(XDisplay display)
{
    [SkippableTheory]
    [InlineData("gameplay")]
    [InlineData("main-menu")]
    [InlineData("level-chooser")]
    public void Every_bench_state_looks_the_same_drawn_with_the_shortcuts_as_with_every_item_drawn_whole(string state)
    {
        Skip.IfNot(display.Available, display.Reason);
        using var dir = new TempDir();
        var whole = Shot(dir, state, "whole.png", "--draw-all");
        var shortcut = Shot(dir, state, "shortcut.png");

        using var a = Png.Load(whole);
        using var b = Png.Load(shortcut);
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var total = a.Width * a.Height;
        var dark = a.Count(0, 0, a.Width, a.Height, c => Png.Brightness(c) < 16);
        Assert.True(dark < total / 4, $"{state}: the picture is drawn ({dark} of {total} pixels nearly black)");
        // Cropped margins and the baked layer may move an anti-aliased edge by a step; a picture
        // missing, culled while it showed, or drawn in the wrong order changes whole areas.
        var changed = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.At(x, y), b.At(x, y));
                if (Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B))) > 24)
                {
                    changed++;
                }
            }
        }
        Assert.True(changed < total / 500, $"{state}: {changed} of {total} pixels differ by more than 24 of 255");
    }

    [SkippableFact]
    public void The_gameplay_bench_state_is_the_same_frame_in_every_run()
    {
        Skip.IfNot(display.Available, display.Reason);
        using var dir = new TempDir();
        var first = Shot(dir, "gameplay", "first.png");
        var second = Shot(dir, "gameplay", "second.png");
        using var a = Png.Load(first);
        using var b = Png.Load(second);
        var differ = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                differ += a.At(x, y) == b.At(x, y) ? 0 : 1;
            }
        }
        Assert.Equal(0, differ);

        // The benched frames too: the same draw list, frame for frame.
        string Figures() => Regex.Match(DesktopProcess.Run(["--mute", "--size", "640x360", "--bench", "120", "--bench-state", "gameplay"], display.Name, 180).Stdout, "draw calls: .*").Value;
        var once = Figures();
        Assert.StartsWith("draw calls: ", once, StringComparison.Ordinal);
        Assert.Equal(once, Figures());
    }

    [SkippableFact]
    public void A_menu_at_rest_is_not_drawn_again_while_its_time_runs_on_and_a_moving_level_is_drawn_every_frame()
    {
        Skip.IfNot(display.Available, display.Reason);
        using var menu = new TempDir();
        var (exit, _, err) = DesktopProcess.Run(["--data-dir", menu.Path, "--mute", "--size", "640x360", "--scene", "MainScene", "--seconds", "4"], display.Name, 120);
        Assert.True(exit == 0, err);
        var (stepped, drawn) = Frames(menu);
        Assert.True(drawn < stepped / 4, $"the menu at rest: {drawn} of {stepped} frames drawn");

        using var level = new TempDir();
        (exit, _, err) = DesktopProcess.Run(["--data-dir", level.Path, "--mute", "--size", "640x360", "--bench-state", "gameplay", "--screenshot", level.File("x.png"), "--seconds", "2"], display.Name, 180);
        Assert.True(exit == 0, err);
        (stepped, drawn) = Frames(level);
        Assert.True(drawn >= stepped * 9 / 10, $"the customer and the smoke move: {drawn} of {stepped} frames drawn");
    }

    [SkippableFact]
    public void The_played_bench_has_the_bot_play_a_level_in_the_window_and_reports_its_frames()
    {
        Skip.IfNot(display.Available, display.Reason);
        var (exit, output, err) = DesktopProcess.Run(["--mute", "--seed", "3", "--size", "640x360", "--bench-played", "1"], display.Name, 300);
        Assert.True(exit == 0, err);
        var m = PlayedLine().Match(output);
        Assert.True(m.Success, output);
        // A level lasts about a minute of game time: thousands of frames of 1/60 s.
        Assert.InRange(int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), 1500, 20000);
        // The slowest frame is named with what it did, as the most allocating one is.
        Assert.Matches(@"frame time: median [0-9.]+ ms, 99th percentile [0-9.]+ ms, slowest [0-9.]+ ms \(frame [0-9]+: in (LoadingGamePlayScene|GamePlay), ", output);
        Assert.Matches(@"longest frame [0-9]+\.[0-9]{2} x the median", output);
        // Every frame over twice the median is listed with its time and what it did.
        var listed = Regex.Match(output, @"frames over 2 x the median \([0-9.]+ ms\): ([0-9]+)(, the 20 longest listed)?\n((?:  frame [0-9]+: [0-9.]+ ms, in [A-Za-z]+, .+\n)*)");
        Assert.True(listed.Success, output);
        var lines = listed.Groups[3].Value.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length;
        var over = int.Parse(listed.Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.Equal(Math.Min(20, over), lines);
        Assert.Equal(over > 20, listed.Groups[2].Success);
        // The level opens once the start-up's background work is done, as a player's would: the
        // collection after the sounds are made is not one of its frames.
        var before = Regex.Match(output, @"before the level: ([0-9]+) frames from the window's opening to MainScene, not measured below; longest [0-9.]+ ms \(frame [0-9]+\); [0-9.]+ s, the start-up's background work done by then");
        Assert.True(before.Success, output);
        Assert.True(int.Parse(before.Groups[1].Value, CultureInfo.InvariantCulture) >= 180, output);
        // The level was built, its pictures painted and its labels laid out under the loading
        // picture: its first frames lay out none of them.
        var first = Regex.Match(output, @"first 3 frames drawn of each scene:\n((?:  frame [0-9]+: .+\n)*)");
        Assert.True(first.Success, output);
        var level = first.Groups[1].Value.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.Contains("in GamePlay,", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, level.Count);
        Assert.Contains("stages built ahead", level[0], StringComparison.Ordinal);
        Assert.All(level, l => Assert.DoesNotContain("label layouts made", l, StringComparison.Ordinal));
        // The scenery is baked once, on a frame of its own that draws nothing (the loading picture
        // stays up a frame more), before the first frame that shows the level: baked and drawn in
        // one frame, it took that frame to about three times a plain one. The layer ends with the
        // backdrops, so the customers walking in and the tray starting to sway in front of them do
        // not have it baked again.
        var baked = Regex.Match(output, @"the still layer baked on frames: (.+)\n");
        Assert.True(baked.Success, output);
        var bake = Assert.Single(baked.Groups[1].Value.Split(", "), f => f.Contains(" in GamePlay", StringComparison.Ordinal));
        Assert.EndsWith(" in GamePlay (not drawn)", bake, StringComparison.Ordinal);
        var shown = Regex.Match(level[1], @"^  frame ([0-9]+): ");
        Assert.True(shown.Success, level[1]);
        Assert.True(int.Parse(bake.Split(' ')[0], CultureInfo.InvariantCulture) < int.Parse(shown.Groups[1].Value, CultureInfo.InvariantCulture), $"baked on {bake}, the level first drawn on {level[1]}");
        // What the menu and the building of the level left behind is collected under the loading
        // picture, once the level's pictures are made, so play starts with the young generation
        // empty (the collection a level's painting brings on then comes late in it, or not at all).
        Assert.Matches(@"garbage collected on frames: [0-9]+ in LoadingGamePlayScene(, |\n)", output);
        // Before that, each stage of the level is collected on the frame that built it, so that
        // collection does not copy the whole level at once.
        var stages = int.Parse(Regex.Match(level[0], "([0-9]+) stages built ahead").Groups[1].Value, CultureInfo.InvariantCulture);
        var collected = Regex.Match(output, "garbage collected on frames: (.+)\n").Groups[1].Value.Split(", ");
        Assert.True(collected.Count(f => f.EndsWith(" in LoadingGamePlayScene", StringComparison.Ordinal)) > stages, $"{stages} stages built ahead, collected on frames {string.Join(", ", collected)}");
        // Every text atlas was made a texture in the opening's frames, none in the level's (a score
        // popping up in large figures used to make one).
        Assert.Contains("text atlases made textures in the level's frames: 0\n", output, StringComparison.Ordinal);
    }

    private string Shot(TempDir dir, string state, string name, params string[] more)
    {
        var path = dir.File(name);
        var (exit, _, err) = DesktopProcess.Run(["--mute", "--seed", "5", "--size", "960x540", "--bench-state", state, "--screenshot", path, "--seconds", "1", .. more], display.Name, 180);
        Assert.True(exit == 0, err);
        return path;
    }

    private static (int Stepped, int Drawn) Frames(TempDir dir)
    {
        var log = File.ReadAllText(dir.File(Mulbrecook.Desktop.Hosting.HostFactory.LogFileName));
        var m = FramesLine().Match(log);
        Assert.True(m.Success, "the window notes its frames when it closes");
        return (int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    [GeneratedRegex(@"window: ([0-9]+) frames stepped, ([0-9]+) drawn")]
    private static partial Regex FramesLine();

    [GeneratedRegex(@"bench-played: ([0-9]+) frames \(640x360 canvas pixels\), from the level's opening from MainScene to its result: campaign level 1 of world 1 played by the bot: finished")]
    private static partial Regex PlayedLine();
}
