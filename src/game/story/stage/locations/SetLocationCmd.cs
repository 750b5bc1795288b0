namespace Amberlane.Game;

/// <summary>The background of the reading screen, with its fades, pans and overlays. One view serves the whole book.</summary>
public sealed partial class SetLocationCmd : StageCmdBase<SetLocationCmd>
{
    public const float FadeDuration = 1;

    private const float PauseSeconds = 0.3f;

    private Data? _data;

    private Enums.SetLocationCmdType? Type => _data?.Type;

    private bool ChangesLocation =>
        Type is Enums.SetLocationCmdType.Set or Enums.SetLocationCmdType.Flash or Enums.SetLocationCmdType.Replace;

    /// <summary>The location stays on screen, and out of its pool, under the commands that follow.</summary>
    public override IEnumerator Hide()
    {
        _isHideDone = false;
        yield return null;
        _isHideDone = true;
    }

    /// <summary>Goes on by itself and is never done, so that no tap cuts a transition short. Only a look waits for one.</summary>
    public override IEnumerator Execute()
    {
        _isDone = false;
        switch (_data!.Type)
        {
            case Enums.SetLocationCmdType.Look:
                _isDone = true;
                yield break;
            case Enums.SetLocationCmdType.Set or Enums.SetLocationCmdType.Flash:
                yield return Wait.Seconds(FadeDuration);
                break;
            case Enums.SetLocationCmdType.Fade:
                yield return Wait.Seconds(_data.FadeDur);
                break;
            case Enums.SetLocationCmdType.Move:
                foreach (var anchor in _data.MoveToAnchors)
                {
                    _bookManager.CurChapterState!.CurLocationAnchor = anchor;
                    yield return MoveToAnchor(anchor, immediate: false);
                }

                break;
        }

        yield return Wait.Seconds(PauseSeconds);
        Continue();
    }

    protected override void OnCreated()
    {
        _eventManager.OnChapterNext += HandleNextChapter;
        _fadeImage ??= CreateTint();
    }

    protected override void OnDestroyed() => _eventManager.OnChapterNext -= HandleNextChapter;

    protected override IEnumerator SetDataCmd()
    {
        _data = (Data)_cmdData!;
        if (!Enum.IsDefined(_data.Type))
        {
            throw new ArgumentOutOfRangeException(nameof(Data.Type), _data.Type, null);
        }

        if (ChangesLocation)
        {
            yield return LoadLocation(_bookManager.CurChapterState!.CurLocationId);
        }

        yield return null;
    }

    protected override IEnumerator ShowCmd()
    {
        if (ChangesLocation || Type == Enums.SetLocationCmdType.Fade)
        {
            _animHelper?.Show(0);
            LayerHelper?.Show();
            yield return SetVisibleLocationImage(true);
        }
    }

    protected override IEnumerator ClearCmd()
    {
        _imageMoveContainer.FinishTweens();
        yield return SetVisibleLocationImage(false);
        RemoveExtras();
        _eventManager.OnChapterNext -= HandleNextChapter;
        yield return null;
    }

    /// <param name="MoveToAnchors">Where a move pans to, in order.</param>
    /// <param name="PrevLocationId">The chapter's location before this line; empty when there was none.</param>
    /// <param name="FadeVal">The opacity of a fade's tint: white above 0, black below.</param>
    public sealed record Data(
        Enums.SetLocationCmdType Type, string[] MoveToAnchors, string PrevLocationId, float FadeVal = 0, float FadeDur = 0);
}
