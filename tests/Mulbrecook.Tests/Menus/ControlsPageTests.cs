/*
 * Drives the controls page of the settings pop-up with simulated taps and keys, and the key file
 * behind it with direct loads. Each test gets a temporary directory of its own, since xunit
 * constructs the class anew for every test, and Dispose deletes it. Open loads the bindings from
 * that directory and then taps its way to the page, while the two file tests write the file first
 * and call KeyBindings.Load themselves. KeyBindings is static, so every test loads it afresh
 * instead of relying on what another test left there.
 */
using Mulbrecook.Controls;
using Mulbrecook.Engine.Input;
using Mulbrecook.Menus;
using static Mulbrecook.Tests.Menus.PlayerKeys;

namespace Mulbrecook.Tests.Menus;

public sealed class ControlsPageTests : IDisposable
{
    private const string Page = "Canvas/PopUps/PopUpSettings/AnimationHolder/Body/ContentHolder/PageControls";
    private readonly string _dir = Directory.CreateTempSubdirectory("mulbrecook-controls-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_row_takes_the_next_key_refuses_one_in_use_or_not_a_letter_escape_cancels_and_reset_restores()
    {
        using var h = Open();
        // Looks the label up again on every call, so it gives the text after the latest key, not a
        // value kept from before.
        string KeyOf(int row) => h.Host.Require(Page + "/Row" + row + "/Key").RequireComponent<Engine.Ui.Label>().Text;
        string Message() => h.Host.Require(Page + "/TextMessage").RequireComponent<Engine.Ui.Label>().Text;
        // The directory holds no controls file yet, so these are the default keys.
        Assert.Equal(("1", "Q", "A", "T", "Bksp", "C"), (KeyOf(1), KeyOf(11), KeyOf(15), KeyOf(19), KeyOf(22), KeyOf(23)));

        PlayerTap.Tap(h.Headless, Page + "/Row1");
        Assert.Equal("press a key", KeyOf(1));
        Key(h.Headless, Engine.Input.Key.K);
        Assert.Equal("K", KeyOf(1));
        Assert.Equal(Engine.Input.Key.K, KeyBindings.KeyOf(ControlAction.Ingredient(1)));
        // The file is read while the page is still open: a choice is stored at once, under the
        // action's name and in lower case.
        Assert.Contains("\"ingredient1\": \"k\"", File.ReadAllText(Path.Combine(_dir, KeyBindings.FileName)), StringComparison.Ordinal);

        // W clashes because it is the default of Ingredient 12, which this test never rebinds.
        // Left and Enter clash with nothing and fail the letter-or-digit rule instead.
        var refusals = new (Key Pressed, string Said)[]
        {
            (Engine.Input.Key.W, "W is already the key of Ingredient 12"),
            (Engine.Input.Key.Left, "Left cannot be chosen: pick a letter or a digit"),
            (Engine.Input.Key.Enter, "Enter cannot be chosen: pick a letter or a digit"),
        };
        foreach (var (pressed, said) in refusals)
        {
            PlayerTap.Tap(h.Headless, Page + "/Row1");
            Key(h.Headless, pressed);
            Assert.Equal(said, Message());
            // K was chosen above, so a refusal that fell back to the default would show 1 here.
            Assert.Equal("K", KeyOf(1));
            // 4 is the state while the settings are open. It would change if a refused key also
            // reached the menus and closed the pop-up.
            Assert.Equal(4, MenuManager.popupType);
        }

        // Escape while a row waits cancels: the pop-up stays open and the key stays.
        PlayerTap.Tap(h.Headless, Page + "/Row1");
        Key(h.Headless, Engine.Input.Key.Escape);
        // The same wait is enough for the pop-up to close at the end of this test, so a close
        // wrongly begun by Escape would be seen here.
        h.Run(1.3f);
        Assert.Equal("Ingredient 1 keeps K", Message());
        Assert.True(h.IsLive("Canvas/PopUps/PopUpSettings"));
        Assert.Equal(4, MenuManager.popupType);
        // So does the gamepad's B.
        PlayerTap.Tap(h.Headless, Page + "/Row19");
        Pad(h.Headless, PadButton.B);
        h.Run(1.3f);
        Assert.Equal("Extra time keeps T", Message());
        Assert.True(h.IsLive("Canvas/PopUps/PopUpSettings"));

        // Its own key again is no clash.
        PlayerTap.Tap(h.Headless, Page + "/Row1");
        // Ingredient 1 already holds K, so the clash check has to leave out the row being set.
        Key(h.Headless, Engine.Input.Key.K);
        Assert.Equal("Ingredient 1: K", Message());

        PlayerTap.Tap(h.Headless, Page + "/ButtonReset");
        Assert.Equal("1", KeyOf(1));
        Assert.Equal(Engine.Input.Key.D1, KeyBindings.KeyOf(ControlAction.Ingredient(1)));
        // Reset rewrites the file as well; the digit key D1 is stored as plain "1".
        Assert.Contains("\"ingredient1\": \"1\"", File.ReadAllText(Path.Combine(_dir, KeyBindings.FileName)), StringComparison.Ordinal);

        // The back key is the back key again once no row waits.
        Key(h.Headless, Engine.Input.Key.Escape);
        h.Run(1.3f);
        Assert.False(h.IsLive("Canvas/PopUps/PopUpSettings"));
    }

    /// <summary>
    /// The cases in order: text that is no JSON, a letter that clashes with the default of
    /// Ingredient 12, a key that is no letter or digit, a key name that is not accepted, and two
    /// valid JSON values that are not objects.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"ingredient1\": \"w\"}")]
    [InlineData("{\"ingredient1\": \"escape\"}")]
    [InlineData("{\"ingredient1\": \"hyper\"}")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    public void A_spoilt_controls_file_gives_the_default_keys_and_one_log_line(string text)
    {
        File.WriteAllText(Path.Combine(_dir, KeyBindings.FileName), text);
        using var h = MenuHarness.InMainScene();
        // Loading after the harness is built lets the complaint go to this host's log, where it is
        // counted below.
        KeyBindings.Load(_dir, h.Host.Log.Write);

        // One bad entry rejects the whole file, so the check covers all actions and not just
        // ingredient1.
        foreach (var action in ControlAction.All)
        {
            Assert.Equal(action.DefaultKey, KeyBindings.KeyOf(action));
        }
        Assert.Single(h.Host.Log.Lines, l => l.StartsWith("controls: controls.json cannot be used, the default keys are used", StringComparison.Ordinal));
    }

    [Fact]
    public void A_good_controls_file_is_read_back()
    {
        // C is a default key too (row 23 shows it), yet ingredient10 may take it here, while "w"
        // alone in the test above is refused as a clash.
        File.WriteAllText(Path.Combine(_dir, KeyBindings.FileName), "{\"ingredient1\": \"k\", \"collectTip\": \"0\", \"ingredient10\": \"c\"}");
        using var h = MenuHarness.InMainScene();
        KeyBindings.Load(_dir, h.Host.Log.Write);
        Assert.Equal(Engine.Input.Key.K, KeyBindings.KeyOf(ControlAction.Ingredient(1)));
        Assert.Equal(Engine.Input.Key.D0, KeyBindings.KeyOf(ControlAction.CollectTip));
        Assert.Equal(Engine.Input.Key.C, KeyBindings.KeyOf(ControlAction.Ingredient(10)));
        // Ingredient 11 is not in the file and keeps its default, so a file may name only some of
        // the actions.
        Assert.Equal(Engine.Input.Key.Q, KeyBindings.KeyOf(ControlAction.Ingredient(11)));
        Assert.DoesNotContain(h.Host.Log.Lines, l => l.StartsWith("controls:", StringComparison.Ordinal));
    }

    /// <summary>
    /// Bindings are loaded before the page is opened, so its rows show the keys from the test's
    /// directory. The caller owns the harness and must dispose it.
    /// </summary>
    private MenuHarness Open()
    {
        var h = MenuHarness.InMainScene();
        KeyBindings.Load(_dir, h.Host.Log.Write);
        h.Run(1);
        PlayerTap.Tap(h.Headless, "Canvas/Menus/MainMenu/AnimationHolder/ButtonsHolder/ButtonSettings");
        // Gives the pop-up time to open before its tab is tapped.
        h.Run(0.6f);
        PlayerTap.Tap(h.Headless, "Canvas/PopUps/PopUpSettings/AnimationHolder/Body/ContentHolder/TabControls");
        return h;
    }
}
