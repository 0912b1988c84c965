/*
 * Turns the screen's safe rectangle into top and bottom insets, computed once in the constructor
 * and fixed afterwards.
 */
using Tarvo.Engine;
using Tarvo.Engine.Ui;

namespace VekGameKit.UI;

/// <summary>The device's notch and home-bar insets, in screen pixels.</summary>
public sealed class VekSafeArea
{
    public VekSafeArea(bool log)
    {
        var (_, yMin, _, height) = Screen.SafeArea;
        // yMin counts from the bottom: screen height 2400, yMin 60 and safe height 2240 leave 100
        // at the top.
        OffsetFromTop = Screen.Height - (yMin + height);
        OffsetFromBottom = yMin;
        if (!log)
            return;
        Log.Info("SafeArea - OffsetFromTop: " + OffsetFromTop);
        Log.Info("SafeArea - OffsetFromBottom: " + OffsetFromBottom);
    }

    public float OffsetFromTop { get; }
    public float OffsetFromBottom { get; }
}
