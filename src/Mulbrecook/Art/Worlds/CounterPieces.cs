using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Worlds;

internal static class CounterPieces
{
    public static void Tray(IVectorCanvas c, float w, float h, WorldTheme t) => Box(c, w, h, t);
    public static void Plate(IVectorCanvas c, float w, float h, WorldTheme t) => Box(c, w, h, t);
    public static void Legs(IVectorCanvas c, float w, float h, WorldTheme t) => Box(c, w, h, t);
    public static void TableHolder(IVectorCanvas c, float w, float h, WorldTheme t) => Box(c, w, h, t);
    public static void BurgerPoster(IVectorCanvas c, float w, float h, WorldTheme t) => Box(c, w, h, t);
    public static void SlotBackground(IVectorCanvas c, float w, float h, WorldTheme t) => Box(c, w, h, t);
    public static void TablePiece(IVectorCanvas c, float w, float h, WorldTheme t) => Box(c, w, h, t);
    private static void Box(IVectorCanvas c, float w, float h, WorldTheme t) => c.Fill(Ink.Rounded(0, 0, w, h, 8), Brush.Solid(t.Palette.Wood));
}
