/*
 * Resolves the ids of a look into icons from the book's configuration, where a lookup that finds
 * no record leaves its layer null instead of failing.
 */
namespace Amberlane.Game;

/// <summary>The layers of one look. A missing layer is null.</summary>
public readonly record struct CharacterSprites(Sprite? Body, Sprite? Hair, Sprite? HairBack, Sprite? Cloth, Sprite? Face)
{
    public static CharacterSprites Of(BookConfigData config, CharacterState look, string? emotionId)
    {
        // Front and back hair come from this one record, so they match.
        var hair = config.FindHair(look.HairId);
        return new CharacterSprites(
            config.FindBody(look.BodyId)?.Icon,
            hair?.Icon,
            hair?.HairBackIcon,
            config.FindCloth(look.ClothId)?.Icon,
            FindFace(config, look.FaceId)?.GetFaceIcon(emotionId));
    }

    public static FaceData? FindFace(BookConfigData config, string? faceId) =>
        Array.Find(config.Faces, face => face.Id == faceId);
}
