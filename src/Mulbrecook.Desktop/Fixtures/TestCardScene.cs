/*
 * Builds a fixed 1920 x 1080 scene whose element sizes, colours and fractions are known in
 * advance. Register gives the host the Build delegate under the scene's name; Build then fills the
 * scene it receives. Small helpers create a child, place it from its parent's centre and, except
 * for fills, return it for further changes; fills and buttons start as plain blocks. Build also
 * hands the behaviour on the canvas the objects it drives, which links the scene to the click
 * counter and to the static state that scripts set.
 */
using System.Numerics;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.Particles;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Desktop.Fixtures;

/// <summary>
/// A scene with one of every element kind the renderer draws, at fixed places, so that a screenshot
/// of it can be checked pixel by pixel: solid and sprite images with tints, the three fill methods,
/// rotation and scale, a picture keeping its proportions, labels with markup, outline and wrapping,
/// normal, pressed and disabled buttons, a clipped scroll view, a faded group and particles.
/// </summary>
public static class TestCardScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "TestCard";

    /// <summary>The background colour.</summary>
    public static readonly Color Background = new(0.1f, 0.12f, 0.16f);

    /// <summary>The tint of "TintedPanel".</summary>
    public static readonly Color PanelTint = new(1f, 0.2f, 0.2f);

    /// <summary>Registers the scene with a host.</summary>
    public static void Register(Engine.Hosting.GameHost host) => host.Scenes.Register(Name, Build);

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        var canvas = scene.CreateRoot("Canvas");
        canvas.Transform.SizeDelta = new Vector2(1920, 1080);
        // Each build makes a new behaviour, so its Clicks start at 0 while
        // TestCardState.totalClicks runs on. Its object references are filled in further down;
        // HeldButton must be set before OnStarted reads it.
        var card = canvas.AddComponent<TestCardBehaviour>();

        Block(canvas, "Background", Vector2.Zero, new Vector2(1920, 1080), Background).Transform.Stretch();

        // Row 1: tints and fills, all 200 x 200 solid blocks so fractions can be measured.
        var tinted = Block(canvas, "TintedPanel", new Vector2(-800, 350), new Vector2(200, 120), PanelTint);
        tinted.GetComponent<Image>()!.Sprite = TestCardArt.Panel;
        Block(canvas, "SolidBlock", new Vector2(-550, 350), new Vector2(200, 200), Color.Green);
        // The amounts are fractions of a 200-unit square: 0.25 across shows a strip 50 wide, 0.5
        // vertically shows 100 of the height, and 0.75 radially shows 270 degrees.
        Fill(canvas, "FillHorizontal", new Vector2(-300, 350), FillMethod.Horizontal, false, 0.25f);
        Fill(canvas, "FillVertical", new Vector2(-50, 350), FillMethod.Vertical, true, 0.5f);
        Fill(canvas, "FillRadial", new Vector2(200, 350), FillMethod.Radial, false, 0.75f);
        var rotated = Block(canvas, "Rotated", new Vector2(450, 350), new Vector2(140, 140), new Color(1f, 0.6f, 0f));
        // In degrees; a 140-unit square turned by 45 spans about 198 units, so it stays within the
        // 200 its neighbours take.
        rotated.Transform.Rotation = 45;
        var star = Block(canvas, "Star", new Vector2(700, 350), new Vector2(100, 100), Color.White);
        star.GetComponent<Image>()!.Sprite = TestCardArt.Star;
        star.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);

        // Row 2: labels.
        var title = TextLabel(canvas, "Title", new Vector2(-500, 120), new Vector2(800, 110), "Mulbrecook", 90, Color.White, bold: true, outline: Color.Black);
        TextLabel(canvas, "RichText", new Vector2(350, 120), new Vector2(900, 80), "<color=yellow>Yellow</color> <b>bold</b> <i>italic</i> <size=60>big</size>", 44, Color.White);
        // Fifty-three characters at size 36 cannot fit in a width of 500, so the text must break
        // once WordWrap is on.
        var wrapped = TextLabel(canvas, "Wrapped", new Vector2(-500, -20), new Vector2(500, 150), "A long line of words that has to wrap onto more lines", 36, new Color(0.8f, 0.9f, 1f));
        wrapped.GetComponent<Label>()!.WordWrap = true;
        wrapped.GetComponent<Label>()!.Alignment = TextAlignment.TopLeft;

        // Row 3: buttons.
        ButtonObject(canvas, "NormalButton", new Vector2(-700, -250), "Normal", true);
        // Looks like any enabled button here; the behaviour's OnStarted queues a pointer press at
        // its centre, and that gives the pressed look.
        var held = ButtonObject(canvas, "PressedButton", new Vector2(-400, -250), "Pressed", true);
        ButtonObject(canvas, "DisabledButton", new Vector2(-100, -250), "Disabled", false);
        var click = ButtonObject(canvas, "ClickButton", new Vector2(200, -250), "Click", true);
        click.GetComponent<Button>()!.OnClick(card.CountClick);
        click.GetComponent<Button>()!.Shortcut = Key.C;
        var save = ButtonObject(canvas, "SaveButton", new Vector2(500, -250), "Save", true);
        save.GetComponent<Button>()!.OnClick(card.SaveClicks);
        card.HeldButton = held;
        card.Title = title.GetComponent<Label>();
        card.Star = star;
        card.Counter = TextLabel(canvas, "ClickCounter", new Vector2(200, -360), new Vector2(300, 60), "Clicks: 0", 40, Color.White).GetComponent<Label>();

        // Row 4: clipping, a faded group, particles and a hidden object.
        var mask = Block(canvas, "ScrollMask", new Vector2(-700, -450), new Vector2(300, 120), new Color(0.25f, 0.25f, 0.3f));
        mask.AddComponent<RectMask>();
        // Relative to the mask's centre the content runs from y 60 down to -180, while the mask
        // ends at -60. The tops meet, and the lower 120 units, half the content, are clipped.
        Block(mask, "Content", new Vector2(0, -60), new Vector2(200, 240), Color.Yellow);
        var group = Block(canvas, "FadedGroup", new Vector2(-300, -450), new Vector2(200, 120), Color.White);
        group.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var sparks = canvas.CreateChild("Sparks");
        sparks.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(100, -450), new Vector2(10, 10));
        // At 30 dots a second, each living 1.2 seconds, about 36 are alive once the emitter has
        // run that long; an earlier screenshot shows fewer.
        sparks.AddComponent(new ParticleEmitter { Sprite = TestCardArt.Dot, Rate = 30, Lifetime = 1.2f, StartSize = 30, EndSize = 60, Speed = 100, StartColor = new Color(1f, 0.8f, 0.3f), EndColor = new Color(1f, 0.3f, 0f, 0f) });
        var aspect = Block(canvas, "AspectPanel", new Vector2(700, -450), new Vector2(360, 120), new Color(0.3f, 1f, 0.6f));
        aspect.GetComponent<Image>()!.Sprite = TestCardArt.ButtonFace;
        // The 240 x 100 picture scales by 1.2 to the box's height, giving 288 x 120 and leaving 36
        // units free on either side.
        aspect.GetComponent<Image>()!.PreserveAspect = true;
        var hidden = Block(canvas, "HiddenBlock", new Vector2(400, -450), new Vector2(100, 100), Color.Red);
        // Hides the block until the first update; from then on OnUpdate applies
        // TestCardState.showHidden every frame, overriding any direct SetActive.
        hidden.SetActive(false);
        card.HiddenBlock = hidden;
    }

    private static SceneObject Block(SceneObject parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var o = parent.CreateChild(name);
        o.Transform.Place(new Vector2(0.5f, 0.5f), position, size);
        o.AddComponent(new Image { Color = color });
        return o;
    }

    private static void Fill(SceneObject parent, string name, Vector2 position, FillMethod method, bool fromEnd, float amount)
    {
        var o = Block(parent, name, position, new Vector2(200, 200), Color.White);
        var image = o.GetComponent<Image>()!;
        image.FillMethod = method;
        image.FillFromEnd = fromEnd;
        image.FillAmount = amount;
    }

    /// <summary>
    /// A null outline becomes Color.Clear, which cannot itself be a default argument because it is
    /// no compile-time constant. The width stays 4 either way, so the colour alone decides whether
    /// an outline shows.
    /// </summary>
    private static SceneObject TextLabel(SceneObject parent, string name, Vector2 position, Vector2 size, string text, float fontSize, Color color, bool bold = false, Color? outline = null)
    {
        var o = parent.CreateChild(name);
        o.Transform.Place(new Vector2(0.5f, 0.5f), position, size);
        o.AddComponent(new Label { Text = text, FontSize = fontSize, Color = color, Bold = bold, OutlineColor = outline ?? Color.Clear, OutlineWidth = 4 });
        return o;
    }

    private static SceneObject ButtonObject(SceneObject parent, string name, Vector2 position, string caption, bool interactable)
    {
        var o = Block(parent, name, position, new Vector2(240, 100), Color.White);
        o.GetComponent<Image>()!.Sprite = TestCardArt.ButtonFace;
        o.AddComponent(new Button { Interactable = interactable });
        var text = TextLabel(o, "Text", Vector2.Zero, new Vector2(220, 80), caption, 40, Color.White);
        // Margins of 10 inside the 240 x 100 face leave 220 x 80 for the caption, the same size as
        // passed above.
        text.Transform.Stretch(10, 10, 10, 10);
        return o;
    }
}
