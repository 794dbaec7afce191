using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Worlds;

internal static class LodgeScenery
{
    public static void Background(IVectorCanvas c, float w, float h, bool soft) => c.Fill(Ink.Rounded(0, 0, w, h, 0), Brush.Solid(soft ? Color.White : Color.Black));

    public static void Restaurant(IVectorCanvas c, float w, float h) => c.Fill(Ink.Rounded(0, 0, w, h, 0), Brush.Solid(Color.Black));
}
