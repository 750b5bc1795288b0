namespace Amberlane.Game;

/// <summary>What the lines and the choices have in common: their configuration, their speakers' names, their bubbles.</summary>
public abstract class DialogueCmd<T> : BookCmdBase<T>
    where T : DialogueCmd<T>
{
    /// <summary>In a command line, the field of an absent speaker or answer.</summary>
    protected const string None = "null";

    /// <summary>The character whom the player plays.</summary>
    protected const string Heroine = "You";

    protected BookConfigData BookConfig => _bookManager.CurBookConfig;

    protected string ChapterId => _bookManager.CurChapterId!;

    protected string VertexName => _bookManager.CurVertex!.Name;

    protected static string Translate(string? term) =>
        string.IsNullOrEmpty(term) ? "" : LocalizationUtils.GetTranslation(term) ?? "";

    /// <summary>The record of a vertex among one kind of the current chapter's command data.</summary>
    protected TData? FindConfig<TData>(Func<CmdData, TData[]> kind, string cmdId)
        where TData : VertexData =>
        BookConfig.FindCmdForChapter(ChapterId) is { } cmds ? Array.Find(kind(cmds), each => each.CmdId == cmdId) : null;

    protected CharacterState? SavedCharacter(string? id) =>
        id == null ? null : _bookManager.CurBookState?.Characters.GetValueOrDefault(id);

    protected ReputationData? ReputationOf(string? id) => BookConfig.IsReputation(id) ? BookConfig.FindReputation(id) : null;

    protected static ItemData? ItemOf(string? id) =>
        ConfigManager.MainConfigData.IsItem(id) ? ConfigManager.MainConfigData.FindItem(id) : null;

    /// <summary>As rich text: the saved name, else the configured one. Null when there is neither.</summary>
    protected string? NameOf(string characterId) => SavedCharacter(characterId)?.Name is { Length: > 0 } saved
        ? RichText.Escape(saved)
        : Array.Find(BookConfig.Characters, each => each.Id == characterId)?.NameKey is { Length: > 0 } key
            ? Translate(key) : null;

    /// <summary>Pops the bubble "name +count" of an item or a reputation.</summary>
    protected void ShowRewardBubble(Node at, BaseData reward, int count, Action? onDone = null)
    {
        var sign = reward is ReputationData { AliasCount: < 0 } ? '-' : '+';
        ShowBubble(at, reward.Icon, $"{Translate(reward.NameKey)} {sign}{count}", onDone);
    }

    /// <summary>Made in front of every view, the bubble outlasts this one's hiding and stays clear of the next.</summary>
    protected void ShowBubble(Node at, Sprite? icon, string text, Action? onDone = null)
    {
        if (IsDestroyed)
        {
            return;
        }

        var bubble = _settings.UIInfoBubblePrefab.Instantiate<UIInfoBubble>(GameInstaller.BubbleGroup);
        bubble.Node.WorldPosition = at.WorldPosition;
        bubble.SetData(icon, text);
        bubble.Show(onDone);
    }
}
