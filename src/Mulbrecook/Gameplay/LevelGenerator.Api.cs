/*
 * Gives the level controller a set of public operations with empty bodies, so a call returns at
 * once and leaves the controller's state as it was. GetRandomName yields an empty string, and the
 * two enumerator methods end on their first step, so a routine started on them finishes without
 * waiting. Names and signatures are what callers depend on: CustomerTimer, for one, calls
 * GenerateNewOrder on this component.
 */
using System.Collections;
using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.Scene;

namespace Mulbrecook.Gameplay;

// Temporary: the operations the scene binds to, before their behaviour is written.
public sealed partial class LevelGenerator
{
    public void StartGameChange() { }
    public void StartGame() { }
    public void ActivatePauseButton() { }
    public void EnableInteraction() { }
    public void DisableInteraction() { }
    public void GenerateNewOrder() { }
    public void NewCharacter() { }
    public void MainMealOrded() { }
    public void SideMealOrder(int numberOfSideFoodOrders) { }
    public string GetRandomName() => string.Empty;
    public void ClickedIngredient(int indexOfIngredient) { }
    public void ClickedSideFood(int indexOfSideFood) { }
    public void ResetMainFood() { }
    public void ResetSideFood() { }
    public void UndoMeal() { }
    public void AddPointsToScore(int amount) { }
    public void FoodDeliveryStart() { }
    public void CreateTip() { }
    /// <summary>
    /// The yield break makes this an iterator: the caller receives a real enumerator, not null,
    /// whose first step already reports the end.
    /// </summary>
    public IEnumerator CleanTips(SceneObject tip, float seconds) { yield break; }
    public void SubmitMeal() { }
    public void StartLoadingSceneFromGameplay(string msg) { }
    public void ActivateHintPowerUp() { }
    public void ActivateTipMasterPowerUp() { }
    public void ActivateHappyTimePowerUp() { }
    public void BuyStartPowerUp(int numberOfCoins) { }
    public void ActivateHints() { }
    public void HideHints() { }
    public void SetGoalPopUp() { }
    public void PopupGoals() { }
    public void SetupPopupUnlock() { }
    public void PopupUnlockDone() { }
    public void SetUnlockMessage(string title, string message, Sprite? image) { }
    public void GenerateLeaderBoardFood(bool videoWatched) { }
    public IEnumerator WaitForJudges() { yield break; }
    public void CloseWatchVideoReview() { }
}
