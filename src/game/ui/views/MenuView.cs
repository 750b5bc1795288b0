namespace Amberlane.Game;

/// <summary>The main menu, with its music.</summary>
public sealed class MenuView() : BaseView(Enums.SceneViewType.MenuView)
{
    [Inject] private SoundManager _soundManager = null!;

    public override void Start()
    {
        base.Start();
        _soundManager.PlayMusic(SoundEnum.MenuMainTheme, loop: true);
    }

    /// <summary>Makes one for each switch.</summary>
    public sealed class Factory : ViewFactory<MenuView>;
}
