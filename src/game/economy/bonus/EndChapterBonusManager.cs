namespace Amberlane.Game;

/// <summary>Mirrors the event in which crystals spent in a book build up a bonus, paid at the chapter's end.</summary>
public sealed class EndChapterBonusManager : CountdownManager
{
    /// <summary>The profile keeps a book's bonus as an item named by the book's id and this.</summary>
    private const string bonusCrystalName = "|crystal";
    private const string PayoutSource = "ComChapterEnd";

    private readonly OrderedDictionary<string, int> _booksBonusCrystal = [];

    public event Action<EndChapterBonusData>? OnDataUpdate;

    public EndChapterBonusData Data { get; private set; } = new();

    /// <summary>Only an answer of the server ends the event; the countdown does not.</summary>
    public bool IsEndChapterBonusActive { get; private set; }

    public void UpdateData() => _networkManager.EndChapterBonusGetRequest();

    public void HandleResponseData(EndChapterBonusData? data)
    {
        if (data == null)
        {
            return;
        }

        Data = data;
        var remains = data.duration - data.sinceStarted;
        IsEndChapterBonusActive = remains > 0;
        MenuHelper.instance.endChapterBonusBtn.button.Node.Active = IsEndChapterBonusActive;
        if (IsEndChapterBonusActive)
        {
            SetTimer(remains);
        }
        else
        {
            ResetTimer();
        }

        UpdateCrystalData();
        OnDataUpdate?.Invoke(Data);
    }

    /// <summary>Takes the books' bonuses over from a profile. One that has left the profile was paid out.</summary>
    public void AddBookCrystalItems(Dictionary<string, int> items)
    {
        Log.Guard(ReportPayout, items);
        _booksBonusCrystal.Clear();
        foreach (var (id, amount) in items.Where(item => item.Key.Contains(bonusCrystalName)))
        {
            _booksBonusCrystal.Add(id, amount);
            UpdateCrystalData();
        }
    }

    public void UpdateCrystalData()
    {
        if (!string.IsNullOrEmpty(_bookManager.CurBookId))
        {
            Data.crystal = _booksBonusCrystal.GetValueOrDefault(_bookManager.CurBookId + bonusCrystalName);
            OnDataUpdate?.Invoke(Data);
        }
    }

    private void ReportPayout(Dictionary<string, int> items)
    {
        var (paidId, amount) = _booksBonusCrystal.FirstOrDefault(bonus => !items.ContainsKey(bonus.Key));

        // The inventory has this profile's balance already, and analytics still has the one before.
        if (paidId != null && _inventoryManager.Count(Constants.CurrencyCrystalId) > _analyticManager.BalanceCrystal.Value)
        {
            _analyticManager.LogEvent_HardCurrencyGain(amount, PayoutSource, PayoutSource);
        }
    }
}
