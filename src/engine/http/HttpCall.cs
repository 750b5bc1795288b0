namespace Amberlane.Engine;

/// <summary>A request, and how hard to try. Its callbacks run on the logic thread.</summary>
public sealed record HttpCall(string Url)
{
    public string Method { get; init; } = "GET";

    /// <summary>Null for a request without a body and without a content type.</summary>
    public string? Body { get; init; }

    public string ContentType { get; init; } = "application/json";

    /// <summary>The limit of one attempt; 0 for none.</summary>
    public float TimeoutSeconds { get; init; }

    public int RedirectLimit { get; init; } = 32;

    /// <summary>The most counted repetitions of a failed attempt.</summary>
    public int Retries { get; init; }

    public float RetryDelaySeconds { get; init; }

    /// <summary>Whether an attempt's error ends the call at once, whatever repetitions are left.</summary>
    public Func<Exception, bool>? IsFinal { get; init; }

    /// <summary>Asked after each wait whether the coming repetition counts; without it every one does.</summary>
    public Func<bool>? CountsRetry { get; init; }

    /// <summary>Runs before each repetition, with the last attempt's error and the repetitions counted so far.</summary>
    public Action<Exception, int>? OnRetry { get; init; }

    /// <summary>The share of the answer that has arrived, from 0 to 1.</summary>
    public Action<float>? OnProgress { get; init; }
}
