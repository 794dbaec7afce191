namespace Mulbrecook.Packaging;

/// <summary>
/// A resource directory entry's key: a name or a number. Named entries come before numbered ones,
/// names in case-insensitive order, numbers ascending, as the resource format requires.
/// </summary>
public readonly record struct ResourceKey(string? Name, uint Id) : IComparable<ResourceKey>
{
    /// <summary>A numbered key.</summary>
    public static ResourceKey Of(uint id) => new(null, id);

    /// <summary>A named key.</summary>
    public static ResourceKey Named(string name) => new(name, 0);

    /// <inheritdoc/>
    public int CompareTo(ResourceKey other)
    {
        if (Name != null || other.Name != null)
        {
            if (Name == null)
            {
                return 1;
            }
            if (other.Name == null)
            {
                return -1;
            }
            return string.Compare(Name, other.Name, StringComparison.OrdinalIgnoreCase);
        }
        return Id.CompareTo(other.Id);
    }
}
