/*
 * Drives a row with two faces: a button that opens the offerwall, or, when incomes are waiting, a
 * collect button with a counter. UpdateState puts up the loading look and then, unless told not
 * to, reads the list from the server and paints it through ShowIncomes; enabling the row and the
 * offerwall's events other than Opened set this off. Collecting takes one income per press: the
 * reward animation plays, the server accepts the income, the profile is read again, the gain is
 * logged and the list is read anew.
 */
using System.Globalization;
using Amberlane.Sdk;
using IncomeInfo = Amberlane.Game.NetworkManager.IncomesListResponse.IncomeInfo;

namespace Amberlane.Game;

/// <summary>Opens the offerwall, and collects the incomes that the server has made of its completed offers.</summary>
public sealed class OfferwallAdItem : Component
{
    private const string _offerwallIncomeType = "is_reward";
    private const string descTxtTerm = "ui/widget/offerwall_ad_item/description";
    private const string showBtnTxtTerm = "ui/widget/offerwall_ad_item/show_btn";
    private const string collectBtnTxtTerm = "ui/widget/offerwall_ad_item/collect_btn";

    [Inject] private UIManager _uiManager = null!;
    [Inject] private NetworkManager _networkManager = null!;
    [Inject] private AnalyticManager _analyticManager = null!;
    [Inject] private BookManager _bookManager = null!;
    [Inject] private SceneViewManager _sceneViewManager = null!;
    [Inject] private IOfferwall _offerwall = null!;

    [Bound] private Button _showBtn = null!;
    [Bound] private Label _showBtnTxt = null!;
    [Bound] private Button _collectBtn = null!;
    [Bound] private Label _collectBtnTxt = null!;
    [Bound] private Node _loaderView = null!;
    [Bound] private CurrencyItem _rewardItem = null!;
    [Bound] private Label _descriptionTxt = null!;
    [Bound] private Label _incomeCounterTxt = null!;

    /// <summary>
    /// The income that the next press on collect will take. It outlives the loading look, so
    /// Collect can still read it after calling UpdateState(true).
    /// </summary>
    private IncomeInfo? _curIncomeInfo;

    private Node RewardBadge => _rewardItem.Node.Parent!;

    private Node CounterBadge => _incomeCounterTxt.Node.Parent!;

    /// <summary>Shows the loading look, and unless <paramref name="disable"/> is set goes on to list the incomes.</summary>
    public void UpdateState(bool disable) => UpdateState(disable, _networkManager.AppIncomesListRequest);

    /// <param name="fetch">Reads the incomes list into <see cref="RewardManager.IncomesList"/>.</param>
    internal void UpdateState(bool disable, Func<Promise> fetch)
    {
        GameLogger.Log($"[OfferwallAdItem] UpdateState({disable}){Environment.NewLine}{Environment.StackTrace}");
        // Both buttons go off before the request, so no press can act on the old list while the
        // answer is awaited.
        ShowLoading();
        if (!disable)
        {
            // A list that could not be read leaves the loading look: the last one may offer an income already taken.
            fetch().Then(ShowIncomes).Catch(LogError);
        }
    }

    protected override void OnCreated()
    {
        _showBtn.Clicked += ShowOfferwall;
        _collectBtn.Clicked += Collect;
        _offerwall.Opened += LogOpened;
        // The arguments of these events are dropped: the row shows what the server lists, not what
        // the offerwall reports.
        _offerwall.Closed += () => UpdateState(false);
        _offerwall.AvailabilityChanged += _ => UpdateState(false);
        _offerwall.ShowFailed += _ => UpdateState(false);
        _offerwall.Credited += _ => UpdateState(false);
        _offerwall.CreditsFailed += _ => UpdateState(false);
    }

    protected override void OnEnabled() => UpdateState(false);

    private static void LogError(Exception error) => GameLogger.LogError(error.Message);

    private void ShowLoading()
    {
        _showBtn.Interactable = _collectBtn.Interactable = false;
        _showBtn.Node.Active = _collectBtn.Node.Active = RewardBadge.Active = CounterBadge.Active = false;
        _loaderView.Active = true;
        (_showBtnTxt.Term, _descriptionTxt.Term, _collectBtnTxt.Term) = (showBtnTxtTerm, descTxtTerm, collectBtnTxtTerm);
    }

    // Every part is set, because the answers to two reads may come one after the other.
    private void ShowIncomes()
    {
        // Incomes of other types are left out of both the counter and the choice of what to
        // collect. A missing list counts as empty.
        var incomes = RewardManager.IncomesList?.FindAll(income => income.type == _offerwallIncomeType) ?? [];
        _curIncomeInfo = incomes.FirstOrDefault();
        // Both parts are null when there is no income or it has no items. An income without items
        // can still be collected; it just shows no reward badge.
        var (itemId, amount) = _curIncomeInfo?.items.FirstOrDefault() ?? default;
        var hasIncomes = incomes.Count > 0;

        _collectBtn.Node.Active = _collectBtn.Interactable = CounterBadge.Active = hasIncomes;
        _incomeCounterTxt.Text = $"{incomes.Count}";
        // Any id other than crystal is drawn as keys. That includes null, but the badge is then
        // hidden by the next line.
        _rewardItem.SetData(itemId == Constants.CurrencyCrystalId ? Enums.CurrencyType.Crystal : Enums.CurrencyType.Key, amount);
        RewardBadge.Active = itemId != null;
        RewardBadge.ArrangeNow();
        _showBtn.Node.Active = !hasIncomes;
        // Visible but not pressable while the offerwall is unavailable. Waiting incomes hide it,
        // so they must be collected before the offerwall can be opened from here.
        _showBtn.Interactable = !hasIncomes && _offerwall.IsAvailable;
        _loaderView.Active = false;
        GameLogger.Log(
            $"[OfferwallAdItem] UpdateState(). IncomesAvailable:{hasIncomes} OfferwallAvailable: {_offerwall.IsAvailable}");
    }

    private void ShowOfferwall()
    {
        // Puts up the loading look without reading the list; the Closed or ShowFailed event does
        // the reading later.
        UpdateState(true);
        _offerwall.Show();
    }

    private void LogOpened()
    {
        const Enums.UIBaseType window = Enums.UIBaseType.OfferwallWindow;
        // The book is reported only when the offerwall opens over the gameplay view.
        var bookId = _sceneViewManager.CurrentViewType == Enums.SceneViewType.GameplayView ? _bookManager.CurBookId : null;
        _analyticManager.LogEvent_WindowOpen(window.ToString(), UIHelper.GetWindowCategory(window), bookId);
    }

    private void Collect()
    {
        // Turns the buttons off first, so a second press cannot accept the same income again.
        UpdateState(true);
        if (_curIncomeInfo is not { } income)
        {
            return;
        }

        // With an item the income is accepted from the animation's callback; with none there is
        // nothing to animate, so it is accepted at once.
        if (income.items.Keys.FirstOrDefault() is { } itemId)
        {
            _uiManager.DoRewardAnimation(() => Accept(income), _rewardItem, itemId);
        }
        else
        {
            Accept(income);
        }
    }

    private void Accept(IncomeInfo income)
    {
        // The order matters: currencies are stored before the income is accepted, and LogGain asks
        // for the difference after the profile has been read again. Listing comes last, when the
        // income has been taken. A failure at any step skips the rest.
        _analyticManager.StoreCurrencies();
        _networkManager.AppIncomeAcceptRequest([income.id])
            .Then(_networkManager.AppProfileGetRequest)
            .Then(() => LogGain(income))
            .Then(() => UpdateState(false))
            // A refused income leaves the loading look until the row is next shown or the offerwall speaks.
            .Catch(LogError);
    }

    // The income is taken whatever the analytics make of its amount, so the row lists again either way.
    private void LogGain(IncomeInfo income)
    {
        // Without a rise in crystals nothing is logged, as when the income was paid in keys.
        if (income.items.Values.FirstOrDefault() is not { } amount || _analyticManager.CrystalDiff() <= 0)
        {
            return;
        }

        // An amount such as "1.5" makes int.Parse throw. Caught here, it does not reject the chain
        // in Accept, which still goes on to list the incomes.
        try
        {
            _analyticManager.LogEvent_HardCurrencyGain(int.Parse(amount, CultureInfo.InvariantCulture), "Offerwall", "Offerwall");
        }
        catch (Exception error)
        {
            LogError(error);
        }
    }
}
