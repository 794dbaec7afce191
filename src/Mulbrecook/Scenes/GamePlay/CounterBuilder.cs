using Mulbrecook.Engine;
using Mulbrecook.Engine.SceneGraph;
using static Mulbrecook.Scenes.GamePlay.CounterLayout;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// The room and the counter furniture: the world background with its soft copy for pop-ups, the
/// restaurant backdrop, the poster, the counter's front pieces, legs and top, the hidden sample
/// pictures of the badge, and the full-screen ice of a time freeze. Pictures start in the first
/// world's art; the level dresses them for the selected world.
/// </summary>
internal static class CounterBuilder
{
    /// <summary>Pieces of the counter's front: the first world shows 8, the others a ninth in the middle.</summary>
    public const int TablePieces = 9;

    public static void BuildRoom(GamePlayBuild b)
    {
        var pieces = GamePlayBuild.Art.Worlds[0].Pieces;
        // The wall runs on to the window's edges on screens of other shapes; the counter does not.
        var bg = Parts.Cover(b.Room, "BG", pieces[0]);
        bg.ExtendsToWindow = true;
        Parts.Cover(bg.Owner, "BGBlur", pieces[1], Color.White.WithAlpha(0)).ExtendsToWindow = true;
        var restaurant = Parts.Picture(b.Room, "RestorantHolder", pieces[2], 0, RestaurantY, 1920, 700).Owner;
        b.Restaurant = restaurant;
        Parts.Picture(restaurant, "BurgerPosterImage", pieces[7], 790, InRestaurant(200), 240, 320);
    }

    public static void BuildCounter(GamePlayBuild b)
    {
        var pieces = GamePlayBuild.Art.Worlds[0].Pieces;
        var r = b.Restaurant;
        var table = UiFactory.Rect(r, "TableHolder", 0, InRestaurant(-385), 1920, 310);
        for (var i = 0; i < TablePieces; i++)
        {
            // Eight panels side by side make the front; the ninth sits over the middle two and is
            // blank until a world that has it dresses it.
            var x = i < 8 ? -840 + (i * 240) : 0;
            Parts.Picture(table, "TablePiece" + (i + 1), i < 8 ? pieces[9] : GamePlaySprites.Empty, x, 0, i < 8 ? 240 : 200, 310);
        }
        Parts.Picture(r, "LeftLegImage", pieces[5], -922, InRestaurant(-385), 76, 310);
        Parts.Picture(r, "RightLegImage", pieces[5], 922, InRestaurant(-385), 76, 310);
        Parts.Picture(r, "TableHolderImage", pieces[6], 0, InRestaurant(-150), 1920, 160);
    }

    /// <summary>The tick and cross the level takes its badge pictures from: live, but never seen.</summary>
    public static void BuildReferenceImages(GamePlayBuild b)
    {
        var counter = GamePlayBuild.Art.Counter;
        var holder = UiFactory.Rect(b.Room, "ReferenceImage", 0, 0, 4, 4);
        Parts.Picture(holder, "CorrectImage", counter.BadgeTick, 0, 0, 4, 4, Color.White.WithAlpha(0));
        Parts.Picture(holder, "IncorrectImage", counter.BadgeCross, 0, 0, 4, 4, Color.White.WithAlpha(0));
    }

    /// <summary>The frost over the whole counter during a time freeze (it lets clicks through).</summary>
    public static void BuildIceOverlay(GamePlayBuild b)
    {
        var ice = UiFactory.Stretch(b.Room, "IceHolderBg");
        Parts.Cover(ice, Art.Animations.ClockClips.Ice, GamePlayBuild.Art.Counter.IceBackground, Color.White.WithAlpha(0)).ExtendsToWindow = true;
        Parts.Animate(ice, null, Art.Animations.ClockClips.IceArriving(), Art.Animations.ClockClips.IceDeparting());
    }
}
