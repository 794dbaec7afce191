/*
 * Writes three independent snapshots as indented JSON, each public method taking its source and a
 * stream the caller owns. Each opens its own Utf8JsonWriter over that stream; disposing the writer
 * on return flushes the last bytes and leaves the stream open. The tree is written by recursion
 * from the scene roots, and class-wide fields go through a converter that picks a JSON form from
 * the runtime type of the value. No state is kept between calls, and every start call must be
 * paired with its end call on each path, or the JSON is broken.
 */
using System.Collections;
using System.Text.Json;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Desktop.Scripting;

/// <summary>
/// The JSON files of <c>dump</c>: the scene tree (hidden objects included), every preference, and
/// every class-wide field of the game.
/// </summary>
public static class Dumps
{
    /// <summary>
    /// Limit for each list separately, not for the whole dump: a list of lists may still give 1000
    /// × 1000 values.
    /// </summary>
    private const int MaxListItems = 1000;
    private static readonly JsonWriterOptions Indented = new() { Indented = true };

    /// <summary>
    /// The tree as an array of the root objects (the loaded scene's, then those kept across loads),
    /// each with <c>name</c>, <c>path</c>, <c>active</c>, <c>live</c>, <c>anchoredPosition</c>,
    /// <c>localPosition</c>, <c>localScale</c>, <c>sprite</c>, <c>color</c>, <c>fill</c>, <c>text</c>
    /// (labels), <c>interactable</c> (buttons), <c>animatorState</c> and <c>children</c>.
    /// </summary>
    public static void WriteTree(GameHost host, Stream output)
    {
        using var w = new Utf8JsonWriter(output, Indented);
        w.WriteStartArray();
        foreach (var scene in host.LoadedScenes())
        {
            // A null entry adds nothing to the output, not even a JSON null, so positions in the
            // array do not match positions in LoadedScenes.
            if (scene == null)
            {
                continue;
            }
            foreach (var root in scene.Roots)
            {
                WriteObject(w, root);
            }
        }
        w.WriteEndArray();
    }

    /// <summary>Every preference as a JSON object of key to value (ints and floats as numbers, texts as strings).</summary>
    public static void WritePrefs(PreferenceStore prefs, Stream output)
    {
        using var w = new Utf8JsonWriter(output, Indented);
        w.WriteStartObject();
        // Ordinal order does not depend on the machine's culture, so two dumps of the same
        // preferences list their keys alike and can be compared line by line.
        foreach (var (key, v) in prefs.Values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            switch (v.Kind)
            {
                case PreferenceKind.Int:
                    w.WriteNumber(key, v.IntValue);
                    break;
                case PreferenceKind.Float:
                    w.WriteNumber(key, v.FloatValue);
                    break;
                default:
                    w.WriteString(key, v.TextValue);
                    break;
            }
        }
        w.WriteEndObject();
    }

    /// <summary>Every class-wide field of the indexed types, grouped by class: numbers, texts, booleans and enums as themselves, lists as arrays, other objects by their text.</summary>
    public static void WriteState(StaticMembers members, Stream output)
    {
        using var w = new Utf8JsonWriter(output, Indented);
        w.WriteStartObject();
        foreach (var type in members.Types.OrderBy(t => t.FullName, StringComparer.Ordinal))
        {
            var fields = StaticMembers.StateFields(type).ToList();
            if (fields.Count == 0)
            {
                continue;
            }
            w.WriteStartObject(type.Name);
            foreach (var f in fields)
            {
                object? value;
                try
                {
                    // The value is read before its name is written: once a property name is out, a
                    // value has to follow, so a field that can't be read must be skipped before
                    // that point. The null target works because the fields are static; reading one
                    // may run its class's static constructor, whose failure arrives here as
                    // TypeInitializationException.
                    value = f.GetValue(null);
                }
                catch (Exception e) when (e is FieldAccessException or TypeInitializationException)
                {
                    continue;
                }
                w.WritePropertyName(f.Name);
                WriteValue(w, value, 0);
            }
            w.WriteEndObject();
        }
        w.WriteEndObject();
    }

    /// <summary>
    /// Writes one object and, depth first, its children. The keys sprite, color, fill and
    /// animatorState are always present, as null when there is nothing to show, while text and
    /// interactable appear only if the object has that component.
    /// </summary>
    private static void WriteObject(Utf8JsonWriter w, SceneObject o)
    {
        var t = o.Transform;
        var image = o.GetComponent<Image>();
        var label = o.GetComponent<Label>();
        var button = o.GetComponent<Button>();
        var animator = o.GetComponent<Animator>();
        w.WriteStartObject();
        w.WriteString("name", o.Name);
        w.WriteString("path", o.PathName);
        w.WriteBoolean("active", o.ActiveSelf);
        w.WriteBoolean("live", o.IsLive);
        Numbers(w, "anchoredPosition", t.AnchoredPosition.X, t.AnchoredPosition.Y);
        var lp = t.LocalPosition;
        Numbers(w, "localPosition", lp.X, lp.Y, lp.Z);
        Numbers(w, "localScale", t.LocalScale.X, t.LocalScale.Y, t.LocalScale.Z);
        if (image?.Sprite != null)
        {
            w.WriteString("sprite", image.Sprite.Name);
        }
        else
        {
            w.WriteNull("sprite");
        }
        // The image's colour wins when the object has both an image and a label; it is null only
        // when neither gives one.
        var color = image?.Color ?? label?.Color;
        if (color is { } c)
        {
            Numbers(w, "color", c.R, c.G, c.B, c.A);
        }
        else
        {
            w.WriteNull("color");
        }
        if (image != null)
        {
            w.WriteNumber("fill", image.FillAmount);
        }
        else
        {
            w.WriteNull("fill");
        }
        if (label != null)
        {
            w.WriteString("text", label.Text);
        }
        if (button != null)
        {
            w.WriteBoolean("interactable", button.Interactable);
        }
        if (animator != null)
        {
            w.WriteString("animatorState", animator.CurrentState);
        }
        else
        {
            w.WriteNull("animatorState");
        }
        w.WriteStartArray("children");
        foreach (var child in o.Children)
        {
            // Destroyed children are left out together with everything below them, while inactive
            // ones are kept.
            if (!child.Destroyed)
            {
                WriteObject(w, child);
            }
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>
    /// Writes the values as a fixed-length array. JSON has no NaN or infinity and the writer throws
    /// on them, so such a value becomes null in its own place: (1, NaN, 3) gives [1, null, 3].
    /// </summary>
    private static void Numbers(Utf8JsonWriter w, string name, params float[] values)
    {
        w.WriteStartArray(name);
        foreach (var v in values)
        {
            if (float.IsFinite(v))
            {
                w.WriteNumberValue(v);
            }
            else
            {
                w.WriteNullValue();
            }
        }
        w.WriteEndArray();
    }

    /// <summary>
    /// The order of cases matters: the first match decides the form. Whatever matches none, such as
    /// a ulong, a decimal or a NaN, ends as its text in the default case.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter w, object? value, int depth)
    {
        switch (value)
        {
            case null:
                w.WriteNullValue();
                break;
            case bool b:
                w.WriteBooleanValue(b);
                break;
            case int or long or short or byte or uint:
                w.WriteNumberValue(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case float f when float.IsFinite(f):
                w.WriteNumberValue(f);
                break;
            case double d when double.IsFinite(d):
                w.WriteNumberValue(d);
                break;
            // Must stay ahead of the IEnumerable case, since a string is also a sequence of
            // characters and would come out as an array.
            case string s:
                w.WriteStringValue(s);
                break;
            case Enum e:
                w.WriteStringValue(e.ToString());
                break;
            case SceneObject so:
                w.WriteStringValue(so.PathName);
                break;
            case Component comp:
                w.WriteStringValue($"{comp.GetType().Name} on {comp.Owner?.PathName}");
                break;
            // Fields start at depth 0, so a list and the lists directly inside it are expanded,
            // and a third level falls to the default case as its text. This bound also stops a
            // list that contains itself from recursing forever.
            case IEnumerable list when depth < 2:
                {
                    w.WriteStartArray();
                    var n = 0;
                    foreach (var item in list)
                    {
                        // Leaves only the foreach, so the array is still closed below. Items 1 to
                        // 1000 are written, and the rest are dropped without a mark in the output.
                        if (n++ >= MaxListItems)
                        {
                            break;
                        }
                        WriteValue(w, item, depth + 1);
                    }
                    w.WriteEndArray();
                    break;
                }
            default:
                w.WriteStringValue(value.ToString());
                break;
        }
    }
}
