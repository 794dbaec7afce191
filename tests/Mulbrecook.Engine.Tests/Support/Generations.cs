/*
 * Writes and verifies stores whose whole content follows from one number, so a mix of two saves
 * can be recognised without knowing which was expected. Fill and Check must use the same formulas.
 */
using System.Globalization;
using Mulbrecook.Engine.Storage;

namespace Mulbrecook.Engine.Tests.Support;

/// <summary>Stores that tell by themselves whether they are whole: every value follows from the generation number.</summary>
public static class Generations
{
    public static void Fill(PreferenceStore store, int gen)
    {
        store.SetInt("gen", gen);
        store.SetFloat("half", gen / 2f);
        store.SetString("payload", Payload(gen));
        // For generation 83 this gives 3: n0 to n2 hold 83000 to 83002. The remaining keys are
        // deleted because an earlier generation may have left them behind.
        var count = gen % 40;
        for (var i = 0; i < 40; i++)
        {
            var key = "n" + i.ToString(CultureInfo.InvariantCulture);
            if (i < count)
            {
                store.SetInt(key, gen * 1000 + i);
            }
            else
            {
                store.DeleteKey(key);
            }
        }
    }

    /// <summary>The generation of a whole store; an error names what is wrong otherwise.</summary>
    public static int Check(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var gen = values["gen"].IntValue;
        Assert.Equal(gen / 2f, values["half"].FloatValue);
        Assert.Equal(Payload(gen), values["payload"].TextValue);
        var count = gen % 40;
        for (var i = 0; i < 40; i++)
        {
            var key = "n" + i.ToString(CultureInfo.InvariantCulture);
            if (i < count)
            {
                Assert.Equal(gen * 1000 + i, values[key].IntValue);
            }
            else
            {
                Assert.False(values.ContainsKey(key), key + " belongs to another generation");
            }
        }
        // Three fixed keys plus the numbered ones, so an unknown extra key fails too.
        Assert.Equal(3 + count, values.Count);
        return gen;
    }

    /// <summary>
    /// Repeats 1 to 7 times, so the text's length changes between neighbouring generations.
    /// </summary>
    private static string Payload(int gen) => string.Concat(Enumerable.Repeat("gen " + gen.ToString(CultureInfo.InvariantCulture) + " ☺ ", 1 + (gen % 7)));
}
