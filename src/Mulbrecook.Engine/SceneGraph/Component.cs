namespace Mulbrecook.Engine.SceneGraph;

/// <summary>A part attached to a scene object: a picture, a label, a behaviour...</summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The object this component belongs to.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>Whether the component takes part (drawn, updated, clickable).</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            OnEnabledFlagChanged();
        }
    }

    /// <summary>True when the component is enabled and its object is live.</summary>
    public bool IsActiveAndEnabled => _enabled && Owner.IsLive;

    /// <summary>The host the owner's scene runs in, if any.</summary>
    protected Hosting.GameHost? Host => Owner.Host;

    internal bool Created { get; set; }

    internal virtual void OnEnabledFlagChanged()
    {
    }

    /// <summary>Called on a fresh copy made from a template, to clear per-instance runtime state.</summary>
    protected internal virtual void OnCloned()
    {
    }

    internal Component CloneFor(SceneObject owner)
    {
        var c = (Component)MemberwiseClone();
        c.Owner = owner;
        c.Created = false;
        if (c is Behaviour b)
        {
            // A copy of a live template is a new behaviour: it starts and is destroyed on its own.
            b.Started = false;
            b.Destroyed = false;
        }
        c.OnCloned();
        return c;
    }
}
