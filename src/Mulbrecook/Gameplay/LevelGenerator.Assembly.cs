/*
 * Turns taps on ingredients and side foods into the meal on the tray. Outside championship,
 * ingredients must follow ingredientsList in order while side foods may come in any order;
 * whichever half is completed last finds the other's checked flag set and calls DeliverMeal. A tap
 * that doesn't fit goes through WrongTap and then, unless taps are forgiven, empties the tray. In
 * championship the player builds freely between the two buns, and championshipallMealsOrder
 * records the placements in order so that UndoMeal can take back the last.
 */
using System.Collections;
using System.Globalization;
using Mulbrecook.Engine.Routines;
using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Gameplay;

public sealed partial class LevelGenerator
{
    /// <summary>
    /// Side food slots 0 to 3 are recorded as 20 to 23, clear of the ingredient numbers 1 to 14, so
    /// one list can hold both and undo can tell them apart.
    /// </summary>
    private const int ChampionshipSideCode = 20;
    /// <summary>
    /// Layers count from 0, so this is the tenth and last burger slot; it accepts nothing but the
    /// top bun.
    /// </summary>
    private const int LastFillingLayer = 9;

    /// <summary>A tap on ingredient number <paramref name="indexOfIngredient"/> (1..14).</summary>
    public void ClickedIngredient(int indexOfIngredient)
    {
        if (Mode == Championship)
        {
            ChampionshipIngredient(indexOfIngredient);
            return;
        }
        if (mainFoodFoodChecked)
        {
            // The burger is done (or none was ordered): any ingredient spoils the tray.
            WrongTap(ItemButton(Ingredients, indexOfIngredient - 1));
            if (Options.AssistOptions.ForgivingTaps)
            {
                return;
            }
            // ResetMainFood clears mainFoodFoodChecked, which no tap could set again when no
            // burger was ordered, so it is called only when there is a burger to rebuild.
            if (numberofMainMealOrders == 1)
            {
                ResetMainFood();
            }
            RestartSideFoods();
            return;
        }
        if (currentIndexOfIngredient >= ingredientsList.Count)
        {
            // No burger is being built yet (before the first order).
            return;
        }
        var expected = ingredientsList[currentIndexOfIngredient];
        if (indexOfIngredient != expected)
        {
            WrongTap(ItemButton(Ingredients, indexOfIngredient - 1));
            if (Options.AssistOptions.ForgivingTaps)
            {
                return;
            }
            // The arrow of the expected item goes out before the reset sets the index back to 0;
            // with hints on, the reset then lights the bottom bun's arrow. Had 5 been expected,
            // arrow 4 goes out and arrow 0 comes on.
            CounterScene.SlotArrow(Ingredients, expected - 1).SetActive(false);
            ResetMainFood();
            RestartSideFoods();
            return;
        }
        PlaceIngredient(indexOfIngredient);
    }

    /// <summary>A tap on the side food of slot <paramref name="indexOfSideFood"/> (0..3).</summary>
    public void ClickedSideFood(int indexOfSideFood)
    {
        if (Mode == Championship)
        {
            ChampionshipSideFood(indexOfSideFood);
            return;
        }
        var sideFood = indexOfSideFood + 1;
        // Removing the entry is also the check: slot 2 looks for number 3, and a second tap finds
        // it gone unless it was ordered twice.
        if (!sideFoodOrders.Remove(sideFood))
        {
            // Not ordered, or already on the tray.
            WrongTap(ItemButton(SideFoods, indexOfSideFood));
            if (Options.AssistOptions.ForgivingTaps)
            {
                return;
            }
            // ResetSideFood doesn't touch this count, so it must be zeroed here or the next
            // attempt would reach the ordered number too early.
            currentSideOrder = 0;
            if (numberofMainMealOrders == 1)
            {
                ResetMainFood();
            }
            // With no side food ordered, a reset would clear sideFoodChecked and no tap could set
            // it again.
            if (numberOfSideFoodOrders > 0)
            {
                ResetSideFood();
            }
            return;
        }
        var slot = DeliverySideFoodHolder!.GetChild(indexOfSideFood);
        slot.Image().Sprite = SideFoodSprites[indexOfSideFood];
        slot.Play("IgredientArrival");
        Sound.Play_Ingredient();
        CounterScene.SlotArrow(SideFoods, indexOfSideFood).SetActive(false);
        currentSideOrder++;
        mealPrice++;
        if (currentSideOrder == numberOfSideFoodOrders)
        {
            sideFoodChecked = true;
            if (mainFoodFoodChecked)
            {
                DeliverMeal();
            }
        }
        else if (HintsOn)
        {
            // The tapped item has already left the list, so entry 0 is one still due; the hint
            // suggests it, though any other remaining one is accepted too.
            CounterScene.SlotArrow(SideFoods, sideFoodOrders[0] - 1).SetActive(true);
        }
    }

    /// <summary>Empties the tray's burger; with hints on, points at the bottom bun again (or at nothing).</summary>
    public void ResetMainFood()
    {
        Game.Log.Write("ResetMainFood");
        mainFoodFoodChecked = false;
        ClearTraySlots(DeliveryHolder!, CounterScene.BurgerSlots);
        currentIndexOfIngredient = 0;
        if (!HintsOn)
        {
            return;
        }
        if (hintsPowerActive)
        {
            Game.Log.Write(numberofMainMealOrders == 1 ? "ResetMainFood numberofMainMealOrders==1" : "ResetMainFood numberofMainMealOrders==0");
        }
        if (numberofMainMealOrders == 1)
        {
            CounterScene.SlotArrow(Ingredients, 0).SetActive(true);
        }
        else
        {
            for (var i = 0; i < CounterScene.IngredientSlots; i++)
            {
                CounterScene.SlotArrow(Ingredients, i).SetActive(false);
            }
        }
    }

    /// <summary>Empties the tray's side foods; every ordered side food is due again.</summary>
    public void ResetSideFood()
    {
        Game.Log.Write("ResetSideFood");
        sideFoodChecked = false;
        // Taps remove entries from the working list, so it has to be a copy; sharing the backup
        // would lose the order after the first attempt.
        sideFoodOrders = new List<int>(sideFoodOrdersBackUp);
        ClearTraySlots(DeliverySideFoodHolder!, CounterScene.SideFoodSlots);
        if (!HintsOn)
        {
            return;
        }
        if (numberOfSideFoodOrders > 0)
        {
            CounterScene.SlotArrow(SideFoods, sideFoodOrders[0] - 1).SetActive(true);
        }
        else
        {
            for (var i = 0; i < CounterScene.SideFoodSlots; i++)
            {
                CounterScene.SlotArrow(SideFoods, i).SetActive(false);
            }
        }
    }

    /// <summary>Championship: takes the last placed item off the tray.</summary>
    public void UndoMeal()
    {
        // UndoLastItem reads the last entry without checking, so an empty list must stop here.
        if (championshipallMealsOrder.Count == 0)
        {
            return;
        }
        StartRoutine(UndoLastItem());
    }

    /// <summary>
    /// Expects the caller to have matched the ingredient with the current layer; it fills that
    /// layer and moves on to the next.
    /// </summary>
    private void PlaceIngredient(int ingredient)
    {
        Sound.Play_Ingredient();
        if (currentIndexOfIngredient == 0)
        {
            Game.Play("Plate", "IgredientArrival");
        }
        var slot = DeliveryHolder!.GetChild(currentIndexOfIngredient);
        slot.Image().Sprite = IngredientsSprites[ingredient - 1];
        slot.Play("IgredientArrival");
        currentIndexOfIngredient++;
        mealPrice++;
        if (currentIndexOfIngredient == ingredientsList.Count)
        {
            mainFoodFoodChecked = true;
            CounterScene.SlotArrow(Ingredients, ingredient - 1).SetActive(false);
            if (sideFoodChecked)
            {
                DeliverMeal();
            }
        }
        else if (HintsOn)
        {
            // Hiding comes before showing because the next layer may need the same ingredient; in
            // the other order its arrow would end up dark.
            CounterScene.SlotArrow(Ingredients, ingredient - 1).SetActive(false);
            CounterScene.SlotArrow(Ingredients, ingredientsList[currentIndexOfIngredient] - 1).SetActive(true);
        }
    }

    private void RestartSideFoods()
    {
        if (numberOfSideFoodOrders > 0)
        {
            currentSideOrder = 0;
            ResetSideFood();
        }
    }

    /// <summary>
    /// Runs before any reset, so the feedback still sees the tray as it was. Forgiving taps keep
    /// the meal's price, but the two seconds lost in time attack and the entry in the records still
    /// apply.
    /// </summary>
    private void WrongTap(SceneObject? button)
    {
        feedback?.WrongTap(button);
        if (Mode == TimeAttack)
        {
            Clock.AddOrRemoveTime(-2);
        }
        if (!Options.AssistOptions.ForgivingTaps)
        {
            mealPrice = 0;
        }
        Records.RecordBook.Current?.WrongTap();
        CorrectHolder!.GetChild(1).Image().Sprite = IncorectSprite;
        Sound.Play_WrongIngredient();
        CorrectHolder.Play("CorrectArrival");
    }

    /// <summary>
    /// Gives null for a slot outside the holder, so a wrong tap with an odd number is still
    /// reported, just without a button.
    /// </summary>
    private static SceneObject? ItemButton(SceneObject holder, int slot) =>
        slot >= 0 && slot < holder.ChildCount ? holder.GetChild(slot).GetChild(0) : null;

    private void ClearTraySlots(SceneObject holder, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var slot = holder.GetChild(i);
            slot.Image().Sprite = empty;
            slot.Play(Engine.Animation.Animator.RestState);
        }
    }

    private void ChampionshipIngredient(int ingredient)
    {
        // A closed burger takes no more ingredients until an undo reopens it; the tap only pulses
        // the submit control.
        if (championshipEndOrder)
        {
            Game.Play("SubmitHolder", "SubmitPulsing");
            return;
        }
        var layer = championshipMainOrderIndex;
        if (layer == 0 && ingredient != BottomBun)
        {
            RefuseChampionshipIngredient(0);
            return;
        }
        if (layer == LastFillingLayer && ingredient != TopBun)
        {
            RefuseChampionshipIngredient(1);
            return;
        }
        // Recorded only after both refusals, so the list and the layer index never count an item
        // that isn't on the tray.
        championshipallMealsOrder.Add(ingredient);
        if (layer == 0)
        {
            Game.Play("TrayHolder/Plate", "IgredientArrival");
        }
        championshipMainOrderIndex = layer + 1;
        // The top bun may close the burger early: placed on layer 3, it ends a burger of four
        // layers.
        if (ingredient == TopBun && layer > 0)
        {
            championshipEndOrder = true;
        }
        Sound.Play_Ingredient();
        var slot = DeliveryHolder!.GetChild(layer);
        slot.Image().Sprite = IngredientsSprites[ingredient - 1];
        slot.Play("IgredientArrival");
    }

    private void RefuseChampionshipIngredient(int slotOfTheOnlyChoice)
    {
        Sound.Play_WrongIngredient();
        Ingredients.GetChild(slotOfTheOnlyChoice).Play("IngredientChampionshipWrongIdle");
    }

    private void ChampionshipSideFood(int slot)
    {
        var code = slot + ChampionshipSideCode;
        // Each side food fits on the tray once; a repeated tap is ignored without sound or
        // penalty.
        if (championshipallMealsOrder.Contains(code))
        {
            return;
        }
        championshipallMealsOrder.Add(code);
        championshipSideOrderIndex++;
        var traySlot = DeliverySideFoodHolder!.GetChild(slot);
        traySlot.Image().Sprite = SideFoodSprites[slot];
        traySlot.Play("IgredientArrival");
        Sound.Play_SideFood();
    }

    // The item leaves the placement at once and the tray a moment later, after its departing
    // animation: a second undo, or a tap, inside that moment then works on what is really left.
    private IEnumerator UndoLastItem()
    {
        var last = championshipallMealsOrder[^1];
        Game.Log.Write("Trenutno je " + last.ToString(CultureInfo.InvariantCulture));
        SceneObject slot;
        if (last < 15)
        {
            // Taking off any ingredient reopens the burger. The index names the next free layer,
            // so it is lowered first to reach the top item: with four placed it drops from 4 to 3,
            // the slot to empty.
            championshipEndOrder = false;
            championshipMainOrderIndex--;
            slot = DeliveryHolder!.GetChild(championshipMainOrderIndex);
        }
        else if (last >= ChampionshipSideCode && last < ChampionshipSideCode + CounterScene.SideFoodSlots)
        {
            championshipSideOrderIndex--;
            slot = DeliverySideFoodHolder!.GetChild(last - ChampionshipSideCode);
        }
        else
        {
            yield break;
        }
        championshipallMealsOrder.RemoveAt(championshipallMealsOrder.Count - 1);
        // The sprite is kept to recognise, after the wait, whether the slot still shows the undone
        // item.
        var departing = slot.Image().Sprite;
        slot.Play("IgredientDeparting");
        yield return Wait.Seconds(0.15f);
        if (StillUndone(last, slot, departing))
        {
            slot.Image().Sprite = empty;
        }
    }

    // True unless a tap has put something in the slot again since the undo began.
    private bool StillUndone(int code, SceneObject slot, Engine.Art.Sprite? departing)
    {
        if (code < 15)
        {
            // Undoing layer 3 leaves the index at 3, so the slot is cleared; if a tap has refilled
            // it meanwhile, the index is 4 and the new picture stays.
            return slot.SiblingIndex >= championshipMainOrderIndex;
        }
        // A side food has no layer index to compare: its code being back in the list, or a
        // different sprite in the slot, means the slot was changed during the wait.
        return !championshipallMealsOrder.Contains(code) && ReferenceEquals(slot.Image().Sprite, departing);
    }
}
