namespace Amberlane.Game;

/// <summary>A character drawn as a skeleton: the look is one skin joined from four, the emotion an animation.</summary>
public sealed partial class CharacterAnimHelper : Component
{
    public const string Body = "body/";
    public const string Face = "face/";
    public const string Hair = "hair/";
    public const string Clothes = "clothes/";

    [Bound] private Skeleton _skeletonGraphic = null!;
    [Bound] private ImageEffect _darkShapeMaterial = ImageEffect.Silhouette;

    private string? _characterId;
    private string[]? _skinIds;

    /// <summary>The names of the skins that make up a look; later ones win.</summary>
    public static string[] SkinsOf(CharacterState look) =>
        [Body + look.BodyId, Face + look.FaceId, Hair + look.HairId, Clothes + look.ClothId];

    public void Initialize() => _skeletonGraphic.Initialize();

    public void SetData(string characterId, IReadOnlyList<string> skinIds)
    {
        _characterId = characterId;
        SetSkin(skinIds);
    }

    public void SetSkin(IReadOnlyList<string> skinIds)
    {
        if (_skinIds?.SequenceEqual(skinIds) == true)
        {
            return;
        }

        _skinIds = [.. skinIds];
        var skin = new Skin { Name = "new skin" };
        foreach (var part in _skinIds.Select(_skeletonGraphic.FindSkin).OfType<Skin>())
        {
            skin.Add(part);
        }

        _skeletonGraphic.Wear(skin);
    }

    /// <summary>Replaces the element of the same category: "hair/bob" takes the place of the hair.</summary>
    public void ChangeSkinElement(string elementId)
    {
        var category = elementId.Split('/')[0];
        if (_skinIds is { Length: > 0 })
        {
            SetSkin(Array.ConvertAll(_skinIds, id => id.StartsWith(category, StringComparison.Ordinal) ? elementId : id));
        }
    }

    /// <summary>Goes over to the emotion at the time that the last one had reached, so that the figure does not jump.</summary>
    public void SetAnimation(string? animationId)
    {
        animationId ??= CharacterView.Neutral;
        if (_skeletonGraphic.Playing?.Name == animationId)
        {
            return;
        }

        var name = _skeletonGraphic.FindAnimation($"{_characterId}_{animationId}")?.Name ?? animationId;
        _skeletonGraphic.Play(name, loop: false, _skeletonGraphic.PlayingTime);
        if (_skeletonGraphic.Playing?.Name == name)
        {
            _skeletonGraphic.Queue(name, loop: true);
        }
    }

    public void SetDarkShape() => _skeletonGraphic.Effect = _darkShapeMaterial;
}
