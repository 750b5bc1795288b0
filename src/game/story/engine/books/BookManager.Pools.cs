namespace Amberlane.Game;

public sealed partial class BookManager
{
    /// <summary>The command views, bottom first. Lines come in twos, as one may still be leaving when the next arrives.</summary>
    private static readonly (CmdType Type, string Template, string ViewClass, int PoolSize)[] CmdViews =
    [
        (CmdType.SetLocation, "setlocation_cmd", nameof(SetLocationCmd), 1),
        (CmdType.SayLeft, "sayleft_cmd", nameof(SayLeftCmd), 2),
        (CmdType.SayRight, "sayright_cmd", nameof(SayRightCmd), 2),
        (CmdType.SayMiddle, "saymiddle_cmd", nameof(SayMiddleCmd), 2),
        (CmdType.SayMenu, "saymenu_cmd", nameof(SayMenuCmd), 1),
        (CmdType.SayMenuMiddle, "saymenumiddle_cmd", nameof(SayMenuMiddleCmd), 1),
        (CmdType.SelectItem, "selectitem_cmd", nameof(SelectItemCmd), 1),
        (CmdType.SelectCharacterOption, "selectcharacteroption_cmd", nameof(SelectCharacterOptionCmd), 1),
        (CmdType.PlayerInput, "playerinput_cmd", nameof(PlayerInputCmd), 1),
        (CmdType.SelectOption, "selectoption_cmd", nameof(SelectOptionCmd), 1),
        (CmdType.ItemMenu, "itemmenu_cmd", nameof(ItemMenuCmd), 1),
        (CmdType.MultipleItemMenu, "multypleitemmenu_cmd", nameof(MultipleItemMenuCmd), 1),
        (CmdType.ShotCharacter, "shotcharacter_cmd", nameof(ShotCharacterCmd), 1),
        (CmdType.LayerLocation, "layerlocation_cmd", nameof(LayerLocationCmd), 1),
        (CmdType.MiniGame, "minigame_cmd", nameof(MiniGameCmd), 1),
        (CmdType.Drawing, "drawing_cmd", nameof(DrawingCmd), 1),
    ];

    private readonly Dictionary<CmdType, CmdPool> _cmdPools = [];
    private string _prevCmdPackName = "";

    /// <summary>The view templates of the open book's command pack, by the name of their view class.</summary>
    public Dictionary<string, Template> CurCmdPrefabs { get; private set; } = [];

    /// <summary>Takes a view of the type from its pool.</summary>
    public ICmdBase SpawnCmd(CmdType type) => (ICmdBase)_cmdPools[type].Spawn();

    /// <summary>Loads the book's command pack, and makes a pool for each of its views.</summary>
    public IEnumerator InitCmds()
    {
        var packName = AttributeOr(CurBookId, "ui_variant", Constants.DefaultCmdPackBundleId);
        UnbindCmds();

        // Noted before anything can fail, so that closing releases the pack.
        _prevCmdPackName = packName;
        GameLogger.Log("DEBUG: loading " + packName);
        CurCmdPrefabs = [];
        yield return _assetManager.LoadAssetsFromBundleAsync<Template>(packName, templates =>
        {
            foreach (var view in CmdViews)
            {
                if (Array.Find(templates ?? [], template => template?.Name == view.Template) is { } template)
                {
                    CurCmdPrefabs[view.ViewClass] = template;
                }
            }
        });

        SpriteAtlas? atlas = null;
        yield return _assetManager.LoadAssetFromBundleAsync<SpriteAtlas>(
            packName, Constants.UiSpriteAtlasCmdPackId, loaded => atlas = loaded);
        if (atlas == null)
        {
            GameLogger.LogError("Can't load sprite-atlas from " + packName);
        }
        else
        {
            GameLogger.Log("DEBUG: adding atlas");

            // A book that is opened over another finds that one's atlas still in place.
            _assetManager.RemoveMainUiAtlas(atlas.Tag);
            _assetManager.SetMainUiAtlas(atlas);
        }

        BindCmds();
    }

    private void BindCmds()
    {
        foreach (var (type, templateName, viewClass, poolSize) in CmdViews)
        {
            var template = CurCmdPrefabs.GetValueOrDefault(viewClass)
                ?? throw new FileNotFoundException($"The command pack {_prevCmdPackName} holds no template {templateName}.");
            _cmdPools[type] = new CmdPool(template, GameInstaller.CmdGroup, poolSize);
        }
    }

    private void UnbindCmds()
    {
        foreach (var pool in _cmdPools.Values)
        {
            pool.Clear();
        }

        _cmdPools.Clear();
    }
}
