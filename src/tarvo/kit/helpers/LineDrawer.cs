using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Graphics;

namespace Tarvo.Kit.Helpers;

/// <summary>Draws a quadratic Bezier curve as a line of segments.</summary>
public static class LineDrawer
{
    public static Vector3 CalculateBezierPoint(float t, Vector3 start, Vector3 control, Vector3 end)
    {
        var u = 1 - t;
        return u * u * start + 2 * u * t * control + t * t * end;
    }

    /// <summary>segmentCount + 1 points, evenly spaced in t from the start to the end.</summary>
    public static Vector3[] GetBezierPoints(Vector3 start, Vector3 control, Vector3 end, int segmentCount)
    {
        var points = new Vector3[segmentCount + 1];
        for (var i = 0; i <= segmentCount; i++)
            points[i] = CalculateBezierPoint((float)i / segmentCount, start, control, end);
        return points;
    }

    /// <summary>A node "BezierLine" with a line along the curve.</summary>
    public static LineRenderer Create(
        Vector3 start,
        Vector3 control,
        Vector3 end,
        int segmentCount,
        SKColor color,
        float width
    )
    {
        var line = new Node("BezierLine").AddComponent<LineRenderer>();
        line.Color = color;
        line.Width = width;
        foreach (var point in GetBezierPoints(start, control, end, segmentCount))
            line.Points.Add(new Vector2(point.X, point.Y));
        return line;
    }
}
