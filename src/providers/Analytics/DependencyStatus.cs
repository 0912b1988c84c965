namespace Tarvo.Providers.Analytics;

/// <summary>Whether the analytics platform can run on this device, and if not, why.</summary>
public enum DependencyStatus
{
    Available,
    Missing,
    NoPermission,
    Failed,
}
