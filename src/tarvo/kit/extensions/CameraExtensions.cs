using Tarvo.Engine.Ui;

namespace Tarvo.Kit.Extensions;

/// <summary>Sizes that fit a picture of a width and height to the screen.</summary>
public static class CameraExtensions
{
    public static float GetOrthographicSizeFitWidth(float width) => (float)Screen.Height * width / Screen.Width * 0.5f;

    public static float GetOrthographicSizeFitScreen(float width, float height) =>
        FitScreen(width, height, Screen.Width, Screen.Height);

    public static float GetOrthographicSizeFitScreen(float width, float height, float viewWidth, float viewHeight) =>
        MathF.Abs(FitScreen(width, height, viewWidth, viewHeight));

    static float FitScreen(float width, float height, float viewWidth, float viewHeight)
    {
        var screen = viewWidth / viewHeight;
        var target = width / height;
        return screen >= target ? height * 0.5f : height * 0.5f * (target / screen);
    }

    public static float GetCoordinateScaleWithScreenSize(int referenceWidth, int referenceHeight) =>
        ((float)Screen.Width / Screen.Height) / ((float)referenceWidth / referenceHeight);
}

/// <summary>The device's size in inches and whether it is a tablet.</summary>
public static class DeviceExtensions
{
    /// <summary>Above this diagonal, in inches, a screen that is not too long counts as a tablet.</summary>
    public const float TabletDiagonal = 6.5f;

    public static float DeviceDiagonalSizeInInches() => DiagonalInches(Screen.Width, Screen.Height, Screen.Dpi);

    public static bool IsTablet() => IsTablet(Screen.Width, Screen.Height, Screen.Dpi);

    public static float DiagonalInches(int width, int height, float dpi) =>
        MathF.Sqrt(MathF.Pow(width / dpi, 2) + MathF.Pow(height / dpi, 2));

    /// <summary>Large enough, and the longer side less than twice the shorter (in whole numbers).</summary>
    public static bool IsTablet(int width, int height, float dpi) =>
        DiagonalInches(width, height, dpi) > TabletDiagonal && Math.Max(width, height) / Math.Min(width, height) < 2;
}
