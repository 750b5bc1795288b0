using LookType = Amberlane.Game.Enums.SelectableItemType;

namespace Amberlane.Game;

/// <summary>What a kind of look means for a character's state, the book's records and the moneybox.</summary>
public static class Looks
{
    public const string CongratsTerm = "ui/popup/dress_choice_congrats";

    /// <summary>The kind's name in the inventory.</summary>
    public static string Category(LookType type) => type.ToString().ToLowerInvariant();

    public static string? Worn(CharacterState? state, LookType type) => type switch
    {
        LookType.Character => state?.BodyId,
        LookType.Hair => state?.HairId,
        _ => state?.ClothId,
    };

    /// <summary>A body brings its face and that face's hair, where the book has them.</summary>
    public static void Wear(CharacterState state, BookConfigData config, LookType type, string itemId)
    {
        switch (type)
        {
            case LookType.Cloth:
                state.ClothId = itemId;
                break;
            case LookType.Hair:
                state.HairId = itemId;
                break;
            default:
                var face = FaceOf(config, itemId);
                state.BodyId = itemId;
                state.FaceId = face?.Id is { Length: > 0 } faceId ? faceId : state.FaceId;
                state.HairId = face?.DefaultHairId is { Length: > 0 } hairId ? hairId : state.HairId;
                break;
        }
    }

    /// <summary>A copy of the state in that look. A body without a face of its own is shown without one.</summary>
    public static CharacterState Preview(CharacterState saved, BookConfigData config, LookType type, string itemId)
    {
        var copy = saved.Clone();
        copy.FaceId = type == LookType.Character ? null : copy.FaceId;
        Wear(copy, config, type, itemId);
        return copy;
    }

    public static void CountPurchase(MoneyboxState moneybox, LookType type, int price)
    {
        if (type == LookType.Cloth)
        {
            moneybox.Cloth++;
            moneybox.SumCryCloth += price;
        }
        else if (type == LookType.Hair)
        {
            moneybox.Hair++;
            moneybox.SumCryHair += price;
        }
    }

    private static FaceData? FaceOf(BookConfigData config, string bodyId) =>
        Array.Find(config.Faces, face => face.BodyId == bodyId);
}
