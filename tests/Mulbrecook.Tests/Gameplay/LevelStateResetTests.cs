/*
 * Guards the reset of LevelGenerator's static state, which would otherwise leak from one level or
 * test into the next. One table gives the starting value of each public static field; the first
 * test spoils a field by reflection and expects ResetClassState to restore it, and the second
 * compares the table with the fields the class really has. A new public static field therefore
 * needs a row here, and with it a reset.
 */
using System.Reflection;
using Mulbrecook.Gameplay;

namespace Mulbrecook.Tests.Gameplay;

public class LevelStateResetTests
{
    // Every class-wide field of the level controller and its value at process start.
    public static TheoryData<string, object> Initial => new()
    {
        { nameof(LevelGenerator.videoChampAvailable), false },
        { nameof(LevelGenerator.videoChampWatched), false },
        { nameof(LevelGenerator.timeFreezeActive), false },
        { nameof(LevelGenerator.winGame), false },
        { nameof(LevelGenerator.currentCharacter), -1 },
        { nameof(LevelGenerator.lastCharacter), 99 },
        { nameof(LevelGenerator.score), 0 },
        { nameof(LevelGenerator.tipsEarningsFinal), 0 },
        { nameof(LevelGenerator.mealEarningFinal), 0 },
        { nameof(LevelGenerator.gameActive), false },
        { nameof(LevelGenerator.gameStarted), false },
        { nameof(LevelGenerator.customerActive), false },
        { nameof(LevelGenerator.hintsPowerActive), false },
        { nameof(LevelGenerator.tipsMasterPowerActive), false },
        { nameof(LevelGenerator.happyTimePowerActive), false },
        { nameof(LevelGenerator.numberOfTips), 0 },
        { nameof(LevelGenerator.isMadCustomer), false },
        { nameof(LevelGenerator.tutorial), false },
        { nameof(LevelGenerator.tipsTutorial), true },
        { nameof(LevelGenerator.timeVideoWatched), false },
    };

    [Theory]
    [MemberData(nameof(Initial))]
    public void Resetting_the_class_state_restores_each_field(string name, object initial)
    {
        var field = typeof(LevelGenerator).GetField(name, BindingFlags.Public | BindingFlags.Static)!;
        // The field must start from a wrong value, or a reset that skipped it would still pass.
        // Bools are flipped and ints moved by 7, so -1 becomes 6 and 99 becomes 106.
        field.SetValue(null, initial is bool b ? !b : (int)initial + 7);

        LevelGenerator.ResetClassState();

        Assert.Equal(initial, field.GetValue(null));
    }

    [Fact]
    public void The_table_names_every_class_wide_field()
    {
        // Reflection promises no order for fields, so both lists of names are sorted before they
        // are compared.
        var names = typeof(LevelGenerator).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => f.Name).Order();

        Assert.Equal(Initial.Select(row => (string)row[0]).Order(), names);
    }
}
