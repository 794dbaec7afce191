namespace Mulbrecook.Desktop.Rendering;

/// <summary>Figures of one drawn frame.</summary>
/// <param name="Items">Draw items walked.</param>
/// <param name="DrawCalls">Draw calls sent (batch breaks by texture, primitive, clip and blend changes).</param>
/// <param name="Textures">Sprite textures held.</param>
/// <param name="TextureBytes">Bytes of sprite texture memory held.</param>
/// <param name="SpritesPainted">Sprites painted since the start.</param>
/// <param name="Layouts">Label layouts made since the start.</param>
/// <param name="Baked">Leading items drawn from the baked layer.</param>
/// <param name="Covered">Items not drawn because a later opaque image hides them.</param>
/// <param name="Bakes">Times the baked layer was drawn since the start.</param>
public readonly record struct RenderStats(int Items, int DrawCalls, int Textures, long TextureBytes, int SpritesPainted, int Layouts, int Baked = 0, int Covered = 0, int Bakes = 0);
