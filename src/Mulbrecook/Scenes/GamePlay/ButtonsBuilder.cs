using Mulbrecook.Art.Animations;
using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;
using static Mulbrecook.Scenes.GamePlay.CounterLayout;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// The counter's buttons in two rows: ingredients 1 to 10 on the first row, 11 to 14 at the start
/// of the second and the four side dishes at its end. Item n is slot n − 1 of its holder; a
/// slot's child 0 is the button (its child 0 the hint arrow, then its key cap) and child 1 the
/// lock cover. Buttons start hidden and switched off; the level opens the ones in play.
/// </summary>
internal static class ButtonsBuilder
{
    public static void Build(GamePlayBuild b)
    {
        var world = GamePlayBuild.Art.Worlds[0];
        var panel = UiFactory.Rect(b.Room, "ControlsHolder", 0, 0, 1920, 1080);
        var ingredients = UiFactory.Stretch(panel, "IngredientsHolder");
        ingredients.AddComponent<FocusGroup>();
        for (var n = 1; n <= 14; n++)
        {
            var column = n <= 10 ? n - 1 : n - 11;
            var y = n <= 10 ? Row1Y : Row2Y;
            var button = Slot(ingredients, "Ingredient" + n, world.Pieces[8], world.IngredientButtons[n - 1], ColumnX(column), y, Controls.ControlAction.Ingredient(n));
            button.Bind(b.Level, nameof(LevelGenerator.ClickedIngredient), n);
        }
        // The side dishes stand on their own tray with their caption on its edge, apart from the
        // ingredients of the same row.
        var left = ColumnX(FirstSideColumn) - (SlotSize / 2f) - 62;
        var right = ColumnX(FirstSideColumn + 3) + (SlotSize / 2f) + 12;
        Parts.Picture(panel, "SidesPanel", GamePlayBuild.Art.Ui.PanelInner, (left + right) / 2f, Row2Y, right - left, SlotSize + 20, new Engine.Color(1f, 0.93f, 0.8f, 0.85f));
        var sides = UiFactory.Stretch(panel, "SideFoodsHolder");
        sides.AddComponent<FocusGroup>();
        for (var i = 0; i < 4; i++)
        {
            var button = Slot(sides, "SideFood" + (i + 1), world.Pieces[8], world.SideFoods[i], ColumnX(FirstSideColumn + i), Row2Y, Controls.ControlAction.SideFood(i));
            button.Bind(b.Level, nameof(LevelGenerator.ClickedSideFood), i);
        }
        var caption = Parts.Text(panel, "SidesCaption", "SIDES", left + 28, Row2Y, SlotSize, 44, 36, Parts.Ink, outline: false);
        caption.Owner.Transform.Rotation = 90;
        b.Level.hintHolder = ingredients;
        b.Level.sideFoodHintsHolder = sides;
    }

    private static Button Slot(SceneObject holder, string name, Sprite slotBackground, Sprite item, float x, float y, Controls.ControlAction action)
    {
        var key = Controls.KeyBindings.KeyOf(action);
        var slot = Parts.Picture(holder, name, slotBackground, x, y, SlotSize, SlotSize).Owner;
        Parts.Animate(slot, null, CounterClips.IngredientRefused());
        var button = Parts.Button(slot, "Button", item, 0, 0, SlotSize - 22, SlotSize - 22, key: key);
        button.Interactable = false;
        var arrow = Parts.Picture(button.Owner, "HintArrow", GamePlayBuild.Art.Counter.HintArrow, 0, (SlotSize / 2f) + 34, 62, 78).Owner;
        Parts.Animate(arrow, CounterClips.HintBob, CounterClips.HintArrowIdle());
        arrow.SetActive(false);
        Parts.KeyCap(button.Owner, key, (SlotSize / 2f) - 26, -(SlotSize / 2f) + 26);
        Controls.BoundKey.Attach(button, action);
        Parts.Picture(slot, "Lock", GamePlayBuild.Art.Counter.SlotLockCover, 0, 0, SlotSize, SlotSize, blocksClicks: true);
        button.Owner.SetActive(false);
        return button;
    }
}
