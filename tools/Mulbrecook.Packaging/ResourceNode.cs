namespace Mulbrecook.Packaging;

/// <summary>
/// One node of a Windows executable's resource tree: a directory of children keyed by number or
/// name (type, then name, then language), or at the third level a leaf holding the data.
/// </summary>
public sealed class ResourceNode
{
    /// <summary>The children of a directory, kept in the order the format requires when written.</summary>
    public SortedDictionary<ResourceKey, ResourceNode> Children { get; } = new();

    /// <summary>The bytes of a leaf; null for a directory.</summary>
    public byte[]? Data { get; set; }

    /// <summary>The code page of a leaf's data.</summary>
    public uint CodePage { get; set; }

    /// <summary>The child at <paramref name="key"/>, made when missing.</summary>
    public ResourceNode Child(ResourceKey key)
    {
        if (!Children.TryGetValue(key, out var child))
        {
            child = new ResourceNode();
            Children[key] = child;
        }
        return child;
    }
}
