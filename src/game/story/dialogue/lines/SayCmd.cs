/*
 * Runs a spoken line in phases: SetDataCmd prepares speaker, text and reputation bar, ShowCmd
 * plays the panel in, ExecuteCmd gives the reward and then types the text, HideCmd rewinds the
 * animation and ClearCmd empties the view. SetDataCmd has to run before ExecuteCmd, because
 * _curSayDialogText and _curCmdData carry its findings there. Subclasses decide which reputation
 * has a bar, which rewards move it and which are accepted.
 */
namespace Amberlane.Game;

/// <summary>A spoken line: typed in under its speaker's name, with whatever the book has it give.</summary>
public abstract partial class SayCmd<T> : DialogueCmd<T>
    where T : SayCmd<T>
{
    private const float TextFadeSeconds = 0.3f;

    [Bound] private SayCmdContainerHelper _sayDialog = null!;
    [Bound] private UICharacterReputationProgress? _uiCharacterReputationProgress;

    private string _curSayDialogText = "";
    private SayCmdData? _curCmdData;

    /// <summary>
    /// The cast holds only while each view is given a data record that derives from SayLine.
    /// </summary>
    protected SayLine Line => (SayLine)_cmdData!;

    /// <summary>The reputations that can raise the speaker's bar, in the book's order.</summary>
    protected IEnumerable<ReputationData> SpeakerReputations =>
        BookConfig.Reputations.Where(each => each.RelatedCharacterId == Line.CharacterId && !string.IsNullOrEmpty(each.Alias));

    /// <summary>The reputation whose bar stands by the speaker, if any.</summary>
    protected abstract ReputationData? FindBarReputation();

    /// <summary>Whether a reward of this reputation animates the bar.</summary>
    protected abstract bool UpdatesBar(ReputationData reputation);

    /// <summary>Whether a line of this view can grant the reputation.</summary>
    protected virtual bool Accepts(ReputationData reputation) => reputation.RelatedCharacterId == Heroine;

    protected override IEnumerator SetDataCmd()
    {
        // The panel is hidden while the new line is filled in, and ShowCmd activates it again.
        // When the view stays on screen, it is left as it is.
        if (Line.RestartAnimationOnShow)
        {
            _sayDialog.DialogContainer.Active = false;
        }

        _curSayDialogText = Translate(Line.TextId);
        // None becomes null here, so that drawing and naming both see "no speaker" in one form.
        ShowSpeaker(Line.CharacterId == None ? null : Line.CharacterId);
        _sayDialog.SetCharacterBackColor(Line.EmotionId);
        // An empty label has nothing to fade, so a first line does not wait for it.
        if (_sayDialog.DialogText.Text.Length > 0)
        {
            yield return _sayDialog.DialogText.FadeTo(0, TextFadeSeconds);
        }

        _sayDialog.PrepareText(_curSayDialogText);
        ShowReputationBar();
        if (_bookManager.CurVertex != null)
        {
            _curCmdData = FindConfig(cmds => cmds.SayCmdData, VertexName);
        }

        yield return null;
    }

    protected override IEnumerator ShowCmd()
    {
        // The wait defaults to the longest preset tween; a restarted panel waits for the length
        // PlayShowAnimation returns instead.
        var seconds = _sayDialog.PresetAnimations.MaxTweenDuration;
        if (Line.RestartAnimationOnShow)
        {
            _sayDialog.PresetAnimations.Restart();
            seconds = _sayDialog.PlayShowAnimation();
        }

        yield return null;
        _sayDialog.DialogContainer.Active = true;
        _sayDialog.PresetAnimations.Play();
        yield return Wait.Seconds(seconds);
    }

    protected override IEnumerator ExecuteCmd()
    {
        // The reward is waited for, so typing starts only after its requests, pauses and bar
        // animation have ended.
        yield return TryGiveReward();
        yield return _sayDialog.TypeText(_curSayDialogText);
    }

    protected override IEnumerator HideCmd()
    {
        _sayDialog.PresetAnimations.SmoothRewind();
        yield return Wait.Seconds(_sayDialog.PresetAnimations.MaxTweenDuration);
    }

    protected override IEnumerator ClearCmd()
    {
        yield return _sayDialog.Clear();
        _curSayDialogText = "";
    }

    private void ShowSpeaker(string? characterId)
    {
        // A middle line draws nobody, so its character is not recorded as seen, though the name is
        // still set below.
        if (Line.Anchor != Enums.SayDialogAnchor.Middle)
        {
            _sayDialog.DrawSpeaker(characterId, Line.EmotionId);
            if (characterId != null)
            {
                _inventoryManager.PutSeenCharacter(characterId);
            }
        }

        _sayDialog.SetName(characterId == null ? null : NameOf(characterId));
    }

    private void ShowReputationBar()
    {
        var reputation = FindBarReputation();
        if (reputation != null)
        {
            _uiCharacterReputationProgress?.SetData(reputation.Id);
        }

        // This runs for a null reputation too, which hides a bar that the previous line left
        // standing.
        _uiCharacterReputationProgress?.Node.Active = reputation != null;
    }
}
