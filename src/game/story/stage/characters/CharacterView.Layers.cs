namespace Amberlane.Game;

public sealed partial class CharacterView
{
    [Bound] private Image _bodyImg = null!;
    [Bound] private Image _hairImg = null!;
    [Bound] private Image _hairBackImg = null!;
    [Bound] private Image _clothImg = null!;
    [Bound] private Image _faceImgFirst = null!;
    [Bound] private Image _faceImgSecond = null!;
    [Bound] private Image _snapShotImg = null!;
    [Bound] private CharacterViewSnapshotHelper _snapshotHelper = null!;

    /// <summary>How a dark shape is drawn; without it the character is always drawn as they are.</summary>
    [Bound] private ImageEffect? _solidImage;

    private Image[] Images => [_bodyImg, _hairImg, _hairBackImg, _clothImg, _faceImgFirst, _faceImgSecond, _snapShotImg];

    /// <summary>Draws the layers as they are, with no fade.</summary>
    public void SetDataWithoutSnapshot(string characterId, string? emotionId, bool makeDarkShape)
    {
        (_snapShotImg.Enabled, _snapShotImg.Sprite) = (true, null);
        if (_solidImage is { } solid)
        {
            foreach (var image in (Image[])[_hairImg, _hairBackImg, _bodyImg, _clothImg, _faceImgFirst])
            {
                image.Effect = makeDarkShape ? solid : ImageEffect.None;
            }
        }

        if (Take(characterId, emotionId) is not { } state || !SetUpLayers(state))
        {
            return;
        }

        (_bodyImg.Enabled, _hairBackImg.Enabled) = (true, true);
        _faceImgFirst.Sprite = CharacterSprites.FindFace(Config, state.FaceId)?.GetFaceIcon(emotionId);
        (_faceImgFirst.Node.Active, _faceImgSecond.Node.Active) = (true, false);
    }

    /// <summary>Mirrors the layers unless <paramref name="isRight"/>. A skeleton is never mirrored.</summary>
    public void SetTurn(bool isRight)
    {
        foreach (var node in Images.Select(image => image.Node))
        {
            node.Scale = node.Scale with { X = Math.Abs(node.Scale.X) * (isRight ? 1 : -1) };
        }
    }

    /// <summary>Shows a look that is ready made. A skeleton is dressed from <paramref name="characterData"/> instead.</summary>
    public void SetSprites(CharacterSprites sprites, Sprite? snapshot, CharacterState characterData)
    {
        if (Skeletal != null)
        {
            Skeletal.SetSkin(CharacterAnimHelper.SkinsOf(characterData));
            return;
        }

        // The face that faded in last may belong to another body.
        ForgetFace();
        (_bodyImg.Sprite, _hairImg.Sprite, _hairBackImg.Sprite, _clothImg.Sprite, _faceImgFirst.Sprite) = sprites;
        (_hairImg.Enabled, _hairBackImg.Node.Active) = (true, sprites.HairBack != null);
        _snapShotImg.Sprite = snapshot;
    }

    /// <summary>Takes a snapshot of its own if it shows one, given to <see cref="SetSprites"/>, that has been freed.</summary>
    public void ReplaceLostSnapshot()
    {
        if (!IsDestroyed && _snapShotImg.Sprite is { Picture: null })
        {
            RenderSnapshot();
        }
    }

    private void SetImages(bool visible)
    {
        Array.ForEach(Images, image => image.Node.Active = visible);
        _snapshotHelper.Node.Active = visible;
    }

    /// <summary>Sets all but the face; false when there is no such body.</summary>
    private bool SetUpLayers(CharacterState state)
    {
        ShowHair(state.HairId);
        ShowCloth(state.ClothId);
        if (Config.FindBody(state.BodyId) is not { } body)
        {
            GameLogger.LogError("Body with id:" + state.BodyId + " not found");
            return false;
        }

        _bodyImg.Sprite = body.Icon;
        return true;
    }

    // A missing layer also loses its sprite, or the snapshot would take the previous character's.
    private void ShowHair(string? hairId)
    {
        var hair = Config.FindHair(hairId);
        (_hairImg.Enabled, _hairImg.Sprite) = (hair != null, hair?.Icon);
        _hairBackImg.Node.Active = !string.IsNullOrEmpty(hair?.HairBackId);
        _hairBackImg.Sprite = _hairBackImg.Node.Active ? hair?.HairBackIcon : null;
    }

    private void ShowCloth(string? clothId)
    {
        var cloth = Config.FindCloth(clothId);
        (_clothImg.Enabled, _clothImg.Sprite) = (cloth != null, cloth?.Icon);
    }

    /// <summary>Flattens the layers, so that only the hair and the faces are drawn above one large picture.</summary>
    private void TakeSnapShot()
    {
        _clothImg.Enabled = _hairBackImg.Enabled = _bodyImg.Enabled = false;
        RenderSnapshot();
    }

    private void RenderSnapshot()
    {
        _snapshotHelper.SetData(
            new CharacterSprites(_bodyImg.Sprite, _hairImg.Sprite, _hairBackImg.Sprite, _clothImg.Sprite, _faceImgFirst.Sprite));
        _snapShotImg.Sprite = _snapshotHelper.TakeSnapShot();
    }
}
