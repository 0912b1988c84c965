namespace Tarvo.Services.Analytics;

/// <summary>A sender kept for its name; nothing uses it.</summary>
public sealed class FacebookTrackingEvents;
