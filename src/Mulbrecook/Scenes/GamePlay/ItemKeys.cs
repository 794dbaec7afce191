using Mulbrecook.Engine.Input;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// The keyboard layout of the counter's buttons, laid out like the panel itself: the number row
/// takes ingredients 1 to 10 (1..9, then 0), Q W E R the next four ingredients on the second row,
/// and A S D F the four side dishes to their right, until the player chooses other keys.
/// </summary>
public static class ItemKeys
{
    /// <summary>The key of ingredient <paramref name="number"/> (1..14).</summary>
    public static Key ForIngredient(int number) => Controls.KeyBindings.KeyOf(Controls.ControlAction.Ingredient(number));

    /// <summary>The key of the side dish in slot <paramref name="slot"/> (0..3).</summary>
    public static Key ForSideFood(int slot) => Controls.KeyBindings.KeyOf(Controls.ControlAction.SideFood(slot));

    /// <summary>What the key cap reads for a key ("1", "Q").</summary>
    public static string Caption(Key key) => key switch
    {
        >= Key.D0 and <= Key.D9 => ((int)(key - Key.D0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => KeyNames.Caption(key),
    };
}
