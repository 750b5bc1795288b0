namespace Amberlane.Game;

/// <summary>The first thing seen: the legal line, fading in.</summary>
public sealed class MainScenePreloader : Component
{
    public const string LegalLine = "© Amberlane. All characters and events are fictional.";
    public const string RussianLegalLine = "© Amberlane. Все персонажи и события вымышлены.";

    private const float FadeSeconds = 0.5f;

    [Bound] private Label _legalNotice = null!;
    [Bound] private Group _group = null!;

    public event Action? Finished;

    /// <summary>Built in, like the loading texts, because it shows before any terms arrive.</summary>
    public static string LegalLineIn(string language) => Languages.CodeOf(language) == "ru" ? RussianLegalLine : LegalLine;

    protected override void OnStarted()
    {
        _legalNotice.Text = LegalLineIn(Terms.Current.Language);
        _group.Alpha = 0;
        _group.FadeTo(1, FadeSeconds).Then(() => Runtime.Current.Jobs.Post(() => Finished?.Invoke()));
    }
}
