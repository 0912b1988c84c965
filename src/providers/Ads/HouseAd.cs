using SkiaSharp;

namespace Tarvo.Providers.Ads;

/// <summary>
/// An ad of the app's own that the local network shows in its slots: a title, one line, a picture (a sprite path)
/// and the colour it is set on.
/// </summary>
public sealed record HouseAd(string Title, string Line, string Picture, SKColor Accent);
