/*
 * Fills the belt's box with copies of one tile, shifted by the segment's scroll and clipped to the
 * box, anew at each draw.
 */
using SkiaSharp;
using Tarvo.Engine.Assets;
using Tarvo.Engine.Graphics;

namespace VekTarvo.Game.Obstacle;

/// <summary>Draws the belt's tiled surface inside its box, scrolled as far as the belt has run.</summary>
public sealed class BeltSurface : Drawable
{
    public Vector2 Size { get; set; }
    public ConveyorBelt? Belt { get; set; }
    public RepeatingBelt? Segment { get; set; }

    Sprite? tile;

    public override void Draw(RenderContext context)
    {
        tile ??= Library.Sprite("Belt/Surface");
        if (tile is null)
            return;
        var canvas = context.Canvas;
        var rect = SKRect.Create(-Size.X / 2, -Size.Y / 2, Size.X, Size.Y);
        // Scales the tile to the belt's height and keeps its proportions: a 2 by 1 tile on a belt
        // 0.5 high becomes 1 wide.
        var tileWidth = tile.WorldSize.X * (Size.Y / tile.WorldSize.Y);
        // The loop below steps by this width and would not end at zero.
        if (tileWidth <= 0)
            return;
        var offset = (Segment?.Scroll ?? 0) % tileWidth;
        var image = tile.ForScale(context.Scale * Size.Y * Sprite.PixelsPerUnit / tile.Height);
        var paint = context.Tinted(SKColors.White, Alpha);
        canvas.Save();
        canvas.ClipRect(rect);
        // Starts a tile early so the shift leaves no gap on the left. With width 1 and scroll 2.3
        // the offset is 0.3 and the first tile begins 0.7 before the edge; a negative scroll only
        // starts it further left.
        for (var x = rect.Left - tileWidth + offset; x < rect.Right; x += tileWidth)
            canvas.DrawImage(image, SKRect.Create(x, rect.Top, tileWidth, Size.Y), RenderContext.Sampling, paint);
        canvas.Restore();
    }
}
