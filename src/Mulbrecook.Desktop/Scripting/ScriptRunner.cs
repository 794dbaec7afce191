/*
 * Plays commands in order by queueing input, stepping frames, and reading or changing the state of
 * the driver's host. Run hands each command to Execute, which returns null when it held or a
 * reason that Run pairs with the script line. Input commands queue a press, step a frame, queue
 * the release and step again, since the game sees input only when a frame runs. Any StepFrame that
 * returns false means the game is over, and the text from Ended tells Run whether it quit by
 * itself. Log lines are gathered during the run for the log check.
 */
using System.Numerics;
using Mulbrecook.Desktop.Hosting;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.Rendering;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Desktop.Scripting;

/// <summary>
/// Carries out a parsed script against a running game, frame by frame through its driver (a window
/// or headless). Commands that wait step frames; the others act between two frames. The first failed
/// command ends the run with its line and reason. Waits count the frames' unscaled time, so a game
/// paused by its time scale cannot hold a script forever.
/// </summary>
public sealed class ScriptRunner
{
    private readonly IFrameDriver _driver;
    private readonly StaticMembers _members;
    /// <summary>
    /// Holds the lines logged while Run is subscribed. The handler runs on whichever thread writes
    /// to the log, so both the adding and the searching take a lock on this list.
    /// </summary>
    private readonly List<string> _logSinceStart = [];

    /// <summary>Prepares a runner for a driver; class-wide fields are looked up in <paramref name="members"/>.</summary>
    public ScriptRunner(IFrameDriver driver, StaticMembers members)
    {
        _driver = driver;
        _members = members;
    }

    /// <summary>Runs every command; null when all held, else the first failure.</summary>
    public ScriptError? Run(IReadOnlyList<ScriptCommand> commands)
    {
        var log = _driver.Host.Log;
        // Subscribing before the first command lets a later log check see everything written from
        // then on. The finally block detaches the handler on success, failure or exception, so the
        // log does not keep calling a runner that is done.
        log.LineWritten += Remember;
        try
        {
            for (var i = 0; i < commands.Count; i++)
            {
                var reason = Execute(commands[i]);
                // A game that quits by its own hand (the main menu's quit) in the script's last line
                // has ended as every script ends; before the last line it leaves lines unrun.
                if (reason != null && !(reason == QuitBeforeEnd && i == commands.Count - 1))
                {
                    return new ScriptError(commands[i].Line, reason);
                }
            }
            return null;
        }
        finally
        {
            log.LineWritten -= Remember;
        }
    }

    private void Remember(string line)
    {
        lock (_logSinceStart)
        {
            _logSinceStart.Add(line);
        }
    }

    // The ring must show on the button at the path, as it is drawn: a focus covered since moves first.
    private string? ExpectFocused(string path)
    {
        var host = _driver.Host;
        var list = host.DrawList;
        host.Focus.Refresh(list);
        var focused = host.Focus.ActiveFocus(list);
        var target = host.Find(path);
        // Compares object identity, not path text, so another object with the same path does not
        // pass for the target.
        if (target != null && focused != null && ReferenceEquals(focused.Owner, target))
        {
            return null;
        }
        var what = focused == null ? "no button has the focus ring" : $"the ring is on {focused.Owner.PathName}";
        return target == null ? $"expected {path} to have the focus, but it is {HiddenOrAbsent(path)}" : $"expected {path} to have the focus, but {what}";
    }

    /// <summary>
    /// Carries out one command and returns null if it held, else the reason without a line number.
    /// Only wait, until, tap, click, key and pad may step frames; the effect of a call or set that
    /// shows only after a frame needs a wait or until behind it.
    /// </summary>
    private string? Execute(ScriptCommand c)
    {
        var host = _driver.Host;
        switch (c.Kind)
        {
            case ScriptCommandKind.Wait:
                return Wait(c.Seconds);
            case ScriptCommandKind.Until:
                return Until(c.Path, c.Seconds);
            case ScriptCommandKind.Tap:
                return Tap(c.Path);
            case ScriptCommandKind.Click:
                // Moves the origin from the top-left corner to the centre and turns y upwards, the
                // form Press and the hit test use: "click 0 0" becomes (-960, 540), "click 960
                // 540" becomes (0, 0) and "click 1920 1080" becomes (960, -540).
                return Press(new Vector2(c.Point.X - (ScriptParser.CanvasWidth / 2), (ScriptParser.CanvasHeight / 2) - c.Point.Y));
            case ScriptCommandKind.Key:
                // Shift goes down before the key and comes up after it, so it is held for the
                // whole press. The frame between down and up lets the game see the key held, and
                // the second frame delivers the release before the next command starts.
                if (c.Shift)
                {
                    host.Input.QueueKeyDown(Key.LeftShift);
                }
                host.Input.QueueKeyDown(c.Key);
                if (!_driver.StepFrame())
                {
                    return Ended();
                }
                host.Input.QueueKeyUp(c.Key);
                if (c.Shift)
                {
                    host.Input.QueueKeyUp(Key.LeftShift);
                }
                return _driver.StepFrame() ? null : Ended();
            case ScriptCommandKind.Pad:
                // The pad is marked as connected before its button goes down, and nothing in this
                // class disconnects it again, so it stays connected for the commands that follow.
                host.Input.PadConnected = true;
                host.Input.QueuePadDown(c.Pad);
                if (!_driver.StepFrame())
                {
                    return Ended();
                }
                host.Input.QueuePadUp(c.Pad);
                return _driver.StepFrame() ? null : Ended();
            case ScriptCommandKind.Call:
                {
                    var o = host.Find(c.Path);
                    if (o == null)
                    {
                        return $"call: no live object at {c.Path}";
                    }
                    var reason = ComponentCalls.TryCall(o, c.Component, c.Operation, c.Values, host.Log.Exception);
                    return reason == null ? null : "call: " + reason;
                }
            case ScriptCommandKind.SetField:
                return _members.TrySet(c.Target.ClassName, c.Target.MemberName, c.Text, out var setError) ? null : "set: " + setError;
            case ScriptCommandKind.SetPref:
                SetPref(host.Prefs, c.Target.Key, c.Text);
                // Saving at once makes a store that cannot be written fail on this line of the
                // script.
                return host.Prefs.Flush() ? null : $"set pref: the store could not be saved";
            case ScriptCommandKind.ExpectText:
            case ScriptCommandKind.ExpectTextMatches:
                return ExpectText(c);
            case ScriptCommandKind.ExpectLive:
                return host.Find(c.Path) != null ? null : $"expected {c.Path} to be live, but it is {HiddenOrAbsent(c.Path)}";
            case ScriptCommandKind.ExpectHidden:
                // Find gives null both for a hidden object and for a path that names nothing, so
                // either one satisfies this check.
                return host.Find(c.Path) == null ? null : $"expected {c.Path} to be hidden, but it is live";
            case ScriptCommandKind.ExpectFocused:
                return ExpectFocused(c.Path);
            case ScriptCommandKind.ExpectValue:
                return ExpectValue(c);
            case ScriptCommandKind.ExpectOneOf:
                return ExpectOneOf(c);
            case ScriptCommandKind.ExpectLog:
                // The lock is held for the whole search, because a line added by another thread
                // during the loop would make the enumeration throw. The match is case-sensitive
                // and may lie anywhere within one logged line.
                lock (_logSinceStart)
                {
                    foreach (var line in _logSinceStart)
                    {
                        if (line.Contains(c.Text, StringComparison.Ordinal))
                        {
                            return null;
                        }
                    }
                }
                return $"expected a log line containing \"{c.Text}\" since the script started; there is none";
            case ScriptCommandKind.Shot:
                return _driver.TryScreenshot(c.Text, out var shotError) ? null : "shot: " + shotError;
            case ScriptCommandKind.Dump:
                return Dump(c.Text, c.Path);
            default:
                return $"the command {c.Kind} is not known";
        }
    }

    // A tap is a player's click at the button's centre: it is hit-tested on what is drawn now, so a
    // button under a pop-up, faded out or scrolled out of view cannot be tapped.
    private string? Tap(string path)
    {
        // A frame must have run before the object is looked up and the draw list is read, as both
        // depend on what the scene's start-up has set up.
        if (!FirstFrameShown())
        {
            return Ended();
        }
        var host = _driver.Host;
        var o = host.Find(path);
        if (o == null)
        {
            return $"tap: no live object at {path}";
        }
        var button = o.GetComponent<Button>();
        if (button == null)
        {
            return $"tap: {path} is not a button";
        }
        if (!button.CanBeClicked)
        {
            return $"tap: the button {path} is not interactable";
        }
        var drawList = host.DrawList;
        if (!TryCentre(drawList, o, out var centre))
        {
            return $"tap: the button {path} is not drawn (disabled or faded out)";
        }
        // The hit must be this very button. A label or panel on top gives a hit with another
        // button or none, and a centre outside every target gives no hit at all; each of these
        // fails here, before any input is queued.
        var hit = drawList.HitTest(centre);
        if (!ReferenceEquals(hit?.Button, button))
        {
            return $"tap: the press at the centre of {path} {CanvasText(centre)} lands on {Describe(hit)}";
        }
        // Returning before the click test below matters for a quit button: the press ends the
        // game, and Run must receive that exact reason to accept it on the last line.
        var reason = Press(centre);
        if (reason != null)
        {
            return reason;
        }
        return ReferenceEquals(host.LastPointerClick, button)
            ? null
            : $"tap: the press on {path} did not click it (it moved or hid between the press and the release)";
    }

    // Press and release a frame apart, then the pointer leaves, as a finger lifted from the screen.
    // A player presses only what a shown frame put there, so a game that has not yet run a frame
    // runs one first (its scene's start-up may queue input of its own).
    private string? Press(Vector2 canvasPoint)
    {
        if (!FirstFrameShown())
        {
            return Ended();
        }
        var input = _driver.Host.Input;
        input.QueuePointerDown(canvasPoint);
        if (!_driver.StepFrame())
        {
            return Ended();
        }
        // The release is queued at the point of the press and before the pointer leaves; the other
        // way round, there would be no pointer over the button when it is let go. Both go into the
        // same frame.
        input.QueuePointerUp(canvasPoint);
        input.QueuePointerMove(null);
        return _driver.StepFrame() ? null : Ended();
    }

    /// <summary>
    /// Steps a frame only while the count is still 0, and returns false only if that step ended the
    /// game. Tap and Press can therefore both call it without playing an extra frame.
    /// </summary>
    private bool FirstFrameShown() => _driver.Host.Time.FrameCount > 0 || _driver.StepFrame();

    /// <summary>
    /// Finds the middle of the object's drawn rectangle in canvas units. The search runs from the
    /// end of the hit list, so the last entry wins when an object has several; false means that it
    /// has no usable entry.
    /// </summary>
    private static bool TryCentre(DrawList drawList, SceneObject o, out Vector2 centre)
    {
        var hits = drawList.Hits;
        for (var i = hits.Length - 1; i >= 0; i--)
        {
            // Each entry stores the matrix from canvas to local space, so it is inverted to go the
            // other way. An entry whose matrix has no inverse is passed over.
            if (ReferenceEquals(hits[i].Owner, o) && Matrix3x2.Invert(hits[i].Inverse, out var world))
            {
                // With a corner at (-50, -20) and a size of (100, 40) the local centre is (0, 0),
                // which the matrix then carries to its place on the canvas, with any rotation or
                // scale included.
                centre = Vector2.Transform(hits[i].RectMin + (hits[i].RectSize / 2), world);
                return true;
            }
        }
        centre = default;
        return false;
    }

    /// <summary>
    /// Names what took the press instead of the wanted button, for the message in Tap. A button
    /// that is not interactable can still be the topmost hit, so that case is worded on its own.
    /// </summary>
    private static string Describe(HitTarget? hit)
    {
        if (hit is not { } h)
        {
            return "nothing";
        }
        if (h.Button == null)
        {
            return $"{h.Owner.PathName}, which is not a button";
        }
        return h.Button.CanBeClicked
            ? $"the button {h.Button.Owner.PathName}"
            : $"the button {h.Button.Owner.PathName}, which is not interactable";
    }

    // Canvas units from the top-left corner, y down, as `click` takes them.
    private static string CanvasText(Vector2 canvasPoint) => string.Create(
        System.Globalization.CultureInfo.InvariantCulture,
        $"({canvasPoint.X + (ScriptParser.CanvasWidth / 2):0}, {(ScriptParser.CanvasHeight / 2) - canvasPoint.Y:0})");

    private string? Wait(float seconds)
    {
        var time = _driver.Host.Time;
        // The small allowance stops rounding in the summed frame times from costing an extra
        // frame: for half a second, a clock at 0.4999999 already counts as done. A wait of 0 ends
        // before the first step.
        var end = time.UnscaledTime + seconds - 1e-6;
        while (time.UnscaledTime < end)
        {
            if (!_driver.StepFrame())
            {
                return Ended();
            }
        }
        return null;
    }

    /// <summary>
    /// Looks for the object before it looks at the clock. A path that is already live costs no
    /// frame, a timeout of 0 still checks once, and an object that appears in the very frame that
    /// reaches the limit counts as found.
    /// </summary>
    private string? Until(string path, float timeout)
    {
        var host = _driver.Host;
        var end = host.Time.UnscaledTime + timeout;
        while (host.Find(path) == null)
        {
            if (host.Time.UnscaledTime >= end)
            {
                return $"until: {path} did not become live within {timeout:0.###} s (it is {HiddenOrAbsent(path)})";
            }
            if (!_driver.StepFrame())
            {
                return Ended();
            }
        }
        return null;
    }

    private string? ExpectText(ScriptCommand c)
    {
        var o = _driver.Host.Find(c.Path);
        if (o == null)
        {
            return $"expected a label at {c.Path}, but it is {HiddenOrAbsent(c.Path)}";
        }
        var label = o.GetComponent<Label>();
        if (label == null)
        {
            return $"{c.Path} has no label";
        }
        // The plain check needs the whole text to be equal, letter case included.
        if (c.Kind == ScriptCommandKind.ExpectText)
        {
            return label.Text == c.Text ? null : $"expected {c.Path} to read \"{c.Text}\", but it reads \"{label.Text}\"";
        }
        // The parser sets Pattern for every command of this kind, so it is not null here. A match
        // anywhere in the label is enough; a script that means the whole text has to anchor its
        // pattern.
        return c.Pattern!.IsMatch(label.Text) ? null : $"expected {c.Path} to match /{c.Text}/, but it reads \"{label.Text}\"";
    }

    private string? ExpectValue(ScriptCommand c)
    {
        if (!TryRead(c.Target, out var value, out var present, out var error))
        {
            return "expect: " + error;
        }
        // Absence is settled first, because Text then holds only the word "none" and must not be
        // compared with a value. Fields never have ExpectAbsent set and are reported as present,
        // so they go straight to the comparison.
        if (c.Target.IsPref && c.ExpectAbsent)
        {
            return present ? $"expected pref {c.Target.Key} to be absent, but it holds {ValueText.Format(value)}" : null;
        }
        if (c.Target.IsPref && !present)
        {
            return $"expected pref {c.Target.Key} to hold {c.Text}, but it is absent";
        }
        return ValueText.Matches(value, c.Text) ? null : $"expected {c.Target} to hold {c.Text}, but it holds {ValueText.Format(value)}";
    }

    private string? ExpectOneOf(ScriptCommand c)
    {
        if (!TryRead(c.Target, out var value, out var present, out var error))
        {
            return "expect: " + error;
        }
        foreach (var v in c.Values)
        {
            // For a preference "none" stands for absence, so "expect pref lives one-of none 3"
            // holds when the key is missing or its value matches 3. For a field "none" is compared
            // like any other value.
            if (c.Target.IsPref && v == "none" ? !present : present && ValueText.Matches(value, v))
            {
                return null;
            }
        }
        var actual = present ? ValueText.Format(value) : "nothing (absent)";
        return $"expected {c.Target} to hold one of {string.Join(' ', c.Values)}, but it holds {actual}";
    }

    /// <summary>
    /// Reads a preference or a class field into one shape for both value checks. A missing
    /// preference is not an error: it returns true with present false and a null value. Only a
    /// failed field lookup returns false, with the error filled in.
    /// </summary>
    private bool TryRead(ScriptTarget target, out object? value, out bool present, out string? error)
    {
        if (target.IsPref)
        {
            error = null;
            var v = _driver.Host.Prefs.TryGet(target.Key);
            present = v != null;
            value = v switch
            {
                { Kind: PreferenceKind.Int } p => p.IntValue,
                { Kind: PreferenceKind.Float } p => p.FloatValue,
                { } p => p.TextValue,
                null => null,
            };
            return true;
        }
        present = true;
        return _members.TryGet(target.ClassName, target.MemberName, out value, out error);
    }

    /// <summary>
    /// Stores script text under a typed key. The kind already stored wins over the look of the
    /// text, so "3" written to a float key stays a float; only a new key has its kind inferred.
    /// </summary>
    private static void SetPref(PreferenceStore prefs, string key, string text)
    {
        var existing = prefs.TryGet(key);
        var kind = existing?.Kind ?? Infer(text);
        switch (kind)
        {
            case PreferenceKind.Int when int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var i):
                prefs.SetInt(key, i);
                break;
            case PreferenceKind.Float when float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var f):
                prefs.SetFloat(key, f);
                break;
            // Text keys end up here, and so does text that does not parse as the chosen kind:
            // "abc" for an integer key is stored as text.
            default:
                prefs.SetString(key, text);
                break;
        }
    }

    /// <summary>
    /// Integers are tried first because each of them would also parse as a float. So "3" is an
    /// integer, "2.5" a float and "on" text, while "3000000000" is too large for an integer and
    /// becomes a float.
    /// </summary>
    private static PreferenceKind Infer(string text)
    {
        if (int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out _))
        {
            return PreferenceKind.Int;
        }
        return float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out _)
            ? PreferenceKind.Float
            : PreferenceKind.Text;
    }

    private string? Dump(string what, string file)
    {
        try
        {
            // A relative name is resolved against the current directory, and missing folders are
            // created so that a script can write into a new one.
            var full = Path.GetFullPath(file);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }
            // Create empties a file that already exists. The stream is closed inside the try
            // block, so a write that fails only on closing is reported by the catch as well.
            using var stream = File.Create(full);
            switch (what)
            {
                case "tree":
                    Dumps.WriteTree(_driver.Host, stream);
                    break;
                case "prefs":
                    Dumps.WritePrefs(_driver.Host.Prefs, stream);
                    break;
                // This is "state": the parser lets no other word than the three through.
                default:
                    Dumps.WriteState(_members, stream);
                    break;
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"dump: {file} could not be written: {e.Message}";
        }
    }

    /// <summary>
    /// Words a failure message after Find has returned null, so it never needs to answer "live". It
    /// searches the loaded scenes directly and says "hidden" if the path leads to an object there.
    /// </summary>
    private string HiddenOrAbsent(string path)
    {
        foreach (var scene in _driver.Host.LoadedScenes())
        {
            if (scene == null)
            {
                continue;
            }
            foreach (var root in scene.Roots)
            {
                // The first part must equal the name of a root and the rest is looked up below it:
                // "Menu/Panel/Play" needs a root "Menu" that finds "Panel/Play". A path without a
                // slash is matched by the root's name alone.
                var slash = path.IndexOf('/', StringComparison.Ordinal);
                var first = slash < 0 ? path : path[..slash];
                if (root.Name == first && (slash < 0 || root.Find(path[(slash + 1)..]) != null))
                {
                    return "hidden";
                }
            }
        }
        return "absent or hidden";
    }

    /// <summary>
    /// Run recognises a quit by comparing a reason with this text, so no other failure may use the
    /// same words.
    /// </summary>
    private const string QuitBeforeEnd = "the game quit before the script ended";

    /// <summary>
    /// Meant to be called only after StepFrame has returned false. A closed window gets a different
    /// text, which Run reports as a failure even on the last line.
    /// </summary>
    private string Ended() => _driver.Host.QuitRequested
        ? QuitBeforeEnd
        : "the window was closed before the script ended";
}
