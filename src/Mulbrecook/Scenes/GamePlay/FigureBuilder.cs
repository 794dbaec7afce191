using System.Numerics;
using Mulbrecook.Art;
using Mulbrecook.Art.Animations;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Particles;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// Builds the jointed customer figure from its layout: every node becomes an object placed at its
/// joint, the images wear a look, and the head gets the holder of the mood effects (smoke from
/// both ears, a sweat drop).
/// </summary>
internal static class FigureBuilder
{
    /// <summary>Builds the figure below <paramref name="holder"/> and returns its images by name.</summary>
    public static Dictionary<string, Image> Build(SceneObject holder, CharacterLook look)
    {
        var nodes = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        var parts = new Dictionary<string, CharacterFigurePart>(StringComparer.Ordinal);
        var images = new Dictionary<string, Image>(StringComparer.Ordinal);
        foreach (var part in CharacterFigureLayout.Parts)
        {
            var parent = part.Parent == null ? holder : nodes[part.Parent];
            var o = parent.CreateChild(part.Name);
            var t = o.Transform;
            // Positions are measured from the parent's pivot, so anchor each node there.
            var anchor = part.Parent == null ? new Vector2(0.5f, 0.5f) : PivotOf(parts[part.Parent]);
            t.AnchorMin = anchor;
            t.AnchorMax = anchor;
            t.Pivot = new Vector2(part.PivotX, part.PivotY);
            t.SizeDelta = new Vector2(part.Width, part.Height);
            t.AnchoredPosition = new Vector2(part.X, part.Y);
            if (part.MirrorX)
            {
                t.LocalScale = new Vector3(-1, 1, 1);
            }
            if (part.IsImage)
            {
                var img = o.AddComponent<Image>();
                img.Sprite = CharacterFigureLayout.SpriteFor(look, part.Name);
                img.BlocksClicks = false;
                images[part.Name] = img;
            }
            o.SetActive(part.ShownByDefault);
            nodes[part.Name] = o;
            parts[part.Name] = part;
        }
        AddHeadEffects(nodes["head"], PivotOf(parts["head"]));
        return images;
    }

    /// <summary>The figure's 43 images as the look composer takes them.</summary>
    public static CharacterChanger.CharacterSprites References(Dictionary<string, Image> images)
    {
        var refs = new CharacterChanger.CharacterSprites();
        foreach (var name in CharacterFigureLayout.ImageNames)
        {
            var field = typeof(CharacterChanger.CharacterSprites).GetField(name)
                ?? throw new InvalidOperationException($"the look composer has no image '{name}'");
            field.SetValue(refs, images[name]);
        }
        return refs;
    }

    /// <summary>The 21 looks as the look composer takes them.</summary>
    public static CharacterChanger.CharacterStruct[] Looks(IReadOnlyList<CharacterLook> looks)
    {
        var result = new CharacterChanger.CharacterStruct[looks.Count];
        for (var i = 0; i < looks.Count; i++)
        {
            var l = looks[i];
            result[i] = new CharacterChanger.CharacterStruct
            {
                head = l.head,
                body = l.body,
                upperArm = l.upperArm,
                lowerArm = l.lowerArm,
                neck = l.neck,
                fist1 = l.fist1,
                fist2 = l.fist2,
                leg = l.leg,
                eyeOutlineNormal = l.eyeOutlineNormal,
                eyeWhiteNormal = l.eyeWhiteNormal,
                eyeOutlineMad = l.eyeOutlineMad,
                eyeWhiteMad = l.eyeWhiteMad,
                eyeLidOpen = l.eyeLidOpen,
                eyeLidClosed = l.eyeLidClosed,
                mouthSad = l.mouthSad,
                mouthNormal = l.mouthNormal,
                mouthMad = l.mouthMad,
                mouthHappy = l.mouthHappy,
                eyeBall = l.eyeBall,
                eyeBag = l.eyeBag,
                eyeBrown = l.eyeBrown,
                nose = l.nose,
                whiteCircle = l.whiteCircle,
                downAccessory = l.downAccessory,
                upAccessory = l.upAccessory,
            };
        }
        return result;
    }

    private static Vector2 PivotOf(CharacterFigurePart p) => new(p.PivotX, p.PivotY);

    // Smoke puffs from both sides of the head and a drop of sweat on the brow, ridden by the head.
    private static void AddHeadEffects(SceneObject head, Vector2 headPivot)
    {
        var fx = head.CreateChild(FigurePaths.HeadEffects);
        fx.Transform.AnchorMin = headPivot;
        fx.Transform.AnchorMax = headPivot;
        fx.Transform.SizeDelta = Vector2.Zero;
        var particles = UiFactory.Rect(fx, FigurePaths.Particles, 0, 0, 0, 0);
        // Child 0 is the right-hand smoke, child 1 the left: the level's code hides and shows them by index.
        Smoke(particles, "SmokeParticleRight", 150, 150, 20);
        Smoke(particles, "SmokeParticleLeft", -150, 150, 160);
        particles.SetActive(false);
        var sweat = Parts.Picture(fx, FigurePaths.Sweat, GamePlaySprites.SweatDrop, 84, 176, 34, 48, Color.White.WithAlpha(0));
        sweat.Owner.SetActive(false);
    }

    private static void Smoke(SceneObject parent, string name, float x, float y, float direction)
    {
        var o = UiFactory.Rect(parent, name, x, y, 10, 10);
        var e = o.AddComponent<ParticleEmitter>();
        e.Sprite = GamePlayBuild.Art.Counter.Smoke;
        e.Rate = 14;
        e.Lifetime = 0.9f;
        e.StartSize = 36;
        e.EndSize = 96;
        e.Speed = 150;
        e.Direction = direction;
        e.Spread = 18;
        e.Gravity = -60;
        e.Spin = 90;
        e.StartColor = new Color(0.92f, 0.92f, 0.92f, 0.9f);
        e.EndColor = new Color(0.6f, 0.6f, 0.6f, 0f);
        e.MaxParticles = 24;
    }
}
