/*
 * Checks how ShellWords.Split breaks a script line into words, and what it reports when a quote is
 * left open. Each theory passes literal lines to the static splitter, so the cases share no state.
 * The first covers lines that split, with a null error, and the second covers lines that give no
 * words at all.
 */
using Mulbrecook.Desktop.Scripting;

namespace Mulbrecook.Desktop.Tests.Scripting;

public sealed class ShellWordsTests
{
    /// <summary>
    /// Doubled single quotes close and reopen, so 'it''s' gives its. Inside double quotes a
    /// backslash escapes a quote or another backslash but stays before n. A # inside a word, as in
    /// a#b, starts no comment.
    /// </summary>
    [Theory]
    [InlineData("tap Canvas/Play", new[] { "tap", "Canvas/Play" })]
    [InlineData("  wait   1.5\t ", new[] { "wait", "1.5" })]
    [InlineData("expect A text \"Hello world\"", new[] { "expect", "A", "text", "Hello world" })]
    [InlineData("expect A text 'it''s'", new[] { "expect", "A", "text", "its" })]
    [InlineData("expect A text 'a \"quoted\" word'", new[] { "expect", "A", "text", "a \"quoted\" word" })]
    [InlineData("expect A text \"say \\\"hi\\\" \\\\ now\"", new[] { "expect", "A", "text", "say \"hi\" \\ now" })]
    [InlineData("expect A text \"\\n stays\"", new[] { "expect", "A", "text", "\\n stays" })]
    [InlineData("a\\ b c", new[] { "a b", "c" })]
    [InlineData("pre\"fix mid\"post", new[] { "prefix midpost" })]
    [InlineData("expect A text \"\"", new[] { "expect", "A", "text", "" })]
    [InlineData("wait 1 # a comment", new[] { "wait", "1" })]
    [InlineData("expect log \"#1 is not a comment\"", new[] { "expect", "log", "#1 is not a comment" })]
    [InlineData("set pref a#b 1", new[] { "set", "pref", "a#b", "1" })]
    [InlineData("# only a comment", new string[0])]
    [InlineData("", new string[0])]
    public void Lines_split_as_a_shell_splits_them(string line, string[] words)
    {
        var result = ShellWords.Split(line, out var error);
        Assert.Null(error);
        Assert.Equal(words, result);
    }

    [Theory]
    [InlineData("expect A text \"open", "double quote")]
    [InlineData("expect A text 'open", "single quote")]
    public void An_open_quote_is_an_error(string line, string what)
    {
        // Failure is a null result, distinct from the empty array a blank line gives.
        Assert.Null(ShellWords.Split(line, out var error));
        Assert.Contains(what, error, StringComparison.Ordinal);
    }
}
