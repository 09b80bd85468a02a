using System.Collections.Generic;

namespace Wallguard.Engine.Rendering;

/// <summary>
/// The world's active renderers, kept sorted in draw order between frames (a cached comparer, no allocation).
/// Each renderer knows its place in the list, so taking one out is a constant-time gap that the next
/// <see cref="Sort"/> closes in its pass, keeping the order of the rest.
/// </summary>
internal sealed class RendererRegistry
{
    private readonly List<Renderer?> renderers = new();
    private readonly DrawOrder order = new();
    private int gaps;

    /// <summary>The renderers, gaps included until the next <see cref="Sort"/>.</summary>
    public int Count => renderers.Count;

    /// <summary>The renderer at <paramref name="index"/> in draw order; after <see cref="Sort"/> there are no gaps.</summary>
    public Renderer this[int index] => renderers[index]!;

    public void Add(Renderer renderer)
    {
        // A world that is never drawn (a headless run) never sorts: its gaps are closed here once they are half the list.
        if (gaps > 16 && gaps * 2 > renderers.Count)
        {
            CloseGaps();
        }

        renderer.RegistryIndex = renderers.Count;
        renderers.Add(renderer);
    }

    public void Remove(Renderer renderer)
    {
        int index = renderer.RegistryIndex;
        if (index < 0 || index >= renderers.Count || !ReferenceEquals(renderers[index], renderer))
        {
            return;
        }

        renderers[index] = null;
        renderer.RegistryIndex = -1;
        gaps++;
    }

    /// <summary>
    /// Closes the gaps and puts the renderers in draw order. An insertion sort: the order hardly changes from
    /// frame to frame, so it is close to one pass, and unlike <see cref="List{T}.Sort(IComparer{T})"/> it allocates nothing.
    /// </summary>
    public void Sort()
    {
        if (gaps > 0)
        {
            CloseGaps();
        }

        for (int i = 1; i < renderers.Count; i++)
        {
            var item = renderers[i]!;
            int at = i;
            while (at > 0 && order.Compare(renderers[at - 1], item) > 0)
            {
                var later = renderers[at - 1]!;
                renderers[at] = later;
                later.RegistryIndex = at;
                at--;
            }

            renderers[at] = item;
            item.RegistryIndex = at;
        }
    }

    private void CloseGaps()
    {
        int kept = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer != null)
            {
                renderers[kept] = renderer;
                renderer.RegistryIndex = kept;
                kept++;
            }
        }

        renderers.RemoveRange(kept, renderers.Count - kept);
        gaps = 0;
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
