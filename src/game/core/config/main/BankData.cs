/*
 * Adds a cover sprite to the page, falling back to its id when CoverImgId is null or empty.
 */
using Newtonsoft.Json;

namespace Amberlane.Game;

/// <summary>A page of the bank.</summary>
public sealed class BankData : BaseData
{
    public string? CoverImgId;
    public BankItemData[] Items = [];

    [JsonIgnore]
    public Sprite? CoverIcon => AssetManager.GetMainUiSprite(string.IsNullOrEmpty(CoverImgId) ? Id : CoverImgId);
}
