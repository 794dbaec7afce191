using System.Reflection;

namespace Mulbrecook.Engine.Resources;

/// <summary>
/// Resources by path: texts ("Levels/Levels") embedded in registered assemblies under that logical
/// name, which tests can override; and object templates ("ArrowTips") made on first load by a
/// registered builder, which the game copies into its scenes.
/// </summary>
public sealed class ResourceStore
{
    private readonly List<Assembly> _assemblies = [];
    private readonly Dictionary<string, string?> _overrides = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<SceneGraph.SceneObject>> _templateBuilders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneGraph.SceneObject> _templates = new(StringComparer.Ordinal);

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

    /// <summary>Registers how the template at a path is made; it is made once, when first loaded.</summary>
    public void AddTemplate(string path, Func<SceneGraph.SceneObject> build)
    {
        _templateBuilders[path] = build;
        _templates.Remove(path);
    }

    /// <summary>The template at a path (detached from every scene: copy it with <c>Instantiate</c>), or null when there is none.</summary>
    public SceneGraph.SceneObject? LoadTemplate(string path)
    {
        if (_templates.TryGetValue(path, out var made))
        {
            return made;
        }
        if (!_templateBuilders.TryGetValue(path, out var build))
        {
            return null;
        }
        made = build();
        _templates[path] = made;
        return made;
    }
}
