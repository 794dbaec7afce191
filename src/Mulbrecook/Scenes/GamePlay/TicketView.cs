using System.Numerics;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// Lays the order ticket out for the order it shows and marks what the tray already holds. The
/// burger's layers share the ticket's height between them, so a tall order packs them closer and a
/// short one shows them larger, none over another or over the title; the side dishes keep their
/// fixed places, in a row under the burger or, when nothing else is ordered, large in the middle.
/// A layer or side dish already on the tray is dimmed and ticked; a cleared tray clears the ticks.
/// In high contrast the paper is plain and boldly framed, the title black and every picture ringed in black.
/// It reads only the pictures of the ticket and the tray, each frame, and allocates nothing.
/// </summary>
public sealed class TicketView : Behaviour
{
    /// <summary>The ticket's size in its own units.</summary>
    public const float Width = 290, Height = 500;

    /// <summary>The band under the title where the burger may stand.</summary>
    public const float BurgerTop = 168, BurgerBottomWithSides = -152, BurgerBottom = -214;

    /// <summary>The side dishes' row under the burger.</summary>
    public const float SideRowY = -194, SideRowSize = 66, SideRowGap = 4;

    /// <summary>The side dishes' grid when they are the whole order.</summary>
    public const float SideGridSize = 118, SideGridGap = 14, SideGridY = -10;

    /// <summary>The largest step between two layers, and the widest a layer is drawn.</summary>
    public const float MaxPitch = 46, MaxLayerWidth = 250;

    /// <summary>A layer's picture is this many steps tall (its food fills about the middle half).</summary>
    public const float LayerHeightInPitches = 1.8f;

    /// <summary>The top bun sits this many steps higher than the others: its crust reaches down over the layer below.</summary>
    public const float TopBunLift = 0.45f;

    private const float DoneAlpha = 0.42f;

    // In high contrast every picture on the ticket is ringed in near-black.
    private const float ContrastOutlineWidth = 3f;
    private static readonly Color ContrastOutline = new(0.06f, 0.06f, 0.08f, 1f);

    private readonly Image[] _layers = new Image[10];
    private readonly Image[] _tray = new Image[10];
    private readonly Image[] _sides = new Image[4];
    private readonly Image[] _traySides = new Image[4];
    private readonly SceneObject[] _layerTicks = new SceneObject[10];
    private readonly SceneObject[] _sideTicks = new SceneObject[4];
    private Image? _paper;
    private Label? _title;
    private Sprite? _plainPaper, _contrastPaper;
    private Color _titleColor;
    private bool _contrast;

    /// <summary>Connects the ticket's and the tray's places; called once by the scene's builder.</summary>
    public void Connect(SceneObject ticketBurger, SceneObject ticketSides, SceneObject trayBurger, SceneObject traySides)
    {
        _paper = Owner.RequireComponent<Image>();
        _title = Owner.Require("Title").RequireComponent<Label>();
        _plainPaper = _paper.Sprite;
        _titleColor = _title.Color;
        for (var p = 0; p < 10; p++)
        {
            _layers[p] = ticketBurger.GetChild(p).RequireComponent<Image>();
            _tray[p] = trayBurger.GetChild(p).RequireComponent<Image>();
            _layerTicks[p] = ticketBurger.GetChild(p).Require("Tick");
        }
        for (var s = 0; s < 4; s++)
        {
            _sides[s] = ticketSides.GetChild(s).RequireComponent<Image>();
            _traySides[s] = traySides.GetChild(s).RequireComponent<Image>();
            _sideTicks[s] = ticketSides.GetChild(s).Require("Tick");
        }
    }

    /// <summary>The paper the ticket shows in high contrast.</summary>
    public void UseContrastPaper(Sprite paper) => _contrastPaper = paper;

    /// <summary>The step between two layers of an order <paramref name="layers"/> high.</summary>
    public static float PitchFor(int layers, bool withSides)
    {
        var bottom = withSides ? BurgerBottomWithSides : BurgerBottom;
        return MathF.Min(MaxPitch, (BurgerTop - bottom) / (Math.Max(1, layers) + TopBunLift));
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (_layers[0] == null)
        {
            return;
        }
        if (Host!.Readability.HighContrast != _contrast)
        {
            _contrast = !_contrast;
            _paper!.Sprite = _contrast && _contrastPaper != null ? _contrastPaper : _plainPaper;
            _title!.Color = _contrast ? Color.Black : _titleColor;
            foreach (var picture in _layers)
            {
                Outline(picture);
            }
            foreach (var picture in _sides)
            {
                Outline(picture);
            }
        }
        var layers = 0;
        while (layers < 10 && Shows(_layers[layers]))
        {
            layers++;
        }
        var sides = 0;
        for (var s = 0; s < 4; s++)
        {
            sides += Shows(_sides[s]) ? 1 : 0;
        }
        LayOutBurger(layers, sides > 0);
        LayOutSides(layers == 0 && sides > 0);

        var placed = 0;
        while (placed < 10 && Shows(_tray[placed]))
        {
            placed++;
        }
        for (var p = 0; p < 10; p++)
        {
            var done = p < placed && p < layers;
            _layers[p].Color = done ? Color.White.WithAlpha(DoneAlpha) : Color.White;
            Show(_layerTicks[p], done);
        }
        for (var s = 0; s < 4; s++)
        {
            var done = Shows(_sides[s]) && Shows(_traySides[s]);
            _sides[s].Color = done ? Color.White.WithAlpha(DoneAlpha) : Color.White;
            Show(_sideTicks[s], done);
        }
    }

    private void LayOutBurger(int layers, bool withSides)
    {
        var pitch = PitchFor(layers, withSides);
        var height = pitch * LayerHeightInPitches;
        var width = MathF.Min(MaxLayerWidth, height * 3);
        var bottom = withSides ? BurgerBottomWithSides : BurgerBottom;
        // The stack stands in the middle of its band.
        var first = ((BurgerTop + bottom) / 2f) - (pitch * (layers - 1 + TopBunLift) / 2f);
        for (var p = 0; p < 10; p++)
        {
            var t = _layers[p].Owner.Transform;
            var lift = p == layers - 1 && p > 0 ? TopBunLift * pitch : 0;
            t.AnchoredPosition = new Vector2(0, first + (p * pitch) + lift);
            t.SizeDelta = new Vector2(width, height);
            _layerTicks[p].Transform.AnchoredPosition = new Vector2((width / 2f) - 6, 0);
        }
    }

    private void LayOutSides(bool alone)
    {
        for (var s = 0; s < 4; s++)
        {
            var t = _sides[s].Owner.Transform;
            if (alone)
            {
                var step = SideGridSize + SideGridGap;
                t.AnchoredPosition = new Vector2((s % 2 == 0 ? -0.5f : 0.5f) * step, SideGridY + (s < 2 ? 0.5f : -0.5f) * step);
                t.SizeDelta = new Vector2(SideGridSize, SideGridSize);
            }
            else
            {
                t.AnchoredPosition = new Vector2((s - 1.5f) * (SideRowSize + SideRowGap), SideRowY);
                t.SizeDelta = new Vector2(SideRowSize, SideRowSize);
            }
            _sideTicks[s].Transform.AnchoredPosition = new Vector2(t.SizeDelta.X * 0.32f, -t.SizeDelta.Y * 0.32f);
        }
    }

    private void Outline(Image picture)
    {
        picture.OutlineColor = _contrast ? ContrastOutline : Color.Clear;
        picture.OutlineWidth = _contrast ? ContrastOutlineWidth : 0;
    }

    private static bool Shows(Image image) => image.Sprite != null && !ReferenceEquals(image.Sprite, GamePlaySprites.Empty);

    private static void Show(SceneObject o, bool shown)
    {
        if (o.ActiveSelf != shown)
        {
            o.SetActive(shown);
        }
    }
}
