/*
 * Gathers the nodes under a point instead of stopping at the first, by the same tests the single
 * search uses: root canvases are taken from the highest sort order down, and each tree adds its
 * hits to one shared list.
 */
namespace Tarvo.Engine.Ui;

public static partial class UiInput
{
    /// <summary>Every node with a picture that takes clicks at a canvas point, topmost first, across all canvases.</summary>
    public static List<Node> HitTestAll(Vector2 point)
    {
        var hits = new List<Node>();
        var canvases = new List<UiCanvas>();
        foreach (var canvas in UiCanvas.All)
            if (canvas.IsActiveAndEnabled && canvas.IsRoot)
                canvases.Add(canvas);
        canvases.Sort(static (a, b) => b.SortOrder.CompareTo(a.SortOrder));
        foreach (var canvas in canvases)
            if (Blocks(canvas.Node.Parent))
                Collect(canvas.Node, point, canvas, hits);
        return hits;
    }

    static void Collect(Node node, Vector2 point, UiCanvas root, List<Node> hits)
    {
        if (!Reachable(node, point, root))
            return;
        // Later siblings draw over earlier ones, and children over their parent, so both are
        // visited first.
        for (var i = node.Children.Count - 1; i >= 0; i--)
            Collect(node.Children[i], point, root, hits);
        if (TakesClick(node, point))
            hits.Add(node);
    }
}
