/*
 * Gives an author a log of played commands, clock speeds, automatic clicking and jumps within the
 * chapter. Button clicks are wired once in OnCreated, and the jumps themselves are handed to
 * BookHelper. The command list and the speed buttons are both made by copying a pattern node
 * through AddButton. The list is built afresh at each opening and destroyed at each closing, so
 * the number of children under its content node tells whether it is open.
 */
namespace Amberlane.Game;

/// <summary>The author's panel on the reading screen: the commands played, the speed of the clock, and jumps.</summary>
public sealed class UIDebugInfo : Component
{
    private const string IsShow = "IsShow";
    private const int LogLines = 9;

    private static readonly float[] Speeds = [0.25f, 0.5f, 1, 2, 4, 5, 8];

    [Inject] private BookManager _bookManager = null!;

    [Bound] private Label _debugInfoTxt = null!;
    [Bound] private FlagAnimator _animator = null!;
    [Bound] private Button _autoClickBtn = null!;
    [Bound] private Button _showHideBtn = null!;
    [Bound] private Button _prevBtn = null!;
    [Bound] private Button _endBtn = null!;
    [Bound] private Button _gotoBtn = null!;
    [Bound] private Button _closeChoiceVertexBtn = null!;
    [Bound] private Button _speedBtn = null!;
    [Bound] private Node _choiceVertexPanel = null!;
    [Bound] private Node _choiceVertexContent = null!;

    /// <summary>
    /// The switch is kept with the current Runtime and not in the panel, so other code can read it
    /// without a reference to this component.
    /// </summary>
    public static bool AutoClickEnabled => Runtime.Current.Own<Switches>().AutoClick;

    private Node EntryPattern => _choiceVertexContent.Find("btn")!;

    public void SetInfo(string text) => _debugInfoTxt.Text = text;

    /// <summary>Appends to the log, of which only as many lines are kept as the panel shows.</summary>
    public void UpdateInfo(string text) => SetInfo(string.Join('\n', (_debugInfoTxt.Text + text).Split('\n').TakeLast(LogLines)));

    /// <summary>The panel comes and goes with its toggle, not with the reading screen.</summary>
    public void Show()
    {
    }

    public void Hide()
    {
        _animator.SetFlag(IsShow, false);
        _showHideBtn.Node.Active = false;
        HideChoiceVertexPanel();
    }

    public void ShowHideBtnClick()
    {
        HideChoiceVertexPanel();
        _animator.SetFlag(IsShow, !_animator.GetFlag(IsShow));
    }

    /// <summary>Lists the chapter's commands, or closes the list when it is open.</summary>
    public void ShowChoiceVertexPanel()
    {
        // The pattern is itself a child of the content, so a count of 1 means an empty list and
        // more means that entries are showing.
        if (_choiceVertexContent.Children.Count > 1)
        {
            HideChoiceVertexPanel();
            return;
        }

        // Vertices without a command line are left out, as there is no command to jump to.
        foreach (var vertex in _bookManager.Cmds.Vertices.Values.Where(vertex => !string.IsNullOrEmpty(vertex.CmdLine)))
        {
            AddButton(EntryPattern, vertex.Name, () =>
            {
                BookHelper.Instance._on_goto_cmd(vertex.Name);
                HideChoiceVertexPanel();
            });
        }

        _choiceVertexPanel.Active = true;
    }

    public void HideChoiceVertexPanel()
    {
        _choiceVertexPanel.Active = false;
        // The pattern must survive, or the next opening would have nothing to copy. ToList takes a
        // snapshot first, so destroying entries does not disturb the collection being walked.
        _choiceVertexContent.Children.Except([EntryPattern]).ToList().ForEach(entry => entry.Destroy());
    }

    // The panel can finish chapters, so it is there only where the settings ask for it.
    protected override void OnBound() => Node.Active = BuildSettings.Current.DebugPanel;

    protected override void OnCreated()
    {
        _autoClickBtn.Clicked += _on_autoclick;
        _showHideBtn.Clicked += ShowHideBtnClick;
        _prevBtn.Clicked += on_PrevClick;
        _endBtn.Clicked += on_EndClick;
        _gotoBtn.Clicked += on_GotoClick;
        _closeChoiceVertexBtn.Clicked += HideChoiceVertexPanel;
        foreach (var speed in Speeds)
        {
            // Each click handler captures its own speed, and the invariant format writes ×0.25
            // with a point in every culture.
            AddButton(_speedBtn.Node, FormattableString.Invariant($"×{speed}"), () => Time.Scale = speed);
        }
    }

    /// <summary>
    /// Undoes the part of Hide that took the toggle button away; the panel itself stays closed
    /// until that button is clicked.
    /// </summary>
    protected override void OnEnabled() => _showHideBtn.Node.Active = true;

    private static void AddButton(Node pattern, string text, Action click)
    {
        // The copy goes under the pattern's own parent, beside it, and takes the text as both its
        // node name and its label.
        var button = pattern.Copy(pattern.Parent);
        button.Name = button.Find<Label>()!.Text = text;
        button.Require<Button>().Clicked += click;
    }

    private static void _on_autoclick() => Runtime.Current.Own<Switches>().AutoClick ^= true;

    private void on_PrevClick()
    {
        HideChoiceVertexPanel();
        BookHelper.Instance._on_prev_cmd();
    }

    private void on_EndClick()
    {
        // The panel closes only when BookHelper reports true; otherwise it stays as it was.
        if (BookHelper.Instance._on_end_cmd())
        {
            Hide();
        }
    }

    private void on_GotoClick()
    {
        if (BookHelper.Instance.CanWorkDebugButtons())
        {
            ShowChoiceVertexPanel();
        }
    }

    private sealed class Switches
    {
        public bool AutoClick;
    }
}
