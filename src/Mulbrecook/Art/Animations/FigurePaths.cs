namespace Mulbrecook.Art.Animations;

/// <summary>
/// Paths of the customer figure's nodes below the animated holder that carries the figure
/// ("Figure/Torso/head/Mouths/mouthHappy"), worked out from the figure's layout so that clips and
/// the scene always agree. Also names the few nodes the scene adds to the figure's head.
/// </summary>
public static class FigurePaths
{
    /// <summary>The node the scene adds to the head to carry the mood effects.</summary>
    public const string HeadEffects = "HeadBG";

    /// <summary>The mad customer's smoke, below <see cref="HeadEffects"/>.</summary>
    public const string Particles = "ParticlesHolder";

    /// <summary>The nervous customer's sweat drop, below <see cref="HeadEffects"/>.</summary>
    public const string Sweat = "SweatDrop";

    private static readonly Dictionary<string, string> Paths = Build();

    /// <summary>The path of a figure node from the holder ("Figure/Torso/head").</summary>
    public static string Of(string node) =>
        Paths.TryGetValue(node, out var p) ? p : throw new ArgumentException($"the figure has no node '{node}'", nameof(node));

    /// <summary>The path of the head's effects holder.</summary>
    public static string HeadEffectsPath => Of("head") + "/" + HeadEffects;

    /// <summary>The path of the smoke holder.</summary>
    public static string ParticlesPath => HeadEffectsPath + "/" + Particles;

    /// <summary>The path of the sweat drop.</summary>
    public static string SweatPath => HeadEffectsPath + "/" + Sweat;

    private static Dictionary<string, string> Build()
    {
        var paths = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var part in CharacterFigureLayout.Parts)
        {
            paths[part.Name] = part.Parent == null ? part.Name : paths[part.Parent] + "/" + part.Name;
        }
        return paths;
    }
}
