namespace Amberlane.Game;

/// <summary>The loading screen's middle: a changing tip during start-up, and the cover of a book that is opening.</summary>
public sealed partial class LoaderViewHelper : Component
{
    private const float PhraseSeconds = 3;

    [Inject] private TimeManager _timeManager = null!;
    [Bound] private Label _funnyPhrases = null!;

    private readonly Queue<string> _comingPhrases = new();
    private DelayedAction? _timerDelayedAction;

    /// <summary>Ends the tips for the rest of the run.</summary>
    public void StopPhrases()
    {
        _funnyPhrases.Node.Active = false;
        if (_timerDelayedAction == null)
        {
            GameLogger.Log("LoaderViewHelper.StopPhrases: timerDelayedAction null");
        }

        _timerDelayedAction?.Cancel();
    }

    protected override void OnStarted()
    {
        ShowNextPhrase();
        _funnyPhrases.Node.Active = true;
        _timerDelayedAction = _timeManager.RepeatCall(PhraseSeconds, ShowNextPhrase);
    }

    protected override void OnDisabled() => StopPhrases();

    private void ShowNextPhrase()
    {
        if (_comingPhrases.Count == 0)
        {
            string[] phrases = [.. LoaderTips.In(Terms.Current.LanguageCode)];
            Runtime.Current.Random.Shuffle(phrases);
            Array.ForEach(phrases, _comingPhrases.Enqueue);
        }

        _funnyPhrases.Text = _comingPhrases.Dequeue();
    }
}
