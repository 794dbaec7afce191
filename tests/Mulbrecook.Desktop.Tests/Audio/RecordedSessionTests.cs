using System.Globalization;
using System.Text;
using Mulbrecook.Desktop.Tests.Support;
using Mulbrecook.Sound;

namespace Mulbrecook.Desktop.Tests.Audio;

/// <summary>
/// A player's session through the real game in a window, sound on, recorded from the null sink's
/// monitor as a speaker would hear it: the daily gift, the menus, a campaign level and a time
/// attack. The game's sound log says what it played and when; every sound it started must be found
/// in the recording at that moment, the mix must never clip, and the taps and the countdown's ticks
/// must not sink under the music.
/// </summary>
[Collection(nameof(SoundServerCollection))]
public sealed class RecordedSessionTests
{
    // Decibels the middle tap or tick must rise over the music, and the most any may fall under it.
    private const double MedianAboveMusic = 1.0;
    private const double BuriedBelowMusic = 3.0;

    private const int Rate = PulseRecorder.Rate;

    // How far from where the sound log and the device's latency put it a plain match is looked for:
    // a device starved of the processor on a busy machine slips by tens of milliseconds.
    private static readonly int Slack = Rate / 4;

    private const string Setup = """
        until Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay 15
        set pref tutorialPassed 1
        set GlobalVariables.tutorialPassed true
        set pref AllLevels "3!3!3!3!0!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1%0!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1%0!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1!-1"
        wait 0.5
        """;

    private const string Session = """
        # The next morning: the daily gift, then the menus.
        until Canvas/PopUps/DailyReward/AnimationHolder/Body/ButtonCollect 15
        wait 1.5
        tap Canvas/PopUps/DailyReward/AnimationHolder/Body/ButtonCollect
        wait 1.5
        # Collected, the same button closes the calendar.
        tap Canvas/PopUps/DailyReward/AnimationHolder/Body/ButtonCollect
        wait 1.5
        expect Canvas/PopUps/DailyReward/AnimationHolder hidden
        until Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay 10
        tap Canvas/Menus/MainMenu/AnimationHolder/ButtonsHolder/ButtonSettings
        until Canvas/PopUps/PopUpSettings/AnimationHolder/Body/ContentHolder/PageSound/ButtonSound 3
        wait 1
        tap Canvas/PopUps/PopUpSettings/AnimationHolder/Body/ButtonClose
        wait 1.3
        tap Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay
        until Canvas/Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder/ButtonPlay 10
        wait 1.5
        tap Canvas/Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder/ButtonPlay
        until Canvas/Menus/LevelChooserMenu 5
        wait 1.5
        tap Canvas/Menus/LevelChooserMenu/LevelsChooseHolder/AnimationHolder/ScrollView/Content/LevelsHolder/Level5
        # A campaign level: one order served, the clock cut short, the goal granted, time runs out.
        until Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay 20
        wait 1
        tap Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay
        wait 2.5
        tap Canvas/MainMenu/AnimationHolder/ControlsHolder/IngredientsHolder/Ingredient1/Button
        wait 0.3
        tap Canvas/MainMenu/AnimationHolder/ControlsHolder/IngredientsHolder/Ingredient5/Button
        wait 0.3
        tap Canvas/MainMenu/AnimationHolder/ControlsHolder/IngredientsHolder/Ingredient2/Button
        wait 0.5
        expect LevelGenerator.score 3
        call LevelTimer LevelTimer.AddOrRemoveTime -40
        set LevelGenerator.score 100
        until Canvas/PopUps/WinMenu/AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/ButtonHome 40
        wait 3
        tap Canvas/PopUps/WinMenu/AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/ButtonHome
        # Time attack, its clock cut short too.
        until Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay 15
        wait 1
        tap Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay
        until Canvas/Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder/ButtonPlay 10
        wait 1.5
        tap Canvas/Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder/ModeHolder/DeselectedHolder/TimeAttackDeselected
        wait 0.5
        tap Canvas/Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder/ButtonPlay
        until Canvas/PopUps/PopUpMessage/AnimationHolder/Body/ButtonOk 20
        wait 1
        tap Canvas/PopUps/PopUpMessage/AnimationHolder/Body/ButtonOk
        wait 3
        call LevelTimer LevelTimer.AddOrRemoveTime -44
        until Canvas/PopUps/TimeAttackEndMenu/AnimationHolder/ButtonsHolder/ButtonHome 40
        wait 3
        """;

    private readonly PulseAudioServer _server;

    public RecordedSessionTests(PulseAudioServer server) => _server = server;

    [SkippableFact]
    public void Every_sound_of_a_session_is_heard_at_its_moment_the_mix_never_clips_and_taps_and_ticks_sit_above_the_music()
    {
        Skip.IfNot(_server.Available, _server.Reason);
        // A display of its own: on the suite's shared one other tests click, type and move the
        // focus while this two-minute session plays, and nothing of theirs should reach it.
        using var display = XDisplay.Private("1920x1080x24");
        Skip.If(display.Name.Length == 0, display.Reason);
        using var dir = new TempDir();
        var data = Path.Combine(dir.Path, "data");
        var soundLog = Path.Combine(dir.Path, "sound.log");

        var setup = Script(dir, "setup", Setup);
        var (setupExit, _, setupErr) = DesktopProcess.Run(["--headless", "--data-dir", data, "--seed", "11", "--now", "2026-03-14T12:00:00", "--script", setup]);
        Assert.True(setupExit == 0, setupErr);

        using var recorder = new PulseRecorder(_server);
        var session = Script(dir, "session", Session);
        var (exit, stdout, stderr) = DesktopProcess.Run(
            ["--data-dir", data, "--seed", "11", "--now", "2026-03-15T09:30:00", "--size", "960x540", "--sound-log", soundLog, "--script", session],
            display.Name, timeoutSeconds: 240, env: _server.Environment);
        Thread.Sleep(500);
        var (left, right) = recorder.Stop();
        var log = GameLog.Read(data);
        Assert.True(exit == 0, $"the session failed ({exit}): {stdout} {stderr}\nthe game's log ended:\n{string.Join('\n', log.Split('\n').TakeLast(40))}\n{_server.Describe()}");
        var notes = SoundNote.Read(soundLog);
        Assert.True(log.Contains("sound: device opened", StringComparison.Ordinal), "the game played silently: " + _server.Describe());

        var report = new StringBuilder();
        var peak = Math.Max(left.Max(MathF.Abs), right.Max(MathF.Abs));
        report.AppendLine(CultureInfo.InvariantCulture, $"recorded {left.Length / (double)Rate:F1} s, peak {20 * Math.Log10(peak):F2} dBFS");
        var mono = CueMatch.Mono(left, right);
        var heard = Listen(notes, mono, report);
        var margins = heard.TapOverMusic.DefaultIfEmpty(double.NaN);
        Figures.Write("recorded-session", FormattableString.Invariant(
            $"recorded session: {heard.Found.Count} sounds heard, {heard.Missing.Count} missing, {heard.Bells} time's-up bells, peak {20 * Math.Log10(peak):F1} dBFS, taps and ticks {margins.Min():+0.0;-0.0} to {margins.Max():+0.0;-0.0} dB over the music")
                + string.Concat(heard.Missing.Select(m => Environment.NewLine + "  missing: " + m.Trim())),
            report.ToString());

        // What a player must hear in this session, each at least once.
        foreach (var cue in new[]
        {
            "buttonClick", "Coins", "menuMusic", "gameplayMusic", "LoadingArrival", "LoadingDeparting",
            "CustomerArrival", "Ingredient", "CustomerHappyDeparting", "CustomerMad", "CustomerMadDeparting", "TimeCountDown", "Win",
        })
        {
            Assert.True(heard.Found.Any(h => h.Clip.Split('.')[0] == cue), $"{cue} was never heard\n{report}");
        }
        Assert.True(heard.Missing.Count == 0, $"{heard.Missing.Count} sounds were not heard\n{report}");
        Assert.True(heard.Bells == 2, $"{heard.Bells} time's-up bells heard, not 2\n{report}");
        Assert.True(peak < 0.99f, $"the mix reached {peak} of full scale\n{report}");
        // Read off a recording, one cue's level can be thrown by the device slipping around it, so the
        // taps and ticks are held to sitting above the music as a whole (their median), and none may be
        // buried under it (the old mix had them 3 to 10 dB down).
        var sorted = heard.TapOverMusic.Order().ToList();
        Assert.NotEmpty(sorted);
        Assert.True(sorted[sorted.Count / 2] >= MedianAboveMusic, $"taps and ticks sat only {sorted[sorted.Count / 2]:+0.0;-0.0} dB over the music in the middle\n{report}");
        Assert.All(sorted, d => Assert.True(d >= -BuriedBelowMusic, $"a tap or tick sat {-d:F1} dB under the music\n{report}"));
        Assert.NotEmpty(heard.TapOverMusic);
    }

    private static string Script(TempDir dir, string name, string text)
    {
        var path = Path.Combine(dir.Path, name + ".script");
        File.WriteAllText(path, text);
        return path;
    }

    // Walks the sound log in order, finding each started sound near its frame plus the device's
    // latency (the first sound fixes it, clean matches keep it up to date), and takes each sound
    // found out of the recording, so the next is looked for in what remains and the music is what
    // is left in the end.
    private static Heard Listen(List<SoundNote> notes, float[] recording, StringBuilder report)
    {
        var heard = new Heard();
        var bank = SoundBank.Shared;
        var rest = (float[])recording.Clone();
        var onset = Array.FindIndex(recording, v => MathF.Abs(v) > 1e-4f);
        Assert.True(onset >= 0, "the recording is silent");
        long? latency = null;
        var taps = new List<(long At, float[] Tap)>();
        var sounds = new List<(long At, float[] Full, string Source)>();
        var ticks = new List<(long At, float[] Full, double Level)>();
        for (var n = 0; n < notes.Count; n++)
        {
            var note = notes[n];
            var source = note.Clip.Split('.')[0];
            var clip = bank.Takes(source).FirstOrDefault(c => c.Name == note.Clip);
            if (clip == null)
            {
                continue;
            }
            if (note.Event == "RingOut" && source == "TimeCountDown")
            {
                heard.Bells += FindBell(notes, n, recording, latency, report) ? 1 : 0;
                continue;
            }
            if (note.Event != "Start")
            {
                continue;
            }
            // A sound stopped before its end is matched over what was played of it; one rung out plays to its end.
            var stop = notes.Skip(n + 1).FirstOrDefault(o => o.Clip == note.Clip && o.Event is "Stop" or "RingOut");
            var whole = clip.Length / note.Pitch;
            var played = stop.Clip == null || stop.Event == "RingOut" ? whole : Math.Min(whole, (stop.Frame - note.Frame) / (double)Rate);
            var reference = Onset(CueMatch.Reference(clip, note.Pitch, Math.Min(played, 0.6)));
            if (reference.Length < Rate * 20 / 1000)
            {
                continue;
            }
            var expected = latency is { } l ? note.Frame + l : onset;
            var (at, correlation, gain) = CueMatch.Best(rest, reference, expected, latency == null ? Rate / 10 : Slack);
            if (latency != null && correlation < 0.8)
            {
                // A faint match counts only at the very moment the latency gives, or the latency of
                // the next plain match if the device slipped in between.
                var here = CueMatch.Best(rest, reference, expected, Rate / 500);
                if (NextPlainLatency(notes, n + 1, recording, latency.Value) is { } later && later != latency
                    && CueMatch.Best(rest, reference, note.Frame + later, Rate / 500) is var there && there.Correlation > here.Correlation)
                {
                    expected = note.Frame + later;
                    here = there;
                }
                (at, correlation, gain) = here;
            }
            var line = FormattableString.Invariant($"{note.Frame / (double)Rate,7:F2} s {note.Clip,-24} pitch {note.Pitch:F3} correlation {correlation:F2} level {20 * Math.Log10(Math.Max(gain, 1e-9)),6:F1} dB (asked {20 * Math.Log10(note.Volume):+0.0;-0.0}) off {(at - expected) * 1000.0 / Rate,5:F1} ms");
            // A tone a few hundred hertz high matches itself a period off nearly as well; over up to
            // 1.5 s of the sound, and no further off than that first find, only the true place fits.
            var (refined, _, _) = CueMatch.Best(rest, CueMatch.Reference(clip, note.Pitch, Math.Min(played, 1.5)), expected, (int)Math.Abs(at - expected) + (Rate / 500));
            line += FormattableString.Invariant($", placed {(refined - expected) * 1000.0 / Rate:F1} ms");
            // Found: plainly alike (0.8) anywhere near, which also follows a device that slipped
            // after being starved of the processor for a moment, or faintly alike (0.3) at the exact
            // moment: the music and the sounds struck with a cue (three at a serving) lower its
            // correlation, but at one exact place over a tenth of a second, chance never comes near 0.3.
            if ((correlation < 0.3 || gain <= 0) && latency != null && StartHeard(rest, reference, expected) is { } start)
            {
                // A device starved of the processor in the middle of a sound splits it in two, and then no
                // stretch as long as the reference fits; its first 0.15 s plainly alike near its moment
                // still says it was heard then.
                (at, correlation, gain) = start;
                line += FormattableString.Invariant($", its start alike {correlation:F2} at {(at - expected) * 1000.0 / Rate:F1} ms");
            }
            if (correlation < 0.3 || gain <= 0)
            {
                heard.Missing.Add(line);
                report.AppendLine("MISSING " + line);
                continue;
            }
            at = refined;
            if (latency == null || correlation >= 0.8)
            {
                if (latency is { } was && Math.Abs(at - note.Frame - was) > Rate / 500)
                {
                    report.AppendLine(FormattableString.Invariant($"the device's latency moved by {(at - note.Frame - was) * 1000.0 / Rate:F1} ms"));
                }
                latency = at - note.Frame;
            }
            heard.Found.Add(note);
            report.AppendLine(line);
            if (SoundSynthesis.IsMusic(source))
            {
                continue;
            }
            // The whole sound as played, at the level it was heard, taken out of what remains.
            var full = CueMatch.Reference(clip, note.Pitch, played);
            full = full[..Math.Min(full.Length, rest.Length - (int)at)];
            var level = Fit(rest, full, at);
            for (var i = 0; i < full.Length; i++)
            {
                rest[at + i] -= (float)(level * full[i]);
            }
            sounds.Add((at, full, source));
        }
        // Sounds struck together (the last tap, the coins and the happy chirp of a serving) share the
        // recording: their levels are fitted together, then the music is what is left.
        rest = (float[])recording.Clone();
        foreach (var (at, full, source, level) in FitTogether(recording, sounds))
        {
            var component = new float[full.Length];
            for (var i = 0; i < full.Length; i++)
            {
                component[i] = (float)(level * full[i]);
                rest[at + i] -= component[i];
            }
            if (source == "Ingredient")
            {
                taps.Add((at, component));
            }
            if (source == "TimeCountDown")
            {
                ticks.Add((at, full, level));
            }
        }
        // The countdown's ten ticks, one a second, 50 ms each, each placed and levelled on its own
        // (a device that slips during the ten seconds moves the later ones).
        foreach (var (countdownAt, full, level) in ticks)
        {
            for (var i = 0; i < full.Length; i++)
            {
                rest[countdownAt + i] += (float)(level * full[i]);
            }
            for (var second = 0; second < 10 && (second * Rate) + (Rate / 20) <= full.Length; second++)
            {
                var tick = full[(second * Rate)..((second * Rate) + (Rate / 20))];
                var (tickAt, _, _) = CueMatch.Best(rest, tick, countdownAt + (second * Rate), Rate / 20);
                var tickLevel = Fit(rest, tick, tickAt);
                var component = new float[tick.Length];
                var music = new float[tick.Length];
                for (var i = 0; i < tick.Length; i++)
                {
                    component[i] = (float)(tickLevel * tick[i]);
                    music[i] = rest[tickAt + i] - component[i];
                }
                var over = Loudness.Of(component, Rate) - Loudness.Of(music, Rate);
                heard.TapOverMusic.Add(over);
                report.AppendLine(FormattableString.Invariant($"{tickAt / (double)Rate,7:F2} s (recording) a tick {over:+0.0;-0.0} dB over the music under it"));
            }
            for (var i = 0; i < full.Length; i++)
            {
                rest[countdownAt + i] -= (float)(level * full[i]);
            }
        }
        // Each tap against what is left where it sounds: the music (and anything not matched).
        foreach (var (at, tap) in taps)
        {
            var n = Math.Min(tap.Length, Rate * 150 / 1000);
            var over = Loudness.Of(tap.AsSpan(0, n), Rate) - Loudness.Of(rest.AsSpan((int)at, n), Rate);
            heard.TapOverMusic.Add(over);
            report.AppendLine(FormattableString.Invariant($"{at / (double)Rate,7:F2} s (recording) a tap {over:+0.0;-0.0} dB over the music under it"));
        }
        return heard;
    }

    // The first 0.15 s of a sound matched plainly (0.8) near where it was expected, if it is there.
    private static (long At, double Correlation, double Gain)? StartHeard(float[] rest, float[] reference, long expected)
    {
        var start = reference[..Math.Min(reference.Length, Rate * 15 / 100)];
        var found = CueMatch.Best(rest, start, expected, Slack);
        return found.Correlation >= 0.8 && found.Gain > 0 ? (found.At, found.Correlation, found.Gain) : null;
    }

    // The latency of the first sound after the given note that matches plainly (0.8), if any.
    private static long? NextPlainLatency(List<SoundNote> notes, int from, float[] recording, long latency)
    {
        for (var n = from; n < notes.Count; n++)
        {
            var note = notes[n];
            var source = note.Clip.Split('.')[0];
            var clip = SoundBank.Shared.Takes(source).FirstOrDefault(c => c.Name == note.Clip);
            if (note.Event != "Start" || clip == null)
            {
                continue;
            }
            var reference = Onset(CueMatch.Reference(clip, note.Pitch, Math.Min(clip.Length / note.Pitch, 0.6)));
            var (at, correlation, _) = CueMatch.Best(recording, reference, note.Frame + latency, Slack);
            if (correlation >= 0.8)
            {
                return at - note.Frame;
            }
        }
        return null;
    }

    // The stretch of a reference from its start to where 99 % of its energy has passed: a sparse
    // sound (the countdown's first tick) is matched by what sounds of it, not by its silences.
    private static float[] Onset(float[] reference)
    {
        double total = 0;
        foreach (var v in reference)
        {
            total += v * (double)v;
        }
        double sum = 0;
        for (var i = 0; i < reference.Length; i++)
        {
            sum += reference[i] * (double)reference[i];
            if (sum >= 0.99 * total)
            {
                return reference[..(i + 1)];
            }
        }
        return reference;
    }

    // The levels of the sounds, by least squares over the recording, solved together for every run
    // of sounds that overlap (a sound of seconds overlaps all that start under it).
    private static List<(long At, float[] Full, string Source, double Level)> FitTogether(float[] recording, List<(long At, float[] Full, string Source)> sounds)
    {
        var fitted = new List<(long, float[], string, double)>();
        var ordered = sounds.OrderBy(s => s.At).ToList();
        var first = 0;
        while (first < ordered.Count)
        {
            var end = ordered[first].At + ordered[first].Full.Length;
            var last = first;
            while (last + 1 < ordered.Count && ordered[last + 1].At < end)
            {
                last++;
                end = Math.Max(end, ordered[last].At + ordered[last].Full.Length);
            }
            var group = ordered.GetRange(first, last - first + 1);
            var k = group.Count;
            var g = new double[k, k];
            var b = new double[k];
            for (var i = 0; i < k; i++)
            {
                b[i] = Dot(recording, group[i].Full, group[i].At);
                for (var j = i; j < k; j++)
                {
                    g[i, j] = g[j, i] = Overlap(group[i], group[j]);
                }
            }
            var levels = Solve(g, b);
            for (var i = 0; i < k; i++)
            {
                fitted.Add((group[i].At, group[i].Full, group[i].Source, levels[i]));
            }
            first = last + 1;
        }
        return fitted;
    }

    private static double Dot(float[] recording, float[] reference, long at)
    {
        double sum = 0;
        for (var i = 0; i < reference.Length; i++)
        {
            sum += recording[at + i] * (double)reference[i];
        }
        return sum;
    }

    private static double Overlap((long At, float[] Full, string Source) a, (long At, float[] Full, string Source) b)
    {
        var from = Math.Max(a.At, b.At);
        var to = Math.Min(a.At + a.Full.Length, b.At + b.Full.Length);
        double sum = 0;
        for (var t = from; t < to; t++)
        {
            sum += a.Full[t - a.At] * (double)b.Full[t - b.At];
        }
        return sum;
    }

    // Gaussian elimination with partial pivoting; the systems are a few sounds wide.
    private static double[] Solve(double[,] a, double[] b)
    {
        var n = b.Length;
        var m = (double[,])a.Clone();
        var x = (double[])b.Clone();
        for (var c = 0; c < n; c++)
        {
            var pivot = c;
            for (var r = c + 1; r < n; r++)
            {
                if (Math.Abs(m[r, c]) > Math.Abs(m[pivot, c]))
                {
                    pivot = r;
                }
            }
            for (var j = 0; j < n; j++)
            {
                (m[c, j], m[pivot, j]) = (m[pivot, j], m[c, j]);
            }
            (x[c], x[pivot]) = (x[pivot], x[c]);
            for (var r = c + 1; r < n; r++)
            {
                var f = m[r, c] / m[c, c];
                for (var j = c; j < n; j++)
                {
                    m[r, j] -= f * m[c, j];
                }
                x[r] -= f * x[c];
            }
        }
        for (var c = n - 1; c >= 0; c--)
        {
            for (var j = c + 1; j < n; j++)
            {
                x[c] -= m[c, j] * x[j];
            }
            x[c] /= m[c, c];
        }
        return x;
    }

    // The gain at which a reference best accounts for the recording from a frame on (least squares).
    private static double Fit(float[] recording, float[] reference, long at)
    {
        double xr = 0, rr = 0;
        for (var i = 0; i < reference.Length && at + i < recording.Length; i++)
        {
            xr += recording[at + i] * (double)reference[i];
            rr += reference[i] * (double)reference[i];
        }
        return rr == 0 ? 0 : xr / rr;
    }

    // The bell struck at the countdown's ten-second mark, heard after the level stopped the countdown.
    private static bool FindBell(List<SoundNote> notes, int ringOut, float[] recording, long? latency, StringBuilder report)
    {
        var start = notes.Take(ringOut).Last(o => o.Clip == "TimeCountDown" && o.Event == "Start");
        var clip = SoundBank.Shared.Get("TimeCountDown")!;
        var bellAt = (int)(EffectSounds.CountdownBellAt * Rate);
        var reference = clip.ToFloats()[bellAt..(bellAt + (Rate / 2))];
        var expected = start.Frame + bellAt + (latency ?? 0);
        var (at, correlation, _) = CueMatch.Best(recording, reference, expected, Slack);
        report.AppendLine(FormattableString.Invariant($"{(start.Frame + bellAt) / (double)Rate,7:F2} s time's-up bell, rung out: correlation {correlation:F2} off {(at - expected) * 1000.0 / Rate:F1} ms"));
        return correlation > 0.5;
    }

    private sealed class Heard
    {
        public List<SoundNote> Found { get; } = [];

        public List<string> Missing { get; } = [];

        public List<double> TapOverMusic { get; } = [];

        public int Bells { get; set; }
    }
}
