using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Menus;

/// <summary>An animated panel: its open and close animations follow the animator's boolean "IsOpen".</summary>
public sealed class Menu : Behaviour
{
    /// <summary>The panel's animator, taken from the panel itself when it is created.</summary>
    public Animator? _animtor;

    /// <summary>Reads and writes the animator's "IsOpen".</summary>
    public bool IsOpen
    {
        get => (_animtor ??= Owner.GetComponent<Animator>())?.GetBool("IsOpen") ?? false;
        set => (_animtor ??= Owner.GetComponent<Animator>())?.SetBool("IsOpen", value);
    }

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        _animtor = Owner.GetComponent<Animator>();
        Owner.Transform.OffsetMin = System.Numerics.Vector2.Zero;
        Owner.Transform.OffsetMax = System.Numerics.Vector2.Zero;
    }

    /// <summary>Hides the panel's own object (an animation event).</summary>
    public void ResetObject() => Owner.SetActive(false);

    /// <summary>Hides the named object if it is found and shown.</summary>
    public void DisableObject(string objectName)
    {
        var o = Host?.Find(objectName);
        if (o != null && o.ActiveSelf)
        {
            o.SetActive(false);
        }
    }
}
