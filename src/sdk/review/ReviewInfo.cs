namespace Amberlane.Sdk;

/// <summary>The store's permission to show its review sheet once.</summary>
public sealed class ReviewInfo;
