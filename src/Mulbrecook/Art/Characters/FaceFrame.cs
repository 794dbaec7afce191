namespace Mulbrecook.Art.Characters;

/// <summary>The face's oval in head-box coordinates (y down): every look keeps its chin on the same line so the features line up.</summary>
internal readonly struct FaceFrame
{
    public FaceFrame(CustomerStyle style)
    {
        Rx = style.FaceHalfWidth;
        Ry = style.FaceHalfHeight;
        Cx = CharacterFigureLayout.FaceCentreX;
        Cy = CharacterFigureLayout.ChinY - Ry;
        Jaw = style.JawSquareness;
    }

    public float Cx { get; }
    public float Cy { get; }
    public float Rx { get; }
    public float Ry { get; }
    public float Jaw { get; }
    public float Top => Cy - Ry;
    public float Left => Cx - Rx;
    public float Right => Cx + Rx;
    public float Chin => Cy + Ry;
}
