using Wallguard.Engine.Core;
using Wallguard.Engine.Mathematics;

namespace Wallguard.Engine.Rendering;

/// <summary>Something drawn in the world: in the order of its sorting layer, then its sorting order, then creation.</summary>
public abstract class Renderer : Component
{
    private static readonly SessionLocal<long> Serials = new();
    private string sortingLayerName = "Default";
    private int sortingLayerIndex;
    private int sortingLayerVersion = -1;

    protected Renderer()
    {
        Serial = ++Serials.Value;
    }

    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            sortingLayerName = value;
            sortingLayerVersion = -1;
        }
    }

    /// <summary>The position of the renderer's layer among the layers defined now (layers may be defined after the renderer).</summary>
    public int SortingLayerIndex
    {
        get
        {
            if (sortingLayerVersion != SortingLayers.Version)
            {
                sortingLayerIndex = SortingLayers.IndexOf(sortingLayerName);
                sortingLayerVersion = SortingLayers.Version;
            }

            return sortingLayerIndex;
        }
    }

    public int SortingOrder { get; set; }

    /// <summary>Orders renderers that share layer and order (the parts of one armature).</summary>
    public int SubOrder { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// A colour laid over the picture's own shape (a hit flash): drawn on top of it with this colour's alpha,
    /// so 0 shows the picture as it is and 1 paints its whole silhouette in the colour.
    /// </summary>
    public Color Flash { get; set; } = Color.Clear;

    /// <summary>Tie-breaker of the draw order: earlier renderers are drawn first.</summary>
    internal long Serial { get; }

    /// <summary>Where the world's renderer registry keeps it; -1 while it is not registered.</summary>
    internal int RegistryIndex { get; set; } = -1;

    protected override void CopyFrom(Component source)
    {
        var other = (Renderer)source;
        SortingLayerName = other.SortingLayerName;
        SortingOrder = other.SortingOrder;
        SubOrder = other.SubOrder;
        Color = other.Color;
        Flash = other.Flash;
    }
}
