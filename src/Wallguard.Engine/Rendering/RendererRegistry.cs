using System.Collections.Generic;

namespace Wallguard.Engine.Rendering;

/// <summary>The world's active renderers, kept sorted in draw order between frames (a cached comparer, no allocation).</summary>
internal sealed class RendererRegistry
{
    private readonly List<Renderer> renderers = new();
    private readonly DrawOrder order = new();

    public int Count => renderers.Count;

    public Renderer this[int index] => renderers[index];

    public void Add(Renderer renderer) => renderers.Add(renderer);

    public void Remove(Renderer renderer) => renderers.Remove(renderer);

    public void Sort() => renderers.Sort(order);

    private sealed class DrawOrder : IComparer<Renderer>
    {
        public int Compare(Renderer? a, Renderer? b)
        {
            int layer = a!.SortingLayerIndex.CompareTo(b!.SortingLayerIndex);
            if (layer != 0)
            {
                return layer;
            }

            int sorting = a.SortingOrder.CompareTo(b.SortingOrder);
            if (sorting != 0)
            {
                return sorting;
            }

            int sub = a.SubOrder.CompareTo(b.SubOrder);
            return sub != 0 ? sub : a.Serial.CompareTo(b.Serial);
        }
    }
}
