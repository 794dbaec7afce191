using Mulbrecook.Art.Ui;
using Mulbrecook.Engine.Art;
using Mulbrecook.Records;

namespace Mulbrecook.Art;

/// <summary>The record's pictures: a badge per achievement picture (earned and locked), the toast's card and the menu's records icon.</summary>
public sealed class RecordsArt
{
    /// <summary>The sheet name the record's pictures register under.</summary>
    public const string Sheet = "records";

    private readonly Sprite[] _earned;
    private readonly Sprite[] _locked;

    /// <summary>Makes and registers the pictures.</summary>
    public RecordsArt(SpriteRegistry registry)
    {
        var kinds = Enum.GetValues<BadgeKind>();
        _earned = new Sprite[kinds.Length];
        _locked = new Sprite[kinds.Length];
        foreach (var kind in kinds)
        {
            var k = kind;
            _earned[(int)k] = Make(registry, "Badge" + k, 128, 128, (c, w, h) => RecordPainters.Badge(c, w, h, k, true));
            _locked[(int)k] = Make(registry, "Badge" + k + "Locked", 128, 128, (c, w, h) => RecordPainters.Badge(c, w, h, k, false));
        }
        ToastCard = Make(registry, "ToastCard", 390, 130, RecordPainters.ToastCard);
        IconRecords = Make(registry, "IconRecords", 128, 128, (c, w, h) =>
        {
            Ink.BeginFitted(c, w, h, 128);
            Emblems.Trophy(c, 64, 66, 100);
            c.Restore();
        });
    }

    /// <summary>The card an achievement's toast is shown on.</summary>
    public Sprite ToastCard { get; }

    /// <summary>The main menu's records button icon.</summary>
    public Sprite IconRecords { get; }

    /// <summary>The badge of an achievement picture, earned or locked.</summary>
    public Sprite Badge(BadgeKind kind, bool earned) => (earned ? _earned : _locked)[(int)kind];

    /// <summary>A chart of one world's levels, painted from the bars given (a new picture each time, so it shows the record as it stands).</summary>
    public static Sprite Chart(string name, IReadOnlyList<ChartBar> bars) =>
        new(name, 1500, 330, new DelegatePainter((c, w, h) => RecordPainters.Chart(c, w, h, bars)));

    private static Sprite Make(SpriteRegistry registry, string name, float w, float h, Action<IVectorCanvas, float, float> paint) =>
        registry.Add(Sheet, new Sprite(name, w, h, new DelegatePainter(paint)));
}
