namespace Mulbrecook.Engine.Ui;

/// <summary>Something drawn that can be lifted onto a named sorting layer with an order inside it.</summary>
public interface ISortable
{
    /// <summary>The sorting layer's name; null keeps the default layer.</summary>
    string? SortingLayerName { get; set; }

    /// <summary>Order within the layer; higher is drawn later.</summary>
    int SortingOrder { get; set; }
}
