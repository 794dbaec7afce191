/*
 * Checks how a button's state is worked out and what that state does to its colour.
 * ButtonLook.StateOf reads the button and the groups above it in a real scene, and ButtonLook.Tint
 * turns a state into a colour without needing a scene.
 */
using Mulbrecook.Desktop.Rendering;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Desktop.Tests.Rendering;

public sealed class ButtonLookTests
{
    [Fact]
    public void Pressed_is_darker_and_disabled_darker_still_and_fainter()
    {
        var c = new Color(0.8f, 0.6f, 0.4f, 1f);
        var pressed = ButtonLook.Tint(c, ButtonVisualState.Pressed);
        var disabled = ButtonLook.Tint(c, ButtonVisualState.Disabled);
        Assert.Equal(c, ButtonLook.Tint(c, ButtonVisualState.Normal));
        Assert.Equal(c, ButtonLook.Tint(c, ButtonVisualState.Hovered));
        Assert.True(pressed.R < c.R && pressed.G < c.G && pressed.B < c.B && pressed.A == 1f);
        Assert.True(disabled.R < pressed.R && disabled.A < 1f);
        // Red and green keep their ratio, so pressing darkens by one common factor and does not
        // shift the hue.
        Assert.Equal(c.R / c.G, pressed.R / pressed.G, 0.001f);
    }

    [Fact]
    public void A_button_looks_disabled_when_it_or_a_group_above_it_cannot_be_clicked()
    {
        using var host = new GameHost(new HostOptions());
        CanvasGroup? group = null;
        Button? button = null;
        // The scene's builder fills the two captured variables when LoadNow runs it, so they are
        // null until then.
        host.Scenes.Register("S", scene =>
        {
            var root = scene.CreateRoot("Root");
            group = root.AddComponent(new CanvasGroup());
            button = root.CreateChild("B").AddComponent(new Button());
        });
        host.Scenes.LoadNow("S");
        Assert.Equal(ButtonVisualState.Normal, ButtonLook.StateOf(button!));
        group!.Interactable = false;
        Assert.Equal(ButtonVisualState.Disabled, ButtonLook.StateOf(button!));
        // The group is switched back on first, so that the button's own flag is the only cause
        // left for the second Disabled.
        group.Interactable = true;
        button!.Interactable = false;
        Assert.Equal(ButtonVisualState.Disabled, ButtonLook.StateOf(button));
    }
}
