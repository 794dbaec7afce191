using Raylib_cs;

namespace Mulbrecook.Desktop.Rendering;

/// <summary>
/// A sprite's texture as painted: only the part of its box with something in it is kept (the
/// transparent margins are cropped, with a texel of transparency left around what remains), so the
/// texture covers the box fractions <see cref="U0"/>..<see cref="U1"/> across and
/// <see cref="V0"/>..<see cref="V1"/> down. <see cref="OpaqueU0"/>..<see cref="OpaqueV1"/> is a part of
/// the box that is fully opaque however the texture is filtered (empty when there is none).
/// </summary>
public readonly record struct SpriteTexture(
    Texture2D Texture,
    float U0,
    float V0,
    float U1,
    float V1,
    float OpaqueU0,
    float OpaqueV0,
    float OpaqueU1,
    float OpaqueV1)
{
    /// <summary>A texture that fills its whole box and is opaque all over (a block of colour).</summary>
    public static SpriteTexture Solid(Texture2D texture) => new(texture, 0, 0, 1, 1, 0, 0, 1, 1);

    /// <summary>A texture that fills its whole box, with nothing known opaque.</summary>
    public static SpriteTexture Whole(Texture2D texture) => new(texture, 0, 0, 1, 1, 0, 0, 0, 0);

    /// <summary>True when the picture has nothing in it to draw.</summary>
    public bool IsEmpty => U1 <= U0 || V1 <= V0;

    /// <summary>True when some part of the box is known to be opaque.</summary>
    public bool HasOpaque => OpaqueU1 > OpaqueU0 && OpaqueV1 > OpaqueV0;
}
