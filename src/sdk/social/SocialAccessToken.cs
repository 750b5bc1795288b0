namespace Amberlane.Sdk;

/// <summary>A social session. Not a record, whose text form would spell out the token.</summary>
public sealed class SocialAccessToken(string userId, string tokenString, IReadOnlyList<string> permissions)
{
    public string UserId => userId;
    public string TokenString => tokenString;
    public IReadOnlyList<string> Permissions => permissions;
}
