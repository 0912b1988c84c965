namespace Tarvo.Providers.Ads;

/// <summary>The kinds of ad.</summary>
public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
    AppOpen,
    MediumRectangle,
}

/// <summary>What the network tells of one ad: its unit, format, source, placement and revenue.</summary>
public sealed record AdInfo(
    string AdUnit,
    string Format,
    string Network,
    string Placement,
    double Revenue,
    string RevenuePrecision
);

/// <summary>Why an ad did not load or show.</summary>
public sealed record AdError(int Code, string Message);
