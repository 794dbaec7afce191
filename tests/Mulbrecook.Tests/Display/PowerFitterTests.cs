/*
 * Checks how an object's scale is fitted to the screen's shape and to its canvas. Each test builds
 * a small scene, sets the inputs, steps the headless host and reads the object's local scale. The
 * fitter works anew on each frame, so a change of screen size or a missing canvas shows on the
 * next step.
 */
using System.Numerics;
using Mulbrecook.Display;
using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Tests.Display;

public class PowerFitterTests
{
    // Screen pixels, canvas rectangle, canvas x scale, base factor, fitted scale.
    [Theory]
    [InlineData(2000, 1000, 1000, 500, 1, 10000, 0.04)]
    [InlineData(1920, 1080, 1920, 1080, 1, 10000, 0.0085733877)]
    [InlineData(2000, 1000, 1000, 500, 2, 10000, 0.02)]
    [InlineData(1000, 1000, 100, 100, 1, 10000, 1)]
    [InlineData(2400, 1080, 1920, 1080, 0.5, 5000, 0.0107167353)]
    public void The_object_is_scaled_to_the_screen_shape_and_the_canvas_every_frame(
        float screenW, float screenH, float canvasW, float canvasH, float canvasScale, float factor, float expected)
    {
        // The rows fit screenW / screenH × factor / (canvasW × canvasH) / canvasScale. The first
        // gives 2 × 10000 / 500000 / 1 = 0.04; a canvas scale of 2 halves that to 0.02.
        SceneObject? fitted = null;
        using var h = new DisplayHarness(s =>
        {
            var canvas = s.CreateRoot("Canvas");
            canvas.Transform.SizeDelta = new Vector2(canvasW, canvasH);
            canvas.Transform.LocalScale = new Vector3(canvasScale, canvasScale, 1);
            fitted = canvas.CreateChild("Fitted");
            var fitter = fitted.AddComponent<PowerFitter>();
            fitter.canvas = canvas;
            fitter.defScaleValue = factor;
        });
        h.Host.ScreenSize = new Vector2(screenW, screenH);

        h.Headless.Step(2);

        var scale = fitted!.Transform.LocalScale;
        // The tolerance is relative, as the expected scales run from under 0.01 up to 1.
        Assert.Equal(expected, scale.X, expected * 1e-5);
        Assert.Equal(scale.X, scale.Y);
        Assert.Equal(scale.X, scale.Z);

        // A resized window is followed on the next frame.
        h.Host.ScreenSize = new Vector2(screenW * 2, screenH);
        h.Headless.Step();
        // Doubling the width alone doubles the screen's ratio, and with it the scale.
        Assert.Equal(expected * 2, fitted.Transform.LocalScale.X, expected * 2e-5);
    }

    [Fact]
    public void Without_a_canvas_every_frame_logs_an_error_and_the_scale_stays()
    {
        SceneObject? fitted = null;
        using var h = new DisplayHarness(s =>
        {
            fitted = s.CreateRoot("Fitted");
            fitted.Transform.LocalScale = new Vector3(3, 3, 3);
            fitted.AddComponent<PowerFitter>();
        });

        h.Headless.Step(3);

        // One error for each of the three frames: the fitter goes on trying after a failure.
        Assert.Equal(3, h.Headless.Log.ErrorCount);
        Assert.Contains(h.Headless.Log.Lines, l => l.Contains("Fitted", StringComparison.Ordinal) && l.Contains("canvas", StringComparison.Ordinal));
        Assert.Equal(new Vector3(3, 3, 3), fitted!.Transform.LocalScale);
    }

    [Fact]
    public void The_default_base_factor_is_ten_thousand()
    {
        Assert.Equal(10000f, new PowerFitter().defScaleValue);
    }
}
