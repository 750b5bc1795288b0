namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>A request without an envelope, answered with a bare record or text. An empty answer is a bad one.</summary>
    private class GetTask<TResponse>(Func<string> address, Action<TResponse>? apply = null) : ClientTaskPromise<TResponse>
        where TResponse : class
    {
        protected sealed override HttpCall BuildBaseRequest() => new(address());

        protected sealed override TResponse? Read(string body) => body == "" ? null : body as TResponse ?? ReadJson(body);

        protected override Enums.ResultCode? ResolveResponse(TResponse response)
        {
            Log.Guard(apply, response);
            return null;
        }
    }
}
