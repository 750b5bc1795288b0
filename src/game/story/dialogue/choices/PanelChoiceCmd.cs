namespace Amberlane.Game;

/// <summary>What the choices with a large figure and a rolling panel share: their entrance, sparkles and rewards.</summary>
public abstract class PanelChoiceCmd<T> : ChoiceCmd<T>
    where T : PanelChoiceCmd<T>
{
    private const float BurstSeconds = 1;
    private const float PauseAfterBurstSeconds = 1;

    [Bound] protected CharacterView _characterView = null!;
    [Bound] protected RollingPanel _panel = null!;
    [Bound] protected Node _showRewardContainer = null!;
    [Bound] protected Node _currencyCounter = null!;
    [Bound] private ParticleController _currencyItemParticle = null!;
    [Bound] private ParticleController _currencyItemSelectedParticle = null!;

    protected PresetGroup TemplateTweens => field ??= new(Node.FindAll<PresetAnimation>());

    /// <summary>False when the book gives the step nothing to choose from: the story then takes its first edge.</summary>
    protected virtual bool HasChoices => true;

    public override IEnumerator Execute()
    {
        yield return base.Execute();
        if (!HasChoices)
        {
            Continue(-1);
        }
    }

    /// <summary>Forgets the step's texts and options.</summary>
    protected abstract void Empty();

    protected override IEnumerator HideCmd()
    {
        yield return null;
        TemplateTweens.SmoothRewind();
        yield return Wait.Seconds(TemplateTweens.MaxTweenDuration);
        Empty();
        yield return null;
    }

    protected override IEnumerator ClearCmd()
    {
        _characterView.Node.FinishTweens();
        _panel.Reset();
        TemplateTweens.Restart();
        yield return null;
        Node.Active = false;
        Empty();
    }

    /// <summary>The sparkle and the player's crystals go with a price.</summary>
    protected void ShowPriced(bool priced)
    {
        _currencyCounter.Active = priced;
        _currencyItemParticle.SetPlaying(priced);
    }

    protected override void OnPaid(UIOptionButton button)
    {
        base.OnPaid(button);
        ShowPriced(false);
    }

    /// <summary>Unless the book says otherwise, only the heroine faces right.</summary>
    protected static bool FacesRight(string? turn, string characterId) =>
        turn == "Right" || (turn != "Left" && characterId == Heroine);

    protected IEnumerator BlowUpParticles()
    {
        _currencyItemSelectedParticle.Play();
        yield return Wait.Seconds(BurstSeconds);
        _currencyItemSelectedParticle.Stop();
    }

    /// <summary>Crystals and keys are the server's to give.</summary>
    /// <param name="source">Names a gain of crystals in analytics; null for no event.</param>
    protected void PutReward(RewardData reward, Choice choice, string? source)
    {
        if (reward.Id is not (Constants.CurrencyCrystalId or Constants.CurrencyKeyId))
        {
            // It goes to the server with the answer that gave it.
            _saveManager.ByThePlayer(() => _inventoryManager.Put(reward.Id, reward.Count, true));
        }
        else if (reward.Id == Constants.CurrencyCrystalId && source != null)
        {
            _analyticManager.LogEvent_HardCurrencyGain(reward.Count, choice.CmdId, source);
        }
    }

    /// <summary>The burst, the reward with its bubble if it is an item, and the answer's own edge.</summary>
    protected IEnumerator CelebrateAndContinue(Choice choice, string? gainSource)
    {
        yield return BlowUpParticles();
        yield return Wait.Seconds(PauseAfterBurstSeconds);

        // A reader who has left meanwhile answers again, and is rewarded then.
        if (IsDestroyed)
        {
            yield break;
        }

        if (choice.Option?.Reward is not { } reward)
        {
            Continue(choice.Index);
            yield break;
        }

        PutReward(reward, choice, gainSource);
        if (ItemOf(reward.Id) is { } item)
        {
            ShowRewardBubble(_showRewardContainer, item, reward.Count, Finish);
        }
        else
        {
            Finish();
        }

        void Finish()
        {
            _isDone = true;
            Continue(choice.Index);
        }
    }
}
