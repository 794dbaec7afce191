namespace Mulbrecook.Engine.Art;

/// <summary>Draws a sprite's picture into a box (0,0)-(width,height) in canvas units, y pointing down.</summary>
public interface ISpritePainter
{
    /// <summary>Paints the picture. The box is the size the picture is shown at (its natural size on contact sheets); the canvas is already scaled so that one unit is one canvas unit.</summary>
    void Paint(IVectorCanvas canvas, float width, float height);
}
