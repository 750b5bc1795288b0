/*
 * Describes one reputation scale and resolves its sprites by name. The plain icon goes by
 * IconName, while the layered interface icons share UiIconName as a stem and differ only by
 * suffix, which UiSprite adds. Each read looks the sprite up again, as nothing is kept here.
 */
using Newtonsoft.Json;

namespace Amberlane.Game;

/// <summary>A reputation scale of a book. Its sprites come from the interface atlases.</summary>
public sealed class ReputationData : BaseData
{
    public string? Alias;
    public int AliasCount;
    public int MinValue;
    public int MaxValue;
    public string? IconName;
    public string? UiIconName;
    public string? RelatedCharacterId;
    public bool ShowProgressBar;
    public string? ColorProgressBar;
    public string? ColorProgressBarBack;
    public bool Level;
    public int MinLevel;
    public int MaxLevel;
    public int[] LevelValues = [];
    public bool ShowProgressYou;

    /// <summary>
    /// Replaces the base lookup by id in the open book's atlas.
    /// </summary>
    public override Sprite? Icon => AssetManager.GetMainUiSprite(IconName);

    [JsonIgnore]
    public Sprite? UiIcon => UiSprite("");

    [JsonIgnore]
    public Sprite? UiIconFill => UiSprite("_fill");

    [JsonIgnore]
    public Sprite? UiIconBorder => UiSprite("_border");

    [JsonIgnore]
    public Sprite? UiIconBack => UiSprite("_back");

    [JsonIgnore]
    public Sprite? UiIconBackGray => UiSprite("_back_gray");

    [JsonIgnore]
    public Sprite? UiIconFull => UiSprite("_full");

    /// <summary>
    /// With UiIconName "heart", the suffix "_back_gray" asks for "heart_back_gray"; a null name
    /// counts as empty, leaving the suffix alone.
    /// </summary>
    private Sprite? UiSprite(string suffix) => AssetManager.GetMainUiSprite(UiIconName + suffix);
}
