/*
 * Checks two display components on objects built in a headless scene. The sorting component copies
 * its layer name and order to the object's picture or text and to its particle emitter, and logs a
 * line for each one it changes. That has happened by the time the harness is built, so those
 * assertions need no step. The particle scaler, in contrast, records its scale only once frames
 * run.
 */
using Mulbrecook.Display;
using Mulbrecook.Engine.Particles;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Tests.Display;

public class SortingAndParticleTests
{
    [Fact]
    public void A_picture_and_its_particles_are_both_lifted_onto_the_layer_each_with_a_lime_line()
    {
        Image? image = null;
        ParticleEmitter? particles = null;
        using var h = new DisplayHarness(s =>
        {
            var o = s.CreateRoot("Sparkle");
            image = o.AddComponent<Image>();
            particles = o.AddComponent<ParticleEmitter>();
            var sorter = o.AddComponent<SetSortingLayer>();
            sorter.sortingLayerName = "Effects";
            sorter.sortingOrder = 7;
        });

        Assert.Equal(("Effects", 7), (image!.SortingLayerName, image.SortingOrder));
        Assert.Equal(("Effects", 7), (particles!.SortingLayerName, particles.SortingOrder));
        // Both lines have the same text, the object's name in lime followed by the layer name, so
        // the count is what shows that picture and particles were each handled.
        Assert.Equal(2, h.Headless.Log.Lines.Count(l => l == "<color=lime>Sparkle</color>Effects"));
    }

    [Fact]
    public void The_renderer_is_the_first_picture_or_text_of_the_object()
    {
        Label? label = null;
        Image? image = null;
        using var h = new DisplayHarness(s =>
        {
            var o = s.CreateRoot("Title");
            label = o.AddComponent<Label>();
            image = o.AddComponent<Image>();
            var sorter = o.AddComponent<SetSortingLayer>();
            sorter.sortingLayerName = "UI";
            sorter.sortingOrder = -2;
        });

        Assert.Equal(("UI", -2), (label!.SortingLayerName, label.SortingOrder));
        // The label was added first and is the one taken. The picture behind it keeps the
        // defaults, no layer name and order 0, so the order in which components are added matters.
        Assert.Equal((null, 0), (image!.SortingLayerName, image.SortingOrder));
        Assert.Single(h.Headless.Log.Lines, l => l == "<color=lime>Title</color>UI");
    }

    [Fact]
    public void An_object_with_nothing_to_sort_is_left_alone_and_logs_nothing()
    {
        Image? childImage = null;
        using var h = new DisplayHarness(s =>
        {
            var o = s.CreateRoot("Empty");
            childImage = o.CreateChild("Child").AddComponent<Image>();
            var sorter = o.AddComponent<SetSortingLayer>();
            sorter.sortingLayerName = "Overlay";
            sorter.sortingOrder = 3;
        });
        h.Headless.Step(2);

        // The search stays on the object itself: the child's picture is not found, so its layer
        // stays unset and no line is logged, even after two frames.
        Assert.Empty(h.Headless.Log.Lines);
        Assert.Null(childImage!.SortingLayerName);
    }

    [Fact]
    public void The_particle_scaler_remembers_its_scale_when_it_starts_and_leaves_the_particles_and_object_as_they_are()
    {
        ParticleEmitter? particles = null;
        ParticleScaler? scaler = null;
        using var h = new DisplayHarness(s =>
        {
            var o = s.CreateRoot("Smoke");
            particles = o.AddComponent<ParticleEmitter>();
            scaler = o.AddComponent<ParticleScaler>();
            scaler.particleScale = 2.5f;
        });
        // Loading the scene does not copy the scale yet; it is taken in the frames stepped below.
        Assert.Equal(0f, scaler!.prevScale);
        Assert.True(scaler.alsoScaleObject);

        h.Headless.Step(3);

        Assert.Equal(2.5f, scaler.prevScale);
        // A particle scale of 2.5 reaches neither the emitter's size nor the object's own scale,
        // although alsoScaleObject is on.
        Assert.Equal(1f, particles!.SizeScale);
        Assert.Equal(System.Numerics.Vector3.One, SceneObjectScale(h, "Smoke"));
    }

    private static System.Numerics.Vector3 SceneObjectScale(DisplayHarness h, string path) => h.Host.Require(path).Transform.LocalScale;
}
