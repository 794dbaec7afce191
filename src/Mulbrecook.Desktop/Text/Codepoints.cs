namespace Mulbrecook.Desktop.Text;

/// <summary>The characters the font atlases hold: printable ASCII, Latin-1, the Latin letters of the game's Serbian words and the few symbols the interface uses.</summary>
public static class Codepoints
{
    private static readonly int[] Extra =
    [
        0x0106, 0x0107, 0x010C, 0x010D, 0x0110, 0x0111, 0x0160, 0x0161, 0x017D, 0x017E, 0x0152, 0x0153,
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
        0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665, 0x266A, 0x266B, 0x2713, 0x2715, 0x2716,
    ];

    /// <summary>Every codepoint loaded, in atlas order.</summary>
    public static int[] All()
    {
        var list = new List<int>(96 + 96 + Extra.Length);
        for (var c = 0x20; c <= 0x7E; c++)
        {
            list.Add(c);
        }
        for (var c = 0xA0; c <= 0xFF; c++)
        {
            list.Add(c);
        }
        list.AddRange(Extra);
        return [.. list];
    }

    /// <summary>One past the largest codepoint loaded (the size of a direct lookup table).</summary>
    public static int Limit => Extra[^1] + 1;
}
