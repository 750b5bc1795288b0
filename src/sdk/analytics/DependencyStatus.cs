namespace Amberlane.Sdk;

/// <summary>Whether the analytics and crash-reporting service can run on this device.</summary>
public enum DependencyStatus
{
    Available,
    Unavailable,
}
