/*
 * Lets the intro run through to the main menu and checks that no errors were collected.
 */
namespace Mulbrecook.Tests.Menus;

public class SmokeTests
{
    [Fact]
    public void Intro_to_main_menu_without_errors()
    {
        using var h = new MenuHarness();
        h.Open("Intro");
        h.Run(5);
        Assert.Equal("MainScene", h.Scene);
        h.Run(2);
        Assert.Empty(h.Errors);
    }
}
