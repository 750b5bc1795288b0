/*
 * Finds a template by name each time one of its properties is read and keeps no copy here. General
 * templates come from GameApp.AppTemplate, which throws a ContentException when the name is
 * missing. Command views come through CommandView from a downloaded bundle, so callers must be
 * ready for null. InstallBindings makes the single instance and binds it.
 */
namespace Amberlane.Game;

public sealed partial class GameInstaller
{
    /// <summary>The templates that code instantiates by itself. They are in content/app unless they are command views.</summary>
    public sealed class Settings
    {
        /// <summary>
        /// Filled by the container, so the command views cannot be read until injection has run.
        /// The templates from GameApp.AppTemplate do not touch it, which is why InstallBindings can
        /// already use AudioPrefab before the container is built.
        /// </summary>
        [Inject] private AssetBundleManager _assetBundleManager = null!;

        public Template UIInfoBubblePrefab => GameApp.AppTemplate("UIInfoBubble");
        public Template UiBookViewMiniPrefab => GameApp.AppTemplate("BookViewMini");
        public Template UiBookViewMediumPrefab => GameApp.AppTemplate("BookViewMedium");
        public Template UiBookViewWidePrefab => GameApp.AppTemplate("BookViewWide");
        public Template UiChapterRealiseViewMediumPrefab => GameApp.AppTemplate("ChapterReleaseView");
        public Template UIBookToReadMiniPrefab => GameApp.AppTemplate("BookToReadMini");
        public Template CharacterViewSnapshotHelper => GameApp.AppTemplate("CharacterViewSnapshotHelper");
        public Template ScrollItemDotToggle => GameApp.AppTemplate("ScrollItemDotToggle");
        public Template AudioPrefab => GameApp.AppTemplate("AudioSource");

        public AudioMixer Mixer => AudioMixer.Current;

        // The default command pack's views; null while that pack is not loaded.
        public Template? SayLeftCmd => CommandView("sayleft_cmd");
        public Template? SayRightCmd => CommandView("sayright_cmd");
        public Template? SayMiddleCmd => CommandView("saymiddle_cmd");
        public Template? SayMenuCmd => CommandView("saymenu_cmd");
        public Template? SayMenuMiddleCmd => CommandView("saymenumiddle_cmd");
        public Template? SelectItemCmd => CommandView("selectitem_cmd");
        public Template? SelectOptionCmd => CommandView("selectoption_cmd");
        public Template? SelectCharacterOptionCmd => CommandView("selectcharacteroption_cmd");
        public Template? SetLocationCmd => CommandView("setlocation_cmd");
        public Template? PlayerInputCmd => CommandView("playerinput_cmd");
        public Template? ItemMenuCmd => CommandView("itemmenu_cmd");
        public Template? MultipleItemMenuCmd => CommandView("multypleitemmenu_cmd");
        public Template? ShotCharacterCmd => CommandView("shotcharacter_cmd");
        public Template? LayerLocationCmd => CommandView("layerlocation_cmd");
        public Template? miniGameCmd => CommandView("minigame_cmd");

        /// <summary>
        /// A pack that is not in DownloadedBundles gives null, which the conditional call passes
        /// on. As the lookup is repeated on each read, a property that was null gives its template
        /// once the pack has arrived.
        /// </summary>
        private Template? CommandView(string name) =>
            _assetBundleManager.DownloadedBundles.GetValueOrDefault(Constants.DefaultCmdPackBundleId)?.LoadAsset<Template>(name);
    }
}
