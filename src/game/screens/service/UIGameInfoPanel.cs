/*
 * Announces in Russian or English that the game is shutting down. The event calls Show, and the
 * close button reports to the game manager and then destroys the panel, so one instance can be
 * closed only once. OnDestroyed drops both subscriptions, or the event would go on calling a panel
 * that is gone.
 */
namespace Amberlane.Game;

/// <summary>The notice of every start; start-up waits until the player has closed it.</summary>
public sealed class UIGameInfoPanel : ServicePanel
{
    [Inject] private GameManager _gameManager = null!;
    [Bound] private Button _closeButton = null!;

    protected override void OnCreated()
    {
        _eventManager.OnShowGameInfoPanel += Show;
        _closeButton.Clicked += Close;
    }

    protected override void OnDestroyed()
    {
        _eventManager.OnShowGameInfoPanel -= Show;
        _closeButton.Clicked -= Close;
    }

    private void Show()
    {
        SetShown(true);
        SetTexts(
            InLanguage("Dear players!", "Уважаемые игроки!"),
            InLanguage(
                "Unfortunately, we have to announce that the game will shut down on January 10, 2023. \n" +
                " Thank you for being with us all this time.",
                "К сожалению, вынуждены сообщить, что работа проекта будет прекращена 10 января 2023 года. \n" +
                "Спасибо вам, что были с нами все это время."));
    }

    private void Close()
    {
        // This report tells the game manager that the notice has been dealt with, so closing must
        // not skip it.
        _gameManager.SetGameInfoShowed();
        SetShown(false);
        Node.Destroy();
    }
}
