namespace Mulbrecook.Engine.Art;

/// <summary>
/// Every sprite the game registers, grouped into named sheets (one per world, one for the figure's
/// looks, one for the interface...). Contact sheets and the paint-everything test walk it.
/// </summary>
public sealed class SpriteRegistry
{
    private readonly Dictionary<string, Sprite> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Sprite>> _sheets = new(StringComparer.Ordinal);
    private readonly List<string> _sheetOrder = [];

    /// <summary>Names of the sheets in registration order.</summary>
    public IReadOnlyList<string> Sheets => _sheetOrder;

    /// <summary>All registered sprites.</summary>
    public IEnumerable<Sprite> All => _byName.Values;

    /// <summary>Number of registered sprites.</summary>
    public int Count => _byName.Count;

    /// <summary>Adds a sprite to a sheet; a sprite registered twice keeps its first sheet.</summary>
    public Sprite Add(string sheet, Sprite sprite)
    {
        if (_byName.TryAdd(sprite.Name, sprite))
        {
            if (!_sheets.TryGetValue(sheet, out var list))
            {
                list = [];
                _sheets[sheet] = list;
                _sheetOrder.Add(sheet);
            }
            list.Add(sprite);
            return sprite;
        }
        return _byName[sprite.Name];
    }

    /// <summary>The sprites of one sheet.</summary>
    public IReadOnlyList<Sprite> Sheet(string sheet) => _sheets.TryGetValue(sheet, out var l) ? l : [];

    /// <summary>Looks a sprite up by name.</summary>
    public Sprite? TryGet(string name) => _byName.TryGetValue(name, out var s) ? s : null;
}
