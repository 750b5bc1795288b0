namespace Amberlane.Server;

/// <summary>Ties a social identity to an account, so that progress can follow the player to another device.</summary>
internal sealed class Links(Visit visit)
{
    private readonly SocialIdentities _identities = new(visit.World.Database);

    public object Check(string? socialId)
    {
        var ownerId = _identities.OwnerOf(socialId ?? "");
        if (ownerId != null && ownerId != visit.UserId)
            visit.Player.KnownOwners.Add(ownerId);
        return new { ownerId = ownerId ?? "" };
    }

    public void Commit(string? socialId, string? accessToken, string? resolveMethod)
    {
        Ignored.Unless(resolveMethod is "mine" or "theirs", "unknown resolve method");
        Ignored.Unless(socialId != null && _identities.Accepts(socialId, accessToken ?? ""), "the access token is not valid");
        var owner = _identities.OwnerOf(socialId);
        Ignored.Unless(owner != visit.UserId, "already linked");

        // Incomes are addressed to an account, so the caller keeps its own and takes none of the owner's.
        if (resolveMethod == "theirs" && visit.World.FindVisit(owner) is { } theirs)
            visit.Player = theirs.Player with { Incomes = visit.Player.Incomes, KnownOwners = visit.Player.KnownOwners };
        _identities.SetOwner(socialId, visit.UserId);
    }
}
