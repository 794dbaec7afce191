using System.Globalization;
using System.Text;
using Mulbrecook.State;

namespace Mulbrecook.Gameplay;

public sealed partial class LevelGenerator
{
    private const int BottomBun = 1;
    private const int TopBun = 2;
    private const int FirstFilling = 3;
    private const int LooksPerType = 3;
    private const int CustomerTypes = 7;

    /// <summary>Replaces the current order with a new one: customer, burger and side foods, shown on the ticket.</summary>
    public void GenerateNewOrder()
    {
        // A draw still pending when the clock ran out must not unlock the counter again.
        if (!LevelClockIsUp)
        {
            EnableInteraction();
        }
        Game.Play("Plate", "IgredientDeparting");
        Records.RecordBook.Current?.OrderDrawn();
        if (Mode == Campaign)
        {
            ChooseCustomerType();
        }

        ingredientsList.Clear();
        sideFoodOrders.Clear();
        sideFoodOrdersBackUp.Clear();
        allPosiblleSideFoodOrders.Clear();
        numberOfSideFoodOrders = 0;
        numberofMainMealOrders = 0;

        ResetSideFood();
        ResetMainFood();
        ClearSlots(MainMealOrder!, CounterScene.BurgerSlots);
        ClearSlots(DeliveryHolder!, CounterScene.BurgerSlots);
        Invoke(nameof(NewCharacter), 0.33f);

        mealEarningFinal += mealPrice;
        mealPrice = 0;
        currentSideOrder = 0;
        for (var s = 1; s <= maxNumberOfSideFoodOrders; s++)
        {
            allPosiblleSideFoodOrders.Add(s);
        }
        ClearSlots(SideFoodOrder!, CounterScene.SideFoodSlots);
        currentIndexOfIngredient = 0;

        numberOfSideFoodOrders = Uniform(0, maxNumberOfSideFoodOrders);
        int burger;
        if (firstOrder)
        {
            // The first order of every level is a burger alone.
            firstOrder = false;
            numberOfSideFoodOrders = 0;
            burger = 1;
        }
        else
        {
            burger = numberOfSideFoodOrders == 0 ? 1 : Uniform(0, 1);
        }
        numberofMainMealOrders = burger;

        if (numberofMainMealOrders == 0 && lastNumberofMainMealOrders == 0)
        {
            // Never two orders in a row without a burger.
            numberofMainMealOrders = 1;
            lastNumberofMainMealOrders = 1;
            MainMealOrded();
        }
        else
        {
            lastNumberofMainMealOrders = numberofMainMealOrders;
            if (numberofMainMealOrders == 1)
            {
                MainMealOrded();
            }
            else
            {
                mainFoodFoodChecked = true;
            }
        }

        if (numberOfSideFoodOrders > 0)
        {
            SideMealOrder(numberOfSideFoodOrders);
        }
        else
        {
            sideFoodChecked = true;
        }
    }

    /// <summary>Dresses the figure in a look of the current customer type, never the type's previous one.</summary>
    public void NewCharacter()
    {
        Game.Log.Write("NewCharacter");
        var type = currentCharacter;
        if (type < 0 || type >= CustomerTypes)
        {
            return;
        }
        ref var previous = ref PreviousLook(type);
        int look;
        do
        {
            look = Uniform(LooksPerType * type, (LooksPerType * type) + LooksPerType - 1);
        }
        while (look == previous);
        CurrentLook(type) = look;
        previous = look;
        CharacterChangerObject!.RequireComponent<CharacterChanger>().ChangeCharacter(look);
    }

    /// <summary>Draws the burger, bottom bun first and top bun last, and shows it on the ticket.</summary>
    public void MainMealOrded()
    {
        var unlocked = GlobalVariables.numberOfUnlockedIngredients;
        var height = Uniform(FirstFilling, maxNumberOfIngredientsPerOrder);
        numberOfIngredientsForMainMeal = height;
        var line = new StringBuilder("Ingredient List");
        for (var p = 0; p < height; p++)
        {
            int ingredient;
            if (p == 0)
            {
                ingredient = BottomBun;
                lastIngredient = BottomBun;
            }
            else if (p == height - 1)
            {
                ingredient = TopBun;
            }
            else
            {
                // The filling under the top bun is never a bottom bun; lower down one may recur,
                // but nothing sits directly on top of its own kind.
                var lowest = p == height - 2 ? FirstFilling : BottomBun;
                do
                {
                    ingredient = Uniform(lowest, unlocked);
                }
                while (ingredient == TopBun || ingredient == lastIngredient);
                lastIngredient = ingredient;
            }
            ingredientsList.Add(ingredient);
            MainMealOrder!.GetChild(p).Image().Sprite = IngredientsSprites[ingredient - 1];
            line.Append(' ').Append(ingredient.ToString(CultureInfo.InvariantCulture));
        }
        Game.Log.Write(line.ToString());
        if (HintsOn)
        {
            CounterScene.SlotArrow(Ingredients, 0).SetActive(true);
        }
        lastIngredient = 99;
    }

    /// <summary>Draws distinct side foods and shows each in its own place on the ticket.</summary>
    public void SideMealOrder(int numberOfSideFoodOrders)
    {
        for (var n = 0; n < numberOfSideFoodOrders; n++)
        {
            var i = Uniform(0, allPosiblleSideFoodOrders.Count - 1);
            var s = allPosiblleSideFoodOrders[i];
            sideFoodOrders.Add(s);
            allPosiblleSideFoodOrders.RemoveAt(i);
            SideFoodOrder!.GetChild(s - 1).Image().Sprite = SideFoodSprites[s - 1];
        }
        sideFoodOrdersBackUp = new List<int>(sideFoodOrders);
        if (numberOfSideFoodOrders > 0 && HintsOn)
        {
            CounterScene.SlotArrow(SideFoods, sideFoodOrders[0] - 1).SetActive(true);
        }
    }

    /// <summary>A random rival name: first the list (1 girls, 0 boys), then the entry.</summary>
    public string GetRandomName()
    {
        var girl = Uniform(0, 1) == 1;
        var i = Uniform(0, 14);
        return girl ? girlNames[i] : boyNames[i];
    }

    private static bool HintsOn => hintsPowerActive || tutorial;

    private bool LevelClockIsUp => Game.Find("LevelTimer")?.GetComponent<LevelFlow.LevelTimer>()?.TimeIsUp ?? false;

    // An integer drawn uniformly from a to b, both included.
    private int Uniform(int a, int b) => Game.Random.Range(a, b + 1);

    private void ChooseCustomerType()
    {
        // With a single type in play there is nothing to alternate with.
        if (maxNumberOfCharachters <= 1)
        {
            currentCharacter = 0;
        }
        else
        {
            do
            {
                currentCharacter = Uniform(0, maxNumberOfCharachters - 1);
            }
            while (currentCharacter == lastCharacter);
        }
        lastCharacter = currentCharacter;
    }

    private void ClearSlots(Engine.SceneGraph.SceneObject holder, int count)
    {
        for (var i = 0; i < count; i++)
        {
            holder.GetChild(i).Image().Sprite = empty;
        }
    }

    private ref int PreviousLook(int type)
    {
        switch (type)
        {
            case 0: return ref character1RandomLast;
            case 1: return ref character2RandomLast;
            case 2: return ref character3RandomLast;
            case 3: return ref character4RandomLast;
            case 4: return ref character5RandomLast;
            case 5: return ref character6RandomLast;
            default: return ref character7RandomLast;
        }
    }

    private ref int CurrentLook(int type)
    {
        switch (type)
        {
            case 0: return ref character1RandomCurrent;
            case 1: return ref character2RandomCurrent;
            case 2: return ref character3RandomCurrent;
            case 3: return ref character4RandomCurrent;
            case 4: return ref character5RandomCurrent;
            case 5: return ref character6RandomCurrent;
            default: return ref character7RandomCurrent;
        }
    }
}
