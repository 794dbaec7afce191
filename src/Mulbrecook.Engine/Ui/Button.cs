using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Engine.Ui;

/// <summary>
/// A clickable rectangle. The topmost live, interactable button under the pointer takes the click;
/// a keyboard shortcut presses it too. While hovered or pressed the renderer shows its feedback.
/// </summary>
public sealed class Button : Component
{
    private List<Action> _handlers = [];

    /// <summary>Whether the button reacts.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>A key that presses the button when it is the topmost live one with that key.</summary>
    public Key Shortcut { get; set; } = Key.None;

    /// <summary>A second key that presses it (Space beside Enter, say).</summary>
    public Key SecondShortcut { get; set; } = Key.None;

    /// <summary>Where the focus starts on a screen with no button pressed by Enter (a pop-up's first tab).</summary>
    public bool PreferredFocus { get; set; }

    /// <summary>Name of the operation bound in the scene, for dumps ("LevelGenerator.StartGame").</summary>
    public string? BindingName { get; set; }

    /// <summary>True while the pointer is over it (set by the host's input step).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>True while a press that began on it is held.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Adds a click handler.</summary>
    public void OnClick(Action handler) => _handlers.Add(handler);

    /// <summary>Removes every click handler.</summary>
    public void ClearHandlers() => _handlers.Clear();

    /// <summary>Number of click handlers.</summary>
    public int HandlerCount => _handlers.Count;

    /// <summary>Runs the click handlers as a click does; a failing handler is logged and the next runs.</summary>
    public void Click()
    {
        for (var i = 0; i < _handlers.Count; i++)
        {
            try
            {
                _handlers[i]();
            }
            catch (Exception e)
            {
                Host?.Log.Exception($"click on '{Owner.PathName}'", e);
            }
        }
    }

    /// <summary>True when a click would reach it: live, enabled, interactable and not under a non-interactable group.</summary>
    public bool CanBeClicked
    {
        get
        {
            if (!Interactable || !IsActiveAndEnabled)
            {
                return false;
            }
            for (var o = Owner; o != null; o = o.Parent)
            {
                var g = o.GetComponent<CanvasGroup>();
                if (g != null && !g.Interactable)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnCloned()
    {
        IsHovered = false;
        IsPressed = false;
        _handlers = [.. _handlers];
    }

    /// <summary>After a template copy: a handler bound to a component of the template calls the copy's component instead.</summary>
    internal void RemapHandlers(Dictionary<object, object> map)
    {
        for (var i = 0; i < _handlers.Count; i++)
        {
            var h = _handlers[i];
            if (h.Target != null && map.TryGetValue(h.Target, out var replacement) && !h.Method.IsStatic)
            {
                _handlers[i] = (Action)Delegate.CreateDelegate(typeof(Action), replacement, h.Method);
            }
        }
    }
}
