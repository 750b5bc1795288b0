namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>A request in the signed envelope. The payload is made anew whenever a bad answer has it sent again.</summary>
    private class PostTask<TResponse>(string path, Func<object?>? payload = null) : ClientTaskPromise<TResponse>
        where TResponse : BaseResponse
    {
        /// <summary>Takes a good answer into the game, before the caller hears of it. A failure here is only logged.</summary>
        public Action<TResponse>? Apply { get; init; }

        /// <summary>What the log puts before a failure of <see cref="Apply"/>, in place of logging an exception.</summary>
        public string? FaultPrefix { get; init; }

        /// <summary>The message with which an answer rejects the promise, or null when it does not.</summary>
        public Func<TResponse, string?>? Refusal { get; init; }

        /// <summary>A second code that counts as success.</summary>
        public Enums.ResultCode? AlsoGood { get; init; }

        /// <summary>Whether "Ok" without a payload is a bad answer.</summary>
        public bool RequiresPayload { get; init; }

        /// <summary>Whether a bad answer is merely repeated, even when its code says that the session is lost.</summary>
        public bool HidesCodes { get; init; }

        protected sealed override HttpCall BuildBaseRequest() =>
            new(_appServerHost + path) { Method = "POST", Body = ToJson(BuildBaseRequestData()) };

        protected virtual object BuildBaseRequestData()
        {
            // Time stands still within a frame, and the server would take two equal envelopes for one sent twice.
            var time = Client.LastTimeStamp = Math.Max((long)(Time.Unscaled * 1000), Client.LastTimeStamp + 1);
            return new
            {
                appId = AppId,
                userId = UserId,
                appVersion = AppVersion,
                signature = GenerateSignature(time),
                time,
                payload = payload?.Invoke(),
            };
        }

        protected sealed override TResponse Read(string body) =>
            ReadJson(body) ?? throw new InvalidDataException("The answer is empty.");

        protected override Enums.ResultCode? ResolveResponse(TResponse response)
        {
            if (Refusal?.Invoke(response) is { } reason)
            {
                Refuse(reason);
                return null;
            }

            var good = response.code == Enums.ResultCode.Ok ? response.HasPayload || !RequiresPayload : response.code == AlsoGood;
            if (!good)
            {
                return HidesCodes ? Enums.ResultCode.UnknownError : response.code;
            }

            Log.Guard(ApplyOrReport, response);
            return null;
        }

        private static string? GenerateSignature(long time) =>
            UserId == "" || Token == "" ? null : MD5.hash($"{UserId}{time}{Token}");

        private void ApplyOrReport(TResponse response)
        {
            try
            {
                Apply?.Invoke(response);
            }
            catch (Exception error) when (FaultPrefix != null)
            {
                GameLogger.LogError(FaultPrefix + error);
            }
        }
    }
}
