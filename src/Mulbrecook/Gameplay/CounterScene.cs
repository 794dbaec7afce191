using Mulbrecook.Engine;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.State;

namespace Mulbrecook.Gameplay;

/// <summary>
/// Short ways to the level scene's named objects and their parts. A missing object or part is an
/// error naming it, which ends the handler that asked (the scene must provide it).
/// </summary>
internal static class CounterScene
{
    /// <summary>Ingredients at the counter (14 slots).</summary>
    public const int IngredientSlots = 14;

    /// <summary>Side foods at the counter (4 slots).</summary>
    public const int SideFoodSlots = 4;

    /// <summary>Burger slots on the ticket and the tray.</summary>
    public const int BurgerSlots = 10;

    /// <summary>Parent of the tips lying on the counter.</summary>
    public const string TipsLayer = "Canvas/MainMenu/AnimationHolder/RestorantHolder/Tips";

    /// <summary>A live object by name or path.</summary>
    public static SceneObject Live(this GameHost host, string path) => host.Require(path);

    /// <summary>Plays a state on the object's animator.</summary>
    public static void Play(this SceneObject o, string state) => o.RequireComponent<Animator>().Play(state);

    /// <summary>Plays a state on the animator of a live object.</summary>
    public static void Play(this GameHost host, string path, string state) => host.Require(path).Play(state);

    /// <summary>The object's image.</summary>
    public static Image Image(this SceneObject o) => o.RequireComponent<Image>();

    /// <summary>The object's label.</summary>
    public static Label Label(this SceneObject o) => o.RequireComponent<Label>();

    /// <summary>The object's button.</summary>
    public static Button Button(this SceneObject o) => o.RequireComponent<Button>();

    /// <summary>The object's animator.</summary>
    public static Animator Animator(this SceneObject o) => o.RequireComponent<Animator>();

    /// <summary>The first component of a kind on a live object.</summary>
    public static T Component<T>(this GameHost host, string path)
        where T : class => host.Require(path).RequireComponent<T>();

    /// <summary>Hides an object found below another when it is there; quieting a scene never fails on a missing part.</summary>
    public static void HideIfPresent(this GameHost host, string holder, string below)
    {
        host.Find(holder)?.Find(below)?.SetActive(false);
    }

    /// <summary>The button of an item slot (child 0 of the slot).</summary>
    public static Button SlotButton(SceneObject holder, int slot) => holder.GetChild(slot).GetChild(0).Button();

    /// <summary>The hint arrow of an item slot (child 0 of the slot's button).</summary>
    public static SceneObject SlotArrow(SceneObject holder, int slot) => holder.GetChild(slot).GetChild(0).GetChild(0);

    /// <summary>Makes every ingredient and side-food button and both time power-ups untappable (the end of time).</summary>
    public static void LockCounterControls(GameHost host)
    {
        var ingredients = host.Live("IngredientsHolder");
        for (var i = 0; i < IngredientSlots; i++)
        {
            SlotButton(ingredients, i).Interactable = false;
        }
        var sideFoods = host.Live("SideFoodsHolder");
        for (var i = 0; i < SideFoodSlots; i++)
        {
            SlotButton(sideFoods, i).Interactable = false;
        }
        host.Live("AddTimeImage").Button().Interactable = false;
        host.Live("StopTimeImage").Button().Interactable = false;
    }

    /// <summary>Hides every hint arrow of the ingredient and side-food buttons.</summary>
    public static void HideAllHintArrows(GameHost host)
    {
        var ingredients = host.Find("IngredientsHolder");
        if (ingredients != null)
        {
            for (var i = 0; i < IngredientSlots; i++)
            {
                SlotArrow(ingredients, i).SetActive(false);
            }
        }
        var sideFoods = host.Find("SideFoodsHolder");
        if (sideFoods != null)
        {
            for (var i = 0; i < SideFoodSlots; i++)
            {
                SlotArrow(sideFoods, i).SetActive(false);
            }
        }
    }

    /// <summary>The colour of a draining bar: red below a third, yellow below two thirds, else the bar's green.</summary>
    public static Color FillColour(float fill, Color green) => fill < 0.33f ? Color.Red : fill < 0.66f ? Color.Yellow : green;

    /// <summary>The catalog record of the level being played.</summary>
    public static LevelStruct CurrentLevelRecord => LevelsParser.ListOfLevels[GlobalVariables.currentLevel - 1];
}
