namespace Mulbrecook.Engine.Rendering;

/// <summary>The sorting layers, back to front. Renderers on a later layer draw over earlier ones whatever the tree order.</summary>
public static class SortingLayers
{
    private static string[] _names = ["Background", "Default", "Foreground", "Effects", "UI", "Overlay"];

    /// <summary>The layer names, back to front.</summary>
    public static IReadOnlyList<string> Names => _names;

    /// <summary>Replaces the layer list (it must contain "Default").</summary>
    public static void Configure(params string[] names)
    {
        if (Array.IndexOf(names, "Default") < 0)
        {
            throw new ArgumentException("the layers must include \"Default\"", nameof(names));
        }
        _names = names;
    }

    /// <summary>The index of a layer; unknown names and null are the default layer.</summary>
    public static int IndexOf(string? name)
    {
        if (name != null)
        {
            var i = Array.IndexOf(_names, name);
            if (i >= 0)
            {
                return i;
            }
        }
        return Array.IndexOf(_names, "Default");
    }
}
