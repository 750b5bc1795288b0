namespace Amberlane.Game;

/// <summary>A window: its place among the others, and show and hide sequences that never overlap.</summary>
public abstract class UIBase : Component
{
    [Bound] private Enums.UIBaseType _type;
    [Bound] private int _order;
    [Bound] private Enums.UIBaseGroup _group;

    private bool _isOpened;
    private bool _isAnimating;
    private bool _forcedOut;
    private Action? _whenIdle;

    public event Action? OnShow;
    public event Action? OnShowComplete;
    public event Action? OnHide;
    public event Action? OnHideComplete;

    public Enums.UIBaseType UIType => _type;

    /// <summary>A window of a higher order is drawn over one of a lower.</summary>
    public int Order => _order;

    public Enums.UIBaseGroup UIGroup
    {
        get => _group;
        set => _group = value;
    }

    /// <summary>From the end of the show animation to the end of the hide animation.</summary>
    public bool IsOpened() => _isOpened;

    public bool IsAnimating() => _isAnimating;

    /// <summary>Once, after the window is created and injected and before anyone can show it.</summary>
    public virtual void Initialize()
    {
    }

    /// <summary>Asked by <see cref="UIManager.ShowWithData"/> only.</summary>
    public virtual bool CanShow() => true;

    public abstract void SetData(object? data);

    /// <summary>Dropped unless the window is hidden and at rest.</summary>
    public void Show()
    {
        GameLogger.Log("UIBase.Show: " + Node.Name);
        if (!_isAnimating && !_isOpened)
        {
            AsyncProcessor.Instance.StartRoutine(Animate(opening: true));
        }
    }

    /// <summary>Dropped unless the window is open and at rest.</summary>
    public void Hide()
    {
        GameLogger.Log("UIBase.Hide: " + Node.Name);
        _whenIdle = null;
        if (!_isAnimating && _isOpened)
        {
            AsyncProcessor.Instance.StartRoutine(Animate(opening: false));
        }
    }

    /// <summary>Like <see cref="Show"/>, but waits for a running animation. The latest such request wins.</summary>
    public void ShowWhenIdle() => WhenIdle(Show);

    /// <summary>Like <see cref="Hide"/>, but waits for a running animation. The latest such request wins.</summary>
    public void HideWhenIdle() => WhenIdle(Hide);

    /// <summary>Takes the window off the screen now. Its sequences run on unseen, and it ends hidden.</summary>
    internal void ForceHide()
    {
        Node.Active = false;
        _forcedOut = _isAnimating && !_isOpened;
        Hide();
    }

    /// <summary>Activates the window's node in its first step, and animates it in.</summary>
    protected abstract IEnumerator DoShowAnimation();

    /// <summary>Animates the window out and takes it off the screen.</summary>
    protected abstract IEnumerator DoHideAnimation();

    private void WhenIdle(Action request)
    {
        _whenIdle = _isAnimating ? request : null;
        if (!_isAnimating)
        {
            request();
        }
    }

    private IEnumerator Animate(bool opening)
    {
        _isAnimating = true;

        // A window answers no tap until it is fully shown, and from the start of its hide it holds the pointer only
        // where it is still seen. Its controls are seen from the start of its show, so their wait runs meanwhile.
        var whole = Node.GetOrAdd<Group>();
        (whole.Interactable, whole.SeenOnly, whole.Entering) = (false, !opening, opening);
        Log.Guard(opening ? OnShow : OnHide);
        yield return opening ? DoShowAnimation() : DoHideAnimation();

        (whole.Interactable, whole.Entering) = (true, false);
        _isOpened = opening;
        _isAnimating = false;
        var next = _whenIdle;
        _whenIdle = null;
        Log.Guard(opening ? OnShowComplete : OnHideComplete);
        if (_forcedOut)
        {
            ForceHide();
        }

        if (next != null)
        {
            WhenIdle(next);
        }
    }
}
