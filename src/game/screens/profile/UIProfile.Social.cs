/*
 * Keeps the Facebook side of the profile page in step with the sign-in state. SetUpSocial, called
 * from OnCreated, first paints the state remembered by the plugins manager and then subscribes, so
 * later changes arrive through the authentication event. Painting runs from _on_fb_authenticated
 * into ShowFbGroupBtn and on to DisableFbForRussia. That order matters, because each step reads or
 * overrides what the one before it has set.
 */
namespace Amberlane.Game;

public sealed partial class UIProfile
{
    [Inject] private PluginsManager _pluginsManager = null!;

    [Bound] private Button _fbConnectBtn = null!;
    [Bound] private Button _fbLogoutBtn = null!;
    [Bound] private Button _fbGroupBtn = null!;
    [Bound] private Image _fbLogo = null!;
    [Bound] private Sprite _fbLogoAuthenticated = null!;
    [Bound] private Sprite _fbLogoNotAuthenticated = null!;
    [Bound] private Node _bookInfoTransform = null!;
    [Bound] private Node _chapterInfoTransform = null!;
    [Bound] private Node _fbBtnToDisable = null!;
    [Bound] private Node _fbGroupToDisable = null!;

    private Node ConnectGroup => _fbConnectBtn.Node.Parent!;

    /// <summary>The community is for signed-in players who read in English and have paid at least once.</summary>
    public void ShowFbGroupBtn()
    {
        // An active ConnectGroup means signed out, so the group's state must be current before
        // this runs. A sinceLastPayment of 0 passes the test, a negative one fails it.
        _fbGroupBtn.Node.Parent!.Active = _fbGroupBtn.Interactable = BuildSettings.Current.CommunityAddress.Length > 0
            && Terms.Current.LanguageCode == "en"
            && _inventoryManager.sinceLastPayment >= 0
            && !ConnectGroup.Active;
        DisableFbForRussia();
    }

    public void DisableFbForRussia()
    {
        // The comparison ignores case, so "RU" matches as well, and a null country does not. This
        // branch only hides: a later call with another country leaves the nodes as they are.
        if (string.Equals(NetworkManager.Country, "ru", StringComparison.OrdinalIgnoreCase))
        {
            _fbLogo.Node.Active = _fbBtnToDisable.Active = _fbGroupToDisable.Active = false;
            _bookInfoTransform.SetLeft(0);
            _chapterInfoTransform.SetLeft(0);
        }
    }

    public void _on_fb_authenticated(bool isAuthenticated)
    {
        ConnectGroup.Active = _fbConnectBtn.Interactable = !isAuthenticated;
        _fbLogoutBtn.Node.Active = isAuthenticated;
        _fbLogo.Sprite = isAuthenticated ? _fbLogoAuthenticated : _fbLogoNotAuthenticated;
        ShowFbGroupBtn();
    }

    public void _on_fb_connect() => _pluginsManager.LoginFacebook();

    public void _on_fb_logout() => _pluginsManager.LogoutFacebook();

    public void _on_fb_group() => Browser.Open(BuildSettings.Current.CommunityAddress);

    private void SetUpSocial()
    {
        _on_fb_authenticated(_pluginsManager.IsFbLoggedInBefore);
        _fbConnectBtn.Clicked += _on_fb_connect;
        _fbLogoutBtn.Clicked += _on_fb_logout;
        _fbGroupBtn.Clicked += _on_fb_group;
        _eventManager.OnFacebookAuthenticated += _on_fb_authenticated;
    }
}
