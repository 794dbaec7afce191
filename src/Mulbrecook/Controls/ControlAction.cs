using System.Globalization;
using Mulbrecook.Engine.Input;

namespace Mulbrecook.Controls;

/// <summary>Something the player does at the counter with a key of their choosing.</summary>
/// <param name="Id">The action's name in the controls file ("ingredient1", "addTime").</param>
/// <param name="Caption">What the controls page calls it.</param>
/// <param name="DefaultKey">Its key until the player picks another.</param>
public sealed record ControlAction(string Id, string Caption, Key DefaultKey)
{
    private static readonly Key[] IngredientKeys =
    [
        Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6, Key.D7, Key.D8, Key.D9, Key.D0,
        Key.Q, Key.W, Key.E, Key.R,
    ];

    private static readonly Key[] SideFoodKeys = [Key.A, Key.S, Key.D, Key.F];

    /// <summary>Every action, in the controls page's order: ingredients 1–14, side dishes 1–4, then the rest.</summary>
    public static readonly IReadOnlyList<ControlAction> All = Build();

    /// <summary>Buy extra time.</summary>
    public static ControlAction AddTime => All[18];

    /// <summary>Freeze the clock.</summary>
    public static ControlAction FreezeTime => All[19];

    /// <summary>Watch the video offered in the goal pop-up.</summary>
    public static ControlAction WatchVideo => All[20];

    /// <summary>Championship: undo the last item.</summary>
    public static ControlAction Undo => All[21];

    /// <summary>Collect the oldest tip on the counter.</summary>
    public static ControlAction CollectTip => All[22];

    /// <summary>The action of ingredient <paramref name="number"/> (1..14).</summary>
    public static ControlAction Ingredient(int number) => All[number - 1];

    /// <summary>The action of the side dish in slot <paramref name="slot"/> (0..3).</summary>
    public static ControlAction SideFood(int slot) => All[14 + slot];

    private static ControlAction[] Build()
    {
        var list = new List<ControlAction>();
        for (var n = 1; n <= 14; n++)
        {
            var s = n.ToString(CultureInfo.InvariantCulture);
            list.Add(new ControlAction("ingredient" + s, "Ingredient " + s, IngredientKeys[n - 1]));
        }
        for (var i = 0; i < 4; i++)
        {
            var s = (i + 1).ToString(CultureInfo.InvariantCulture);
            list.Add(new ControlAction("sideDish" + s, "Side dish " + s, SideFoodKeys[i]));
        }
        list.Add(new ControlAction("addTime", "Extra time", Key.T));
        list.Add(new ControlAction("freezeTime", "Freeze the clock", Key.Z));
        list.Add(new ControlAction("watchVideo", "Watch the video", Key.V));
        list.Add(new ControlAction("undo", "Undo (championship)", Key.Backspace));
        list.Add(new ControlAction("collectTip", "Collect a tip", Key.C));
        return [.. list];
    }
}
