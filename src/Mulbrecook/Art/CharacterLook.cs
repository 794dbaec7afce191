/*
 * Carries one customer's sprites from CharacterArtFactory, which sets them, to
 * CharacterFigureLayout.SpriteFor, which picks one by image name. The figure's 43 images need only
 * 25 sprites because left and right limbs and eyes, the eyeballs of both moods and the three
 * shadows share theirs.
 */
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art;

/// <summary>The 25 sprites of one customer look, in the order the look composer lists them.</summary>
public sealed class CharacterLook
{
    public required Sprite head { get; init; }
    public required Sprite body { get; init; }
    public required Sprite upperArm { get; init; }
    public required Sprite lowerArm { get; init; }
    public required Sprite neck { get; init; }
    /// <summary>
    /// The open hand, shown by default; fist2 sits on the same wrist and starts hidden.
    /// </summary>
    public required Sprite fist1 { get; init; }
    public required Sprite fist2 { get; init; }
    public required Sprite leg { get; init; }
    public required Sprite eyeOutlineNormal { get; init; }
    public required Sprite eyeWhiteNormal { get; init; }
    public required Sprite eyeOutlineMad { get; init; }
    public required Sprite eyeWhiteMad { get; init; }
    public required Sprite eyeLidOpen { get; init; }
    public required Sprite eyeLidClosed { get; init; }
    public required Sprite mouthSad { get; init; }
    public required Sprite mouthNormal { get; init; }
    public required Sprite mouthMad { get; init; }
    public required Sprite mouthHappy { get; init; }
    public required Sprite eyeBall { get; init; }
    public required Sprite eyeBag { get; init; }
    /// <summary>
    /// The eyebrow, which only the mad eyes wear.
    /// </summary>
    public required Sprite eyeBrown { get; init; }
    public required Sprite nose { get; init; }
    public required Sprite whiteCircle { get; init; }
    public required Sprite downAccessory { get; init; }
    public required Sprite upAccessory { get; init; }
}
