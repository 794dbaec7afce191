using Mulbrecook.Art.Ui;
using Mulbrecook.Engine;

namespace Mulbrecook.Art.Characters;

/// <summary>Everything that makes one customer look: body shape, colours, haircut, clothes and accessories.</summary>
internal sealed class CustomerStyle
{
    /// <summary>Short name used in sprite names ("KidCap").</summary>
    public required string Key { get; init; }

    public required Color Skin { get; init; }
    public required Color Hair { get; init; }
    public required HairStyle HairStyle { get; init; }
    public Color Iris { get; init; } = Ink.Rgb(0x5A3A22);
    public FaceTraits Traits { get; init; }
    public NoseKind Nose { get; init; }

    /// <summary>Half-width of the face in head units; round kid faces are wider, long faces narrower.</summary>
    public float FaceHalfWidth { get; init; } = 92;

    /// <summary>Half-height of the face in head units.</summary>
    public float FaceHalfHeight { get; init; } = 100;

    /// <summary>0 for a round jaw, up to 1 for a square one.</summary>
    public float JawSquareness { get; init; }

    public required TopKind Top { get; init; }
    public required Color TopMain { get; init; }
    public required Color TopAccent { get; init; }

    /// <summary>Long sleeves cover the forearm; short ones show the skin.</summary>
    public bool LongSleeves { get; init; }

    public required Color Trousers { get; init; }
    public required Color Shoes { get; init; }

    public required UpAccessoryKind Up { get; init; }
    public required Color UpMain { get; init; }
    public required Color UpAccent { get; init; }

    public required DownAccessoryKind Down { get; init; }
    public required Color DownMain { get; init; }
    public required Color DownAccent { get; init; }

    /// <summary>Lips and mouth inside, warmer for lipstick.</summary>
    public Color Lips => (Traits & FaceTraits.Lipstick) != 0 ? Ink.Rgb(0xC8344A) : Ink.Darker(Skin, 0.35f);
}
