using Amberlane.Sdk;

namespace Amberlane.Game;

/// <summary>The composition root. Services are initialised and ticked in the order in which they are bound here.</summary>
public sealed partial class GameInstaller(Container container, Node scene, BuildSettings build)
{
    /// <summary>Where in the main scene the command views live.</summary>
    public const string CmdTransformGroup = "Views/Gameplay/gameplay_canvas/Book/CMDs";

    /// <summary>Where in the main scene the price and reward bubbles of the command views pop up.</summary>
    public const string BubbleTransformGroup = "Views/Gameplay/gameplay_canvas/Book/Bubbles";

    /// <summary>The node at <see cref="CmdTransformGroup"/>.</summary>
    public static Node CmdGroup => Scene.Current.Root.Find($"MainScene/{CmdTransformGroup}")!;

    /// <summary>The node at <see cref="BubbleTransformGroup"/>.</summary>
    public static Node BubbleGroup => Scene.Current.Root.Find($"MainScene/{BubbleTransformGroup}")!;

    public void InstallBindings()
    {
        EmotionColors.Init();
        var settings = new Settings();
        container.Bind(settings);
        scene.FindAll<LoaderViewHelper>().ForEach(helper => container.Bind(helper));
        scene.FindAll<UIBase>().ForEach(window => container.Bind(window));
        BindOutsideServices();
        BindManagers();
        container.Bind(new AudioHelper.Pool(settings.AudioPrefab, scene.Find("sounds")!));
        BindViews();
    }

    private void BindOutsideServices() =>
        LocalServices.Current.Install(container, build.ServerAddress, build.LaunchLink);

    private void BindManagers() => container
        .Bind<GameManager>()
        .Bind<EventManager>()
        .Bind<PluginsManager>()
        .Bind<NetworkManager>()
        .Bind<ConfigManager>()
        .Bind<SaveManager>()
        .Bind<SceneViewManager>()
        .Bind<BatchManager>()
        .Bind<BookManager>()
        .Bind<InventoryManager>()
        .Bind<AssetBundleManager>()
        .Bind<RewardManager>()
        .Bind<SoundManager>()
        .Bind<AssetManager>()
        .Bind<TimeManager>()
        .Bind<NetLoggingManager>()
        .Bind<BankManager>()
        .Bind<CommandCostRewardManager>()
        .Bind<UIManager>()
        .Bind<QuestManager>()
        .Bind<RateUsManager>()
        .Bind<DayPassManager>()
        .Bind<AnalyticManager>()
        .Bind<MoneyboxManager>()
        .Bind<EndChapterBonusManager>();

    private void BindViews() => container
        .Bind<LoaderView>()
        .Bind<MenuView>()
        .Bind<GameplayView>()
        .Bind<LoaderView.Factory>()
        .Bind<MenuView.Factory>()
        .Bind<GameplayView.Factory>()
        .Bind<PluginsManager.VO_IronSource.Factory>()
        .Bind<SetLocationLayerHelper.Factory>()
        .Bind<CharacterAnimHelper.Factory>();
}
