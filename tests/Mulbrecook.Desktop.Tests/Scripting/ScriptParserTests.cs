/*
 * Pins the text format of scripts by calling ScriptParser.Parse on short texts and looking only at
 * what it returns, with no scene or window. Parse answers with a pair: a good text gives commands
 * and a null error, a bad one gives null commands and an error holding a line number and a reason.
 * One test maps each form of line to its command kind, one checks the converted arguments, and the
 * last two check refusals.
 */
using Mulbrecook.Desktop.Scripting;
using Mulbrecook.Engine.Input;

namespace Mulbrecook.Desktop.Tests.Scripting;

public sealed class ScriptParserTests
{
    /// <summary>
    /// The kind depends on the words after the command as well as on the command itself: "set pref"
    /// and "set CLASS.FIELD" part ways, and "one-of" turns ExpectValue into ExpectOneOf. "expect
    /// pref coins none" stays an ExpectValue. "click 0 1080" shows that the left and bottom edges
    /// still count as on the canvas.
    /// </summary>
    [Theory]
    [InlineData("wait 2.5", ScriptCommandKind.Wait)]
    [InlineData("until Canvas/Menu", ScriptCommandKind.Until)]
    [InlineData("until Canvas/Menu 3", ScriptCommandKind.Until)]
    [InlineData("tap Canvas/Play", ScriptCommandKind.Tap)]
    [InlineData("click 960 540", ScriptCommandKind.Click)]
    [InlineData("click 0 1080", ScriptCommandKind.Click)]
    [InlineData("key escape", ScriptCommandKind.Key)]
    [InlineData("pad a", ScriptCommandKind.Pad)]
    [InlineData("call Canvas MenuManager.ShowMenu", ScriptCommandKind.Call)]
    [InlineData("call Canvas MenuManager.ShowMenu 3 true \"a b\"", ScriptCommandKind.Call)]
    [InlineData("set GlobalVariables.coins 5000", ScriptCommandKind.SetField)]
    [InlineData("set pref coins 5000", ScriptCommandKind.SetPref)]
    [InlineData("expect Canvas/Coins text \"5000\"", ScriptCommandKind.ExpectText)]
    [InlineData("expect Canvas/Coins text-matches ^[0-9]+$", ScriptCommandKind.ExpectTextMatches)]
    [InlineData("expect Canvas/PopUp live", ScriptCommandKind.ExpectLive)]
    [InlineData("expect Canvas/PopUp hidden", ScriptCommandKind.ExpectHidden)]
    [InlineData("expect Canvas/Play focused", ScriptCommandKind.ExpectFocused)]
    [InlineData("expect pref coins 5000", ScriptCommandKind.ExpectValue)]
    [InlineData("expect pref coins none", ScriptCommandKind.ExpectValue)]
    [InlineData("expect LevelGenerator.score 7", ScriptCommandKind.ExpectValue)]
    [InlineData("expect LevelGenerator.score one-of 7 8", ScriptCommandKind.ExpectOneOf)]
    [InlineData("expect pref place one-of 1 2 none", ScriptCommandKind.ExpectOneOf)]
    [InlineData("expect log \"POZIVA SE\"", ScriptCommandKind.ExpectLog)]
    [InlineData("shot out/a.png", ScriptCommandKind.Shot)]
    [InlineData("dump tree t.json", ScriptCommandKind.Dump)]
    [InlineData("dump prefs p.json", ScriptCommandKind.Dump)]
    [InlineData("dump state s.json", ScriptCommandKind.Dump)]
    public void Every_command_is_recognised(string line, ScriptCommandKind kind)
    {
        var (commands, error) = ScriptParser.Parse(line);
        Assert.Null(error);
        // Assert.Single also proves that one line gives exactly one command.
        Assert.Equal(kind, Assert.Single(commands!).Kind);
    }

    [Fact]
    public void Arguments_are_converted_and_kept_with_their_line_numbers()
    {
        var (commands, error) = ScriptParser.Parse("""
            # opening
            wait 0.5

            until Canvas/Menu
            key 7
            key shift+tab
            pad lb
            key backspace
            call Canvas/Panel TestCardBehaviour.SetClicks 12
            expect pref coins none
            expect GlobalVariables.coins one-of 1 2
            """);
        Assert.Null(error);
        var c = commands!;
        // Comments and blank lines give no command but are still counted, which is why the numbers
        // start at 2 and skip 3. A failure can then point at the line as it stands in the script.
        Assert.Equal([2, 4, 5, 6, 7, 8, 9, 10, 11], c.Select(x => x.Line));
        Assert.Equal(0.5f, c[0].Seconds);
        Assert.Equal(ScriptParser.DefaultUntilTimeout, c[1].Seconds);
        // The name "7" means the digit key, and "shift+" before a name sets a flag on the command
        // instead of being a key of its own.
        Assert.Equal((Key.D7, false), (c[2].Key, c[2].Shift));
        Assert.Equal((Key.Tab, true), (c[3].Key, c[3].Shift));
        Assert.Equal(PadButton.LeftShoulder, c[4].Pad);
        Assert.Equal((Key.Backspace, false), (c[5].Key, c[5].Shift));
        Assert.Equal(("Canvas/Panel", "TestCardBehaviour", "SetClicks"), (c[6].Path, c[6].Component, c[6].Operation));
        Assert.Equal(["12"], c[6].Values);
        // For a preference, "none" is not kept as a text to compare but becomes the ExpectAbsent
        // flag.
        Assert.True(c[7].Target.IsPref && c[7].ExpectAbsent);
        // A class target leaves the preference key empty and splits GlobalVariables.coins into
        // class and field at the dot.
        Assert.Equal(new ScriptTarget(false, string.Empty, "GlobalVariables", "coins"), c[8].Target);
        Assert.Equal(["1", "2"], c[8].Values);
    }

    /// <summary>
    /// Each reason is only a fragment that the message must contain, so wording around it may
    /// change. Neighbouring cases mark the limits: x 1921 is just off the canvas, and "shift" alone
    /// is refused although "shift+tab" is a valid key.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "unknown command 'jump'")]
    [InlineData("wait", "wait needs one number")]
    [InlineData("wait soon", "wait needs one number")]
    [InlineData("wait -1", "wait needs one number")]
    [InlineData("until", "until needs a path")]
    [InlineData("until A forever", "the timeout must be a number")]
    [InlineData("tap", "tap needs one path")]
    [InlineData("tap A B", "tap needs one path")]
    [InlineData("click 10", "click needs two numbers")]
    [InlineData("click left top", "click needs two numbers")]
    [InlineData("click 1921 5", "click: 1921 5 is off the canvas")]
    [InlineData("click 5 -1", "click: 5 -1 is off the canvas")]
    [InlineData("key", "key needs one key name")]
    [InlineData("key hyper", "unknown key 'hyper'")]
    [InlineData("key shift", "unknown key 'shift'")]
    [InlineData("key shift+hyper", "unknown key 'shift+hyper'")]
    [InlineData("pad", "pad needs one button name")]
    [InlineData("pad x", "pad: unknown button 'x' (a, b, start, up, down, left, right, lb, rb)")]
    [InlineData("call A", "call needs a path and COMPONENT.OP")]
    [InlineData("call A Op", "'Op' is not COMPONENT.OP")]
    [InlineData("set coins 5", "set needs CLASS.FIELD VALUE or pref KEY VALUE")]
    [InlineData("set pref coins", "set needs CLASS.FIELD VALUE or pref KEY VALUE")]
    [InlineData("expect A", "expect needs what to check")]
    [InlineData("expect A text", "expect PATH text needs one text")]
    [InlineData("expect A text one two", "expect PATH text needs one text")]
    [InlineData("expect A text-matches \"(\"", "is not a regular expression")]
    [InlineData("expect pref coins", "expect pref needs a key and a value")]
    [InlineData("expect pref coins 1 2", "expect pref needs a key and a value")]
    [InlineData("expect log a b", "expect log needs one text")]
    [InlineData("expect Canvas/A shown", "cannot tell what")]
    [InlineData("expect Canvas one-of 1", "expect one-of needs pref KEY or CLASS.FIELD")]
    [InlineData("shot", "shot needs one file")]
    [InlineData("dump scene f.json", "dump needs what and a file")]
    [InlineData("expect A text \"open", "double quote is not closed")]
    public void A_bad_line_names_its_problem(string line, string reason)
    {
        var (commands, error) = ScriptParser.Parse("wait 1\n" + line + "\nwait 1");
        Assert.Null(commands);
        Assert.Equal(2, error!.Line);
        Assert.Contains(reason, error.Reason, StringComparison.Ordinal);
        Assert.StartsWith("script:2: ", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_line_longer_than_a_few_thousand_characters_is_refused_before_it_is_split()
    {
        // The quoted text is properly closed and the line is 5013 characters long (12 before the
        // letters, 5000 letters, one quote), so its length is the only thing to refuse.
        var (commands, error) = ScriptParser.Parse("wait 1\nexpect log \"" + new string('a', 5000) + "\"\n");
        Assert.Null(commands);
        Assert.Equal(2, error!.Line);
        Assert.Contains("a script line has at most 4096", error.Reason, StringComparison.Ordinal);
    }
}
