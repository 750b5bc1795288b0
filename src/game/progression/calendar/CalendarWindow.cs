/*
 * Lays out the login calendar's days in rows, scrolls to today and adapts the header to the VIP
 * status. PlaceCells is called from the base SetData and builds the rows; SetData then looks up
 * today's row, and DoShowAnimation applies the position found. While a story is being read, the
 * window also suspends the banner on showing and resumes it after hiding.
 */
namespace Amberlane.Game;

/// <summary>The daily login calendar, in as many rows as its days need.</summary>
public sealed class CalendarWindow : CalendarWindowBase
{
    private const int RewardsInRow = 5;

    /// <summary>
    /// The rows of the latest PlaceCells, from the top down; SetData needs them to find today's.
    /// </summary>
    private readonly List<Node> _rows = [];

    [Inject] private BankManager _bankManager = null!;
    [Inject] private PluginsManager _pluginsManager = null!;
    [Inject] private SceneViewManager _sceneViewManager = null!;

    [Bound] private Image _smallLogo = null!;
    [Bound] private Sprite _normalLogoSprite = null!;
    [Bound] private Sprite _vipLogoSprite = null!;
    [Bound] private Template _dayTemplate = null!;
    [Bound] private Template _rowTemplate = null!;
    [Bound] private Node _rowsContainer = null!;
    [Bound] private ScrollView _rowsView = null!;

    private Color[] _vipHeaderGradient = [];

    /// <summary>How far the rows are moved up to bring today into view.</summary>
    public int RowsPosition { get; private set; }

    private bool IsReading => _sceneViewManager.CurrentViewType == Enums.SceneViewType.GameplayView;

    public override void Initialize()
    {
        // The layout's gradient is saved before UpdateLogo can empty it for a player without VIP;
        // it could not be restored otherwise.
        _vipHeaderGradient = _headerText.Gradient;
        _bankManager.OnVIPStatusUpdate += UpdateLogo;
        base.Initialize();
    }

    public override void SetData(object? data)
    {
        base.SetData(data);
        // Row 0, or no cell for today (index -1), needs no scrolling. Row 1 gives 198, row 2 gives
        // 184 * 2 + 34 = 402, row 3 gives 586.
        RowsPosition = _rows.FindIndex(row => row == Today?.Node.Parent) switch
        {
            < 1 => 0,
            1 => 198,
            var row => (184 * row) + 34,
        };
    }

    protected override IReadOnlyList<CalendarCell> PlaceCells(NetworkManager.CalendarResponse.CalendarData[] days)
    {
        _rows.ForEach(row => row.Destroy());
        _rows.Clear();
        var cells = new List<CalendarCell>();
        var placed = 0;
        foreach (var day in days)
        {
            // Rows are filled by rewards, not by days. Three days of two rewards each make two
            // rows: the third would bring the first to 6, above 5. A day is never split, so one
            // with more than five rewards still goes into a single row.
            if (_rows.Count == 0 || placed + day.items.Count > RewardsInRow)
            {
                _rows.Add(_rowTemplate.Instantiate<Row>(_rowsContainer).Node);
                placed = 0;
            }

            cells.Add(_dayTemplate.Instantiate<CalendarDayItem>(_rows[^1]));
            placed += day.items.Count;
        }

        return cells;
    }

    protected override IEnumerator DoShowAnimation()
    {
        if (IsReading)
        {
            _pluginsManager.SuspendBanner();
            GameLogger.Log("Hide banner from calendar");
        }

        UpdateLogo();
        yield return base.DoShowAnimation();
        // Set after the entrance and capped at the scroll range, so that a day in the last rows
        // does not push the list past its end.
        _rowsView.Offset = new Vector2(0, Math.Min(RowsPosition, _rowsView.Range.Y));
    }

    protected override IEnumerator DoHideAnimation()
    {
        yield return base.DoHideAnimation();
        // The view is checked afresh at closing, and the log line is written only if ResumeBanner
        // reports true.
        if (IsReading && _pluginsManager.ResumeBanner())
        {
            GameLogger.Log("Show banner from calendar");
        }
    }

    private void UpdateLogo()
    {
        var isVip = _bankManager.IsVipPlayer;
        _smallLogo.Sprite = isVip ? _vipLogoSprite : _normalLogoSprite;
        // An empty gradient leaves a player without VIP the plain white header.
        _headerText.Gradient = isVip ? _vipHeaderGradient : [];
        _headerText.Color = Color.White;
    }
}
