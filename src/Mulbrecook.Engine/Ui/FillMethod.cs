namespace Mulbrecook.Engine.Ui;

/// <summary>How an image's fill fraction cuts the picture.</summary>
public enum FillMethod
{
    /// <summary>The whole picture, fill ignored.</summary>
    None,

    /// <summary>From the left edge (or right, with the origin flipped).</summary>
    Horizontal,

    /// <summary>From the bottom edge (or top, with the origin flipped).</summary>
    Vertical,

    /// <summary>A pie sweep clockwise from the top.</summary>
    Radial,
}
