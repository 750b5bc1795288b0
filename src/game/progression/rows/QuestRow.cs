namespace Amberlane.Game;

/// <summary>What the rows of all kinds of quest share: the title, the reward, and the button that collects it.</summary>
public abstract class QuestRow : Component
{
    public const string CollectTerm = "ui/widget/daily_quest_item/collect_btn";
    public const string FinishedTerm = "ui/widget/daily_quest_item/collect_btn_finished";

    private const string DefaultIcon = "icon_calendar_blue";
    private const float ProgressGap = 20;

    private protected readonly Countdown _countdown = new();

    [Inject] protected QuestManager _questManager = null!;
    [Inject] protected UIManager _uiManager = null!;
    [Inject] private EventManager _eventManager = null!;
    [Inject] private BankManager _bankManager = null!;
    [Inject] private AnalyticManager _analyticManager = null!;

    [Bound] protected Button _collectBtn = null!;
    [Bound] protected Label _collectBtnTxt = null!;
    [Bound] protected CurrencyItem _rewardItem = null!;
    [Bound] protected Label _questProgressTxt = null!;
    [Bound] protected Image _icon = null!;
    [Bound] private Label _nameTxt = null!;
    [Bound] private Node _softBackground = null!;
    [Bound] private Node _hardBackground = null!;
    [Bound] private Node _readyLook = null!;
    [Bound] private Color _readyTextColor;
    [Bound] private Color _waitingTextColor;

    private bool _isCollecting;

    /// <summary>The row keeps nothing else of its quest, and looks it up at every use.</summary>
    public string QuestId { get; private set; } = "";

    public virtual void SetData(string questId)
    {
        QuestId = questId;
        UpdateView();
    }

    /// <summary>Draws the whole row again; does nothing while its quest is missing.</summary>
    public abstract void UpdateView();

    /// <summary>Sets the first row of a list off from the others.</summary>
    public void SetHardBackground() => (_softBackground.Active, _hardBackground.Active) = (false, true);

    protected override void OnBound()
    {
        _collectBtn.Clicked += OnCollect;
        _eventManager.OnSecondTick += OnSecondTick;
        Terms.Current.LanguageChanged += UpdateView;
    }

    protected override void OnDestroyed()
    {
        _eventManager.OnSecondTick -= OnSecondTick;
        Terms.Current.LanguageChanged -= UpdateView;
    }

    protected virtual void OnSecondTick(float seconds) => _countdown.Tick();

    protected abstract void OnCollect();

    protected Dictionary<string, int> RewardDue(Dictionary<string, int> reward, Dictionary<string, int>? vipReward) =>
        _bankManager.IsVipPlayer && vipReward is { Count: > 0 } ? vipReward : reward;

    protected void SetReward(Enums.CurrencyType currency, string text)
    {
        _rewardItem.Node.Active = !_isCollecting;
        _rewardItem.SetData(currency, text);
    }

    protected void SetIcon(Dictionary<string, string> attributes) => _icon.Sprite =
        AssetManager.GetMainUiSprite(attributes.GetValueOrDefault("icon", DefaultIcon))
        ?? AssetManager.GetMainUiSprite(DefaultIcon);

    /// <summary>Also moves the progress label to the end of the title's longest line.</summary>
    protected void SetTitle(string title)
    {
        _nameTxt.Text = title;
        var box = _nameTxt.Node;
        var end = Enumerable.Range(0, _nameTxt.LineCount).Select(line => _nameTxt.LineExtent(line).Max.X - box.Rect.X);
        _questProgressTxt.Node.SetLeft(box.OffsetMin.X + end.DefaultIfEmpty().Max() + ProgressGap);
    }

    protected void SetCollectButton(string state)
    {
        var isReady = state == Constants.QuestStateReady;
        _collectBtn.Interactable = isReady && !_isCollecting;
        _readyLook.Active = isReady;
        _collectBtnTxt.Color = isReady ? _readyTextColor : _waitingTextColor;
        _collectBtnTxt.Term = state == Constants.QuestStateCompleted ? FinishedTerm : CollectTerm;
    }

    /// <summary>Flies the reward to its counter, sends the request, and reports what the profile then gained.</summary>
    protected void Collect(string questId, Dictionary<string, int> reward, string sourceType, Func<string, Promise> request)
    {
        // A list that arrives during the flight must not offer the reward again. Without a top panel nothing flies.
        _isCollecting = _uiManager.GetWindow(Enums.UIBaseType.TopPanel) != null;
        _collectBtn.Interactable = false;
        _rewardItem.Node.Active = false;
        _uiManager.DoRewardAnimation(Send, _rewardItem, reward.Keys.FirstOrDefault() ?? "");

        void Send()
        {
            _analyticManager.StoreCurrencies();
            request(questId).Then(LogGains).Catch(LogFailure).Finally(() =>
            {
                _isCollecting = false;
                OnCollectSettled();
            });
        }

        void LogGains()
        {
            foreach (var (itemId, count) in reward)
            {
                _analyticManager.LogCreditedGain(itemId, count, questId, sourceType);
            }
        }

        void LogFailure(Exception error) => GameLogger.LogError($"[TEST] {GetType().Name}._on_collect: {error}");
    }

    protected virtual void OnCollectSettled() => UpdateView();
}
