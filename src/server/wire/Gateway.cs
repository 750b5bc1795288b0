/*
 * Turns the body of a POST request into a JSON answer, whether the handler succeeds, refuses or
 * fails. Serve reads and parses the body and maps exceptions to result codes. A signed request
 * runs inside a database transaction, in which Run verifies the session, looks for an answer
 * already given, applies the route's change and has Finish build the view and save the visit.
 */
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;

namespace Amberlane.Server;

/// <summary>The steps that all POST requests share: envelope, signature, replay, transaction, answer.</summary>
internal sealed class Gateway(World world)
{
    public Task ServeUnsigned(HttpContext http, string path, Func<Envelope, object?> handler) =>
        Serve(http, path, (envelope, _) => Answer(envelope, ResultCode.Ok, handler(envelope)));

    /// <summary>
    /// A Refusal or any other failure passes out through Transact before Serve catches it, so the
    /// error answer is built outside the transaction.
    /// </summary>
    public Task ServeSigned(HttpContext http, SignedRoute route) =>
        Serve(http, route.Path, (envelope, body) => world.Database.Transact(() => Run(route, envelope, body)));

    private async Task Serve(HttpContext http, string path, Func<Envelope, byte[], string> run)
    {
        var body = await http.ReadBody();
        var envelope = Json.TryRead<Envelope>(body);
        string answer;
        try
        {
            // A missing envelope is refused inside the try block, so it gets an ordinary answer,
            // with a requestTime of 0.
            answer = run(envelope ?? throw new Refusal(ResultCode.InvalidRequest, "the body is not an envelope"), body);
        }
        catch (Refusal refusal)
        {
            world.Log.Write($"{path}: refused with {(int)refusal.Code}: {refusal.Message}");
            answer = Answer(envelope, refusal.Code, null, refusal.Message);
        }
        catch (Exception error)
        {
            // The transaction was rolled back, so the game may safely send the request again.
            world.Log.Write($"{path}: failed: {error}");
            answer = Answer(envelope, ResultCode.ServerError, null);
        }

        await http.Reply(answer);
    }

    private string Run(SignedRoute route, Envelope envelope, byte[] body)
    {
        var session = world.Sessions.Verify(envelope);
        var payload = envelope.ReadPayload();
        var visit = world.FindVisit(envelope.UserId)!;
        if (route.Change == null)
            return Finish(route, envelope, payload, visit);

        // The key joins the path and the hash of the raw body, so a repeat must match byte for
        // byte; a body with another Time counts as a new request.
        var request = $"{route.Path} {Convert.ToHexString(SHA256.HashData(body))}";
        if (world.Sessions.FindAnswer(session, request) is { } first)
        {
            world.Log.Write($"{route.Path}: sent again by {envelope.UserId}");
            return first;
        }

        try
        {
            world.Database.Attempt(() => route.Change(visit, payload));
        }
        catch (Ignored ignored)
        {
            world.Log.Write($"{route.Path}: ignored for {envelope.UserId}: {ignored.Message}");
            // The view comes from a visit looked up again, not from the one whose change was cut
            // short.
            return Finish(route, envelope, payload, world.FindVisit(envelope.UserId)!);
        }

        var answer = Finish(route, envelope, payload, visit);
        world.Sessions.KeepAnswer(session, request, answer);
        return answer;
    }

    private static string Finish(SignedRoute route, Envelope envelope, Payload payload, Visit visit)
    {
        // The view is built before the save, so anything it alters in the visit is saved too, even
        // on a route without a change.
        var answer = Answer(envelope, ResultCode.Ok, route.View(visit, payload));
        visit.Save();
        return answer;
    }

    private static string Answer(Envelope? envelope, ResultCode code, object? payload, string msg = "") =>
        Json.Write(new { requestTime = envelope?.Time ?? 0, code = (int)code, msg, payload });
}
