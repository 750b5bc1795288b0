using Newtonsoft.Json;

namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>
    /// A request and its promise. It is sent until it is answered, and after a bad answer it is sent again, following a
    /// new login where that is the cure; so it is rejected only for the reasons that a subclass names.
    /// </summary>
    private abstract class ClientTaskPromise<TResponse> : Promise
        where TResponse : class
    {
        private const float Timeout = 8;
        private const int RedirectLimit = 32;

        public float RetrySecondsDelay { get; init; } = 5;

        /// <summary>Whether a bad answer rejects the promise instead of being repaired.</summary>
        public bool Rejectable { get; init; }

        /// <summary>Asked before every attempt; a text is the reason for rejecting the request unsent.</summary>
        public Func<string?>? ValidateTaskBeforePerforming { get; init; }

        public Promise Send()
        {
            PerformTask();
            return this;
        }

        protected abstract HttpCall BuildBaseRequest();

        /// <summary>The answer's record, if it has one. Throwing makes the attempt a failed one.</summary>
        protected abstract TResponse? Read(string body);

        /// <summary>Applies a good answer and returns null, or returns the code of a bad one. It may also refuse.</summary>
        protected abstract Enums.ResultCode? ResolveResponse(TResponse response);

        protected void Refuse(string reason) => Reject(new RequestRefusedException(reason));

        protected static TResponse? ReadJson(string body)
        {
            try
            {
                return FromJson<TResponse>(body);
            }
            catch (JsonException)
            {
                // The reader's own message quotes the body, which may hold a token, and this one goes to the log.
                throw new InvalidDataException("The answer cannot be read.");
            }
        }

        private void PerformTask() => AsyncProcessor.Instance.StartRoutine(Attempts());

        private IEnumerator Attempts()
        {
            if (!MaySend())
            {
                yield break;
            }

            var call = BuildBaseRequest() with { TimeoutSeconds = Timeout, RedirectLimit = RedirectLimit };
            for (var retries = 0; ;)
            {
                var attempt = Http.Current.Send(call).Map(answer => Read(answer.Text));
                yield return attempt.Catch(static _ => { });
                if (attempt.Error == null)
                {
                    Log.Guard(ResponseHandler, attempt.Value);
                    EventManager.HandleNetworkStatusChanged(NetworkStatus.Up);
                    yield break;
                }

                yield return Wait.UnscaledSeconds(RetrySecondsDelay);
                if (!MaySend())
                {
                    yield break;
                }

                // An outage is nobody's fault; only failing while others succeed is counted.
                retries += CurNetworkStatus == NetworkStatus.Up ? 1 : 0;
                RetryCallback(attempt.Error, retries, call.Url);
            }
        }

        private bool MaySend()
        {
            if (!Client.Locked && ValidateTaskBeforePerforming?.Invoke() is { } reason)
            {
                Refuse(reason);
            }

            return !Client.Locked && !IsDone;
        }

        private void ResponseHandler(TResponse? response)
        {
            var code = response == null ? Enums.ResultCode.UnknownError : ResolveResponse(response);
            if (code is null or Enums.ResultCode.None)
            {
                Resolve();
            }
            else if (Rejectable)
            {
                Refuse("");
            }
            else if (Client.BadResponseAlreadyHandled)
            {
                Client.PendingTasks.Enqueue(PerformTask);
            }
            else
            {
                AsyncProcessor.Instance.StartRoutine(RetryTask(code.Value));
            }
        }

        private IEnumerator RetryTask(Enums.ResultCode code)
        {
            Client.BadResponseAlreadyHandled = true;
            if (IsSessionCode(code))
            {
                yield return RepairSession().Catch(static _ => { });
            }

            Client.BadResponseAlreadyHandled = false;
            yield return Wait.UnscaledSeconds(RetrySecondsDelay);
            PerformTask();
            while (Client.PendingTasks.TryDequeue(out var performTask))
            {
                performTask();
            }
        }
    }
}
