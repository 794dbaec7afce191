using System.Reflection;

namespace Mulbrecook.Engine.Resources;

/// <summary>Text resources by path ("Levels/Levels"), embedded in registered assemblies under that logical name; tests can override a path.</summary>
public sealed class ResourceStore
{
    private readonly List<Assembly> _assemblies = [];
    private readonly Dictionary<string, string?> _overrides = new(StringComparer.Ordinal);

    /// <summary>Adds an assembly whose embedded resources are searched.</summary>
    public void AddAssembly(Assembly assembly)
    {
        if (!_assemblies.Contains(assembly))
        {
            _assemblies.Add(assembly);
        }
    }

    /// <summary>Replaces a resource's text (null makes it missing).</summary>
    public void Override(string path, string? text) => _overrides[path] = text;

    /// <summary>The text at a path, or null when there is none.</summary>
    public string? LoadText(string path)
    {
        if (_overrides.TryGetValue(path, out var o))
        {
            return o;
        }
        foreach (var a in _assemblies)
        {
            using var s = a.GetManifestResourceStream(path);
            if (s != null)
            {
                using var r = new StreamReader(s);
                return r.ReadToEnd();
            }
        }
        return null;
    }
}
