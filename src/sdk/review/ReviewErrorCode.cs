namespace Amberlane.Sdk;

/// <summary>How a step of the review ended.</summary>
public enum ReviewErrorCode
{
    None,
    RequestFailed,
    LaunchFailed,
}
