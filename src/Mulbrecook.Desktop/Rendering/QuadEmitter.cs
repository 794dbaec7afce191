using System.Numerics;
using Raylib_cs;
using EngineColor = Mulbrecook.Engine.Color;

namespace Mulbrecook.Desktop.Rendering;

/// <summary>
/// Sends textured quads and triangles to Raylib's batch in screen pixels, with premultiplied colours,
/// and counts the draw calls the batch will make (a new one starts at every change of texture,
/// primitive, clip or blend mode).
/// </summary>
internal sealed class QuadEmitter
{
    private uint _texture = uint.MaxValue;
    private DrawMode _mode = (DrawMode)(-1);

    /// <summary>Draw calls since <see cref="BeginFrame"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Forgets the batch state at the start of a frame.</summary>
    public void BeginFrame()
    {
        DrawCalls = 0;
        Break();
    }

    /// <summary>Notes that the batch was flushed (clip or blend change).</summary>
    public void Break()
    {
        _texture = uint.MaxValue;
        _mode = (DrawMode)(-1);
    }

    /// <summary>A quad given by its corners in screen pixels: top-left, bottom-left, bottom-right, top-right of the picture.</summary>
    public void Quad(uint texture, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, Vector2 uvTl, Vector2 uvBr, EngineColor color)
    {
        Start(texture, DrawMode.Quads, 4);
        SetColor(color);
        Vertex(tl, uvTl.X, uvTl.Y);
        Vertex(bl, uvTl.X, uvBr.Y);
        Vertex(br, uvBr.X, uvBr.Y);
        Vertex(tr, uvBr.X, uvTl.Y);
        Rlgl.End();
    }

    /// <summary>One triangle with its own texture coordinates.</summary>
    public void Triangle(uint texture, Vector2 a, Vector2 uvA, Vector2 b, Vector2 uvB, Vector2 c, Vector2 uvC, EngineColor color)
    {
        Start(texture, DrawMode.Triangles, 3);
        SetColor(color);
        Vertex(a, uvA.X, uvA.Y);
        Vertex(b, uvB.X, uvB.Y);
        Vertex(c, uvC.X, uvC.Y);
        Rlgl.End();
    }

    private void Start(uint texture, DrawMode mode, int vertices)
    {
        if (Rlgl.CheckRenderBatchLimit(vertices))
        {
            Break();
        }
        if (texture != _texture || mode != _mode)
        {
            DrawCalls++;
            _texture = texture;
            _mode = mode;
        }
        Rlgl.SetTexture(texture);
        Rlgl.Begin(mode);
    }

    private static void SetColor(EngineColor c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        Rlgl.Color4ub(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    private static void Vertex(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)((v * 255f) + 0.5f), 0, 255);
}
