using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;
using Tarvo.Kit.Extensions;

namespace VekGameKit.UI;

/// <summary>Sizes its rectangle to cover the interface root at the layout's aspect ratio (a popup's dim).</summary>
public sealed class FullScreenImage : Component
{
    public Vector2 offsetVc;

    protected override void Start()
    {
        var rect = Node.GetComponent<UiRect>();
        var root = BaseUIManager.Current?.MyCanvas;
        if (rect is null || root is null)
            return;
        var (refW, refH) = (Camera.ReferenceWidth, Camera.ReferenceHeight);
        var rootRect = root.Node.GetComponent<UiRect>();
        var rootSize = rootRect?.Size ?? Camera.CanvasSize;
        rect.SetAnchor(AnchorPresets.MiddleCenter, 0, 0);
        rect.SetPivot(PivotPresets.MiddleCenter);
        Vector2 size;
        if (refW > refH)
        {
            size = new(rootSize.X + offsetVc.X, rootSize.X * refH / refW);
            if (size.Y < rootSize.Y)
                size = new(size.X * rootSize.Y / size.Y, rootSize.Y);
        }
        else
        {
            size = new(rootSize.Y * refW / refH, rootSize.Y + offsetVc.Y);
            if (size.X < rootSize.X)
                size = new(rootSize.X, size.Y * rootSize.X / size.X);
        }
        rect.SizeDelta = size;
        rect.SetPivot(PivotPresets.MiddleCenter);
        // Stretched with the size kept as the difference to the parent, so the dim reaches past every edge.
        rect.SetAnchor(AnchorPresets.StretchAll, 0, 0);
    }
}
