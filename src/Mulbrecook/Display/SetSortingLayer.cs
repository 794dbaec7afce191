using Mulbrecook.Engine.Particles;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Display;

/// <summary>Lifts its object's picture or text and its particles onto a named sorting layer when it is created.</summary>
public sealed class SetSortingLayer : Behaviour
{
    /// <summary>Name of the sorting layer to use.</summary>
    public string sortingLayerName = string.Empty;

    /// <summary>Order within the layer.</summary>
    public int sortingOrder;

    private ISortable? _renderer;
    private ParticleEmitter? _particleSystem;

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        _renderer = FindRenderer(Owner);
        _particleSystem = Owner.GetComponent<ParticleEmitter>();
        if (_renderer != null)
        {
            Apply(_renderer);
        }
        if (_particleSystem != null)
        {
            Apply(_particleSystem);
        }
    }

    // The object's renderer is its picture or its text, whichever was added first; particles are
    // sorted on their own.
    private static ISortable? FindRenderer(SceneObject owner)
    {
        foreach (var c in owner.Components)
        {
            if (c is Image or Label)
            {
                return (ISortable)c;
            }
        }
        return null;
    }

    private void Apply(ISortable target)
    {
        Host?.Log.Write(Owner.Name.Colored(Colors.lime) + sortingLayerName);
        target.SortingLayerName = sortingLayerName;
        target.SortingOrder = sortingOrder;
    }
}
