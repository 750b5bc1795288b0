namespace Amberlane.Game;

/// <summary>Asks whether to read a chapter that is not translated. Whoever listens to the answer hides it.</summary>
public sealed class UnlocalizedChapterConfirmWindow : UIBase
{
    [Bound] private Button _cancelButton = null!;
    [Bound] private Button _acceptButton = null!;
    [Bound] private Animatron _showAnimation = null!;
    [Bound] private Animatron _hideAnimation = null!;
    [Bound] private Animatron _resetAnimation = null!;
    [Bound] private Group _controls = null!;

    public event Action? OnCancel;

    public event Action? OnAccept;

    public override void SetData(object? data)
    {
        _resetAnimation.Play();
        Node.Active = false;
    }

    public void HandleCancel() => OnCancel?.Invoke();

    public void HandleAccept() => OnAccept?.Invoke();

    protected override void OnCreated()
    {
        _cancelButton.Clicked += HandleCancel;
        _acceptButton.Clicked += HandleAccept;
    }

    protected override IEnumerator DoShowAnimation()
    {
        Node.Active = true;
        yield return Play(_showAnimation);
    }

    protected override IEnumerator DoHideAnimation()
    {
        yield return Play(_hideAnimation);
        Node.Active = false;
    }

    private IEnumerator Play(Animatron animation)
    {
        // An answer given now would open the book twice, or open it and fail to hide this window.
        _controls.Interactable = false;
        animation.Play();
        yield return Wait.Seconds(animation.Duration);
        _controls.Interactable = true;
    }
}
