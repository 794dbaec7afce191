/*
 * Fills the level controller's sprite fields from the shared art, one set per world.
 * GamePlayScene.Stages calls it in its last stage, on the controller it created in its first.
 */
using Mulbrecook.Gameplay;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>The level controller's art settings: the three worlds' pieces, food, side dishes and unlock pictures.</summary>
internal static class LevelArt
{
    public static void Assign(LevelGenerator level)
    {
        // Indexes run one behind the field names: worlds[2] feeds the WorldThree and World3
        // fields, so fewer than three entries would throw here.
        var worlds = GamePlayBuild.Art.Worlds;
        level.WorldOneSprites = worlds[0].Pieces;
        level.WorldTwoSprites = worlds[1].Pieces;
        level.WorldThreeSprites = worlds[2].Pieces;
        level.IngredientWorld1ReferenceSprites = worlds[0].Ingredients;
        level.IngredientWorld2ReferenceSprites = worlds[1].Ingredients;
        level.IngredientWorld3ReferenceSprites = worlds[2].Ingredients;
        level.IngredientOnTableWorld1ReferenceSprites = worlds[0].IngredientButtons;
        level.IngredientOnTableWorld2ReferenceSprites = worlds[1].IngredientButtons;
        level.IngredientOnTableWorld3ReferenceSprites = worlds[2].IngredientButtons;
        level.SideFoodSpritesWorld1 = worlds[0].SideFoods;
        level.SideFoodSpritesWorld2 = worlds[1].SideFoods;
        level.SideFoodSpritesWorld3 = worlds[2].SideFoods;
        level.UnlockedSpritesWorld1 = worlds[0].UnlockItems;
        level.UnlockedSpritesWorld2 = worlds[1].UnlockItems;
        level.UnlockedSpritesWorld3 = worlds[2].UnlockItems;
        // The current world's copies start as the first world's; the level copies its own world in.
        level.IngredientsSprites = [.. worlds[0].Ingredients];
        // The spread builds a new collection, so replacing a slot in it leaves
        // SideFoodSpritesWorld1 and the shared art as they were.
        level.SideFoodSprites = [.. worlds[0].SideFoods];
        // A real sprite that paints nothing, because a slot with no sprite would draw a solid
        // block.
        level.empty = GamePlaySprites.Empty;
        level.CorrectSprite = GamePlayBuild.Art.Counter.BadgeTick;
        level.IncorectSprite = GamePlayBuild.Art.Counter.BadgeCross;
    }
}
