namespace Amberlane.Game;

public sealed partial record BuildSettings
{
    /// <summary>The publisher's pages. The button of one whose address is empty is hidden.</summary>
    public string PrivacyPolicyAddress { get; init; } = "";

    /// <inheritdoc cref="PrivacyPolicyAddress"/>
    public string TermsOfServiceAddress { get; init; } = "";

    /// <inheritdoc cref="PrivacyPolicyAddress"/>
    public string CommunityAddress { get; init; } = "";
}
