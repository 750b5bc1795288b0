namespace Amberlane.Server;

/// <summary>Ends a request with a failing code and undoes whatever it had changed.</summary>
internal sealed class Refusal(ResultCode code, string reason) : Exception(reason)
{
    public ResultCode Code => code;
}
