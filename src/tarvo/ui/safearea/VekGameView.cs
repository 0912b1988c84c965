using Tarvo.Engine;
using Tarvo.Engine.Graphics;

namespace VekGameKit.UI;

/// <summary>The safe area, measured once for the run, and the interface root's scale.</summary>
public static class VekGameView
{
    static VekSafeArea? safeArea;

    static VekGameView() => Runtime.OnReset(() => safeArea = null);

    public static VekSafeArea SafeArea => safeArea ??= new VekSafeArea(false);

    /// <summary>Device pixels per interface unit of the root canvas.</summary>
    public static float ScaleFactor => Camera.Scale;

    public static float RelativeValue(float value) => ScaleFactor * value;
}
