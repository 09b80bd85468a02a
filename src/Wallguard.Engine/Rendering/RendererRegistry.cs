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

    /// <summary>
    /// Puts the renderers in draw order. An insertion sort: the order hardly changes from frame to frame, so it
    /// is close to one pass, and unlike <see cref="List{T}.Sort(IComparer{T})"/> it allocates nothing.
    /// </summary>
    public void Sort()
    {
        for (int i = 1; i < renderers.Count; i++)
        {
            var item = renderers[i];
            int at = i;
            while (at > 0 && order.Compare(renderers[at - 1], item) > 0)
            {
                renderers[at] = renderers[at - 1];
                at--;
            }

            renderers[at] = item;
        }
    }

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
