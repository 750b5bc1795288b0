namespace Amberlane.Game;

// The commands without a view: they act, and the story goes on at once.
public sealed partial class BookHelper
{
    /// <summary>Saved in place of a music's id when the story has switched the music off.</summary>
    private const string MusicOff = "[off]";

    private StoryFacts Facts => field ??= new StoryFacts(_bookManager, _inventoryManager);

    private CastEditor Cast => field ??= new CastEditor(_bookManager);

    /// <summary>Null for a command that has a view.</summary>
    private IEnumerator? ActWithoutView(string[] line) => _curCmdType switch
    {
        CmdType.SetItem => Act(SetItem, line),
        CmdType.EnableDressingRoom => Act(EnableDressingRoom, line),
        CmdType.RedirectVertexForItem => Act(RedirectVertexForItem, line),
        CmdType.RedirectVertexForExternalItem => Act(RedirectVertexForExternalItem, line),
        CmdType.SetSound => Act(SetSound, line),
        CmdType.CharacterProperties => Act(Cast.CopyProperties, line),
        CmdType.DoBackupState => Act(Cast.Backup, line),
        CmdType.SetMusic => SetMusic(line[1], play: line[2].ToLowerInvariant() is not ("off" or "false")),
        CmdType.DressingRoomTutor => DressingRoomTutor(),
        CmdType.DoNothing => DoNothing(),
        _ => null,
    };

    private IEnumerator Act(Action<string[]> command, string[] line)
    {
        command(line);
        yield return Dismiss();
    }

    private IEnumerator Dismiss()
    {
        yield return Hide();
        _curCmdHelper = _prevCmdHelper = null;
    }

    /// <summary>The view stays on screen as the previous one, for the next command to hide.</summary>
    private IEnumerator DoNothing()
    {
        _curCmdHelper = null;
        yield break;
    }

    private void SetItem(string[] line)
    {
        _bookTopPanel.MoveBottomElements(0);
        Cast.SetItem(kind: line[1], itemId: line[2], characterId: line[3]);
    }

    private void EnableDressingRoom(string[] line)
    {
        OpenBook.IsDressingRoomEnabled = bool.Parse(line[1]);
        _bookTopPanel.MoveBottomElements(0);
        SetInteractableDressingRoomBtn(OpenBook.IsDressingRoomEnabled);
    }

    private void RedirectVertexForItem(string[] line)
    {
        _nextEdge = Facts.HoldsHere(line) ? 0 : 1;

        // The analytics count a redirection as a success when it leaves the first edge.
        _transitionType = _nextEdge == 1 ? "RedirectSuc" : "RedirectFail";
    }

    private void RedirectVertexForExternalItem(string[] line) => _nextEdge = Facts.HoldsInAnotherBook(line) ? 0 : 1;

    private void SetSound(string[] line)
    {
        if (line[1] is "music" or "fx")
        {
            var channel = line[1] == "music" ? SoundManager.ChannelEnum.Music : SoundManager.ChannelEnum.SoundFX;
            _soundManager.PlayBookSound(line[2], channel, () => TryUnloadBundleAudio(line[2], ""));
        }
    }

    private IEnumerator SetMusic(string music, bool play)
    {
        var chapter = OpenChapter;
        var previous = chapter.CurMusicId == MusicOff ? "" : chapter.CurMusicId;
        var settled = play && previous == music;
        _bookSoundHelper.Stop();
        chapter.CurMusicId = play ? music : MusicOff;
        if (play)
        {
            _soundManager.PlayBookMusic(music, Settle);
        }
        else
        {
            _soundManager.StopBookMusic(Settle);
        }

        yield return Wait.Until(() => settled);
        yield return Dismiss();

        void Settle()
        {
            TryUnloadBundleAudio(previous, play ? music : "");
            settled = true;
        }
    }

    /// <summary>An audio bundle is named after the one sound that it holds.</summary>
    private void TryUnloadBundleAudio(string? musicId, string nextMusicId)
    {
        if (!string.IsNullOrEmpty(musicId) && musicId != nextMusicId)
        {
            _assetManager.UnloadBundle(musicId, true);
        }
    }

    private IEnumerator DressingRoomTutor()
    {
        yield return Dismiss();

        // The tutorial ends only once the dressing room has been opened and closed, which a switched-off button cannot
        // do. A start after a kill may bring a state that never heard of the switch, past a position that did.
        if (!OpenBook.IsDressingRoomEnabled)
        {
            GameLogger.LogWarning("DressingRoomTutor with the dressing room switched off: the tutorial is skipped.");
            yield break;
        }

        yield return _dressingRoomBtn.ShowDressingRoomTutorPanel();
        ArrangePanel(0);
        yield return Wait.Seconds(0.3f);
        yield return null;
        _topAreaHideDelayedAction?.Cancel();
        UpdateView();

        // On their own, so that a step stopped half-way does not leave the panel animating for good.
        yield return Run(_bookTopPanel.Show());
        yield return _dressingRoomBtn.DressingRoomTutor();
        yield return Run(_bookTopPanel.Hide());
    }
}
