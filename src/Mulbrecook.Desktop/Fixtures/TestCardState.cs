namespace Mulbrecook.Desktop.Fixtures;

/// <summary>The test card's class-wide state, which scripts set and check like the game's own class-wide fields.</summary>
public static class TestCardState
{
    /// <summary>Clicks on "ClickButton" since the process started.</summary>
    public static int totalClicks;

    /// <summary>Degrees per second the star turns (0 keeps it still for pixel checks).</summary>
    public static float starSpin;

    /// <summary>The title's text, applied every frame.</summary>
    public static string caption = "Mulbrecook";

    /// <summary>Shows "HiddenBlock" while true.</summary>
    public static bool showHidden;

    /// <summary>Puts everything back as at start.</summary>
    public static void Reset()
    {
        totalClicks = 0;
        starSpin = 0;
        caption = "Mulbrecook";
        showHidden = false;
    }
}
