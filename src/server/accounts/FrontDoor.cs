using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Amberlane.Server;

/// <summary>The requests that need no session: registration, login and error reports.</summary>
internal sealed class FrontDoor(World world)
{
    // Passwords are random and made by the game, not by people, so a light work factor is enough and keeps the start quick.
    private readonly PasswordHasher<string> _hasher = new(Options.Create(new PasswordHasherOptions { IterationCount = 10_000 }));

    /// <summary>Nothing is stored until the id is registered.</summary>
    public static string NewUserId() => Guid.NewGuid().ToString();

    public object? Register(Envelope envelope)
    {
        var (id, password) = Credentials(envelope);
        if (!Guid.TryParseExact(id, "D", out var guid) || guid.ToString() != id || password == "")
            throw new Refusal(ResultCode.InvalidRequest, "the id or the password is malformed");

        var hash = _hasher.HashPassword(id, password);
        var earlier = world.Database.Transact(() =>
        {
            var stored = world.Players.PasswordHash(id);
            if (stored == null)
                world.Players.Add(id, hash, new Player { CreatedAt = world.Now, Items = world.Catalogue.Config.StartItems });
            return stored;
        });
        if (earlier != null && !Matches(id, earlier, password))
            throw new Refusal(ResultCode.UserAlreadyRegistered, "the id is taken");
        return null;
    }

    public object LogIn(Envelope envelope)
    {
        var (id, password) = Credentials(envelope);
        var hash = world.Database.Transact(() => world.Players.PasswordHash(id))
            ?? throw new Refusal(ResultCode.UserNotRegistered, "no such account");
        if (!Matches(id, hash, password))
            throw new Refusal(ResultCode.LoginFailed, "wrong password");
        return new { token = world.Database.Transact(() => world.Sessions.Open(id)) };
    }

    /// <summary>A long report is cut, not refused: the game would offer it again and hold back the later ones.</summary>
    public object? Report(Envelope envelope)
    {
        world.Log.Write($"report from {envelope.UserId}: {envelope.Log}");
        return null;
    }

    private bool Matches(string id, string hash, string password) =>
        _hasher.VerifyHashedPassword(id, hash, password) != PasswordVerificationResult.Failed;

    private static (string Id, string Password) Credentials(Envelope envelope) =>
        (envelope.UserId ?? "", envelope.ReadPayload().Pass ?? "");
}
