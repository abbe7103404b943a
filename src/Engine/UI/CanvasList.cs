namespace Engine.UI;

/// <summary>Finds the enabled root canvases of a world in draw order (sorting order, then scene order).</summary>
internal static class CanvasList
{
    /// <summary>Fills <paramref name="canvases"/> (cleared first) without allocating once it has room.</summary>
    public static void Collect(World world, List<Canvas> canvases)
    {
        canvases.Clear();
        var roots = world._roots;
        for (int i = 0; i < roots.Count; i++)
            Visit(roots[i], canvases);
        SortStable(canvases);
    }

    /// <summary>Insertion sort by sorting order: stable, allocation-free, quick for the few canvases a scene has.</summary>
    public static void SortStable(List<Canvas> canvases)
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortingOrder > c.SortingOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    private static void Visit(SceneObject obj, List<Canvas> canvases)
    {
        if (!obj._alive || !obj._activeInHierarchy)
            return;
        var canvas = obj.GetComponent<Canvas>();
        if (canvas != null)
        {
            if (canvas.Enabled)
                canvases.Add(canvas);
            return;
        }
        var children = obj._children;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i], canvases);
    }
}
