namespace Mulbrecook.Art;

/// <summary>
/// One node of the customer figure: an image that shows a sprite of the look, or a grouping node
/// that only carries a joint. Positions are in canvas units with y pointing up, measured from the
/// parent's pivot; the pivot is a fraction of the box measured from its bottom-left corner.
/// </summary>
/// <param name="Name">The scene object's name.</param>
/// <param name="Parent">The parent's name, or null for the figure's root.</param>
/// <param name="X">Local x of this node's pivot relative to the parent's pivot.</param>
/// <param name="Y">Local y (up) of this node's pivot relative to the parent's pivot.</param>
/// <param name="Width">Box width; 0 for grouping nodes.</param>
/// <param name="Height">Box height; 0 for grouping nodes.</param>
/// <param name="PivotX">Pivot from the box's left edge, 0..1.</param>
/// <param name="PivotY">Pivot from the box's bottom edge, 0..1.</param>
/// <param name="ShownByDefault">Whether the node is active when the figure is built.</param>
/// <param name="IsImage">True for the figure's images, false for grouping nodes.</param>
/// <param name="MirrorX">True when the shared sprite is shown mirrored (local scale x of −1), as for the right-hand limbs and eyes.</param>
public sealed record CharacterFigurePart(
    string Name,
    string? Parent,
    float X,
    float Y,
    float Width,
    float Height,
    float PivotX,
    float PivotY,
    bool ShownByDefault,
    bool IsImage,
    bool MirrorX);
