/*
 * Keeps one character of the open book on screen and redraws them when the event manager reports a
 * change. SetData looks up the saved look and sends it either to a skeleton, created on first need
 * and then reused, or to the image layers and their face fades. SetCharacter, SetHair and SetCloth
 * put single items on the current figure without writing to the saved state, so a later SetData or
 * UpdateView brings the saved look back. The current character and emotion ids are what those
 * later calls work from.
 */
namespace Amberlane.Game;

/// <summary>Draws one character of the open book: as layered images, or as a skeleton when the book has one for them.</summary>
public sealed partial class CharacterView : Component
{
    public const string Neutral = "neutral";

    [Inject] private BookManager _bookManager = null!;
    [Inject] private EventManager _eventManager = null!;
    [Inject] private CharacterAnimHelper.Factory _animFactory = null!;

    private string? _curCharacterId;
    private string? _curEmotionId;
    private CharacterAnimHelper? _characterAnimHelper;
    private bool _isAnimatedCharacter;

    private BookConfigData Config => _bookManager.CurBookConfig;

    /// <summary>The skeleton, while the character is drawn as one.</summary>
    private CharacterAnimHelper? Skeletal => _isAnimatedCharacter ? _characterAnimHelper : null;

    /// <summary>Draws the character in their saved look.</summary>
    public void SetData(string characterId, string? emotionId, bool animateEmotion)
    {
        // This comparison must come before Take, which overwrites the current id. For the same
        // character the faces are kept, because the cross-fade starts from the emotion they show.
        if (characterId != _curCharacterId)
        {
            _characterAnimHelper?.Node.Destroy();
            _characterAnimHelper = null;
            ForgetFace();
        }

        if (Take(characterId, emotionId) is not { } state)
        {
            return;
        }

        _isAnimatedCharacter = _bookManager.IsCharacterAnimated(characterId);
        // Must come before the layers are set: it activates every image, and ShowHair then
        // switches the back hair off again for hair that has none.
        SetImages(visible: !_isAnimatedCharacter);
        if (_isAnimatedCharacter)
        {
            SetDataAnimated(characterId, state, emotionId);
        }
        else
        {
            SetDataNotAnimated(state, emotionId, animateEmotion);
        }
    }

    /// <summary>Shows another body, with the face and the hair that belong to it.</summary>
    public void SetCharacter(string bodyId, string? emotionId)
    {
        if (Skeletal != null)
        {
            ChangeSkin(CharacterAnimHelper.Body + bodyId, emotionId);
            return;
        }

        _snapShotImg.Enabled = true;
        _bodyImg.Sprite = Config.FindBody(bodyId)?.Icon;
        // The first face record made for this body is used, and its default hair, if it names one,
        // replaces the hair shown.
        if (Array.Find(Config.Faces, record => record.BodyId == bodyId) is not { } face)
        {
            return;
        }

        if (!string.IsNullOrEmpty(face.DefaultHairId))
        {
            ShowHair(face.DefaultHairId);
        }

        FadeInEmotion(face, emotionId);
    }

    public void SetHair(string hairId) => TryOn(CharacterAnimHelper.Hair, hairId, ShowHair);

    public void SetCloth(string clothId) => TryOn(CharacterAnimHelper.Clothes, clothId, ShowCloth);

    /// <summary>Draws the character again when it is theirs that has changed.</summary>
    public void UpdateView(string characterId)
    {
        if (characterId == _curCharacterId)
        {
            SetData(characterId, _curEmotionId, animateEmotion: false);
        }
    }

    /// <summary>
    /// Paired with the removal in OnDestroyed; without that, the event manager would go on calling
    /// a destroyed view.
    /// </summary>
    protected override void OnCreated() => _eventManager.OnCharacterViewChanged += UpdateView;

    protected override void OnDestroyed() => _eventManager.OnCharacterViewChanged -= UpdateView;

    /// <summary>Makes the ids the current ones and finds the character's saved look.</summary>
    private CharacterState? Take(string characterId, string? emotionId)
    {
        (_curCharacterId, _curEmotionId) = (characterId, emotionId);
        // The ids are stored before the lookup, so they stay current even when no look is found
        // and null is returned.
        var state = SavedLook();
        if (state == null)
        {
            GameLogger.LogError("Character with id:" + characterId + " not found");
        }

        return state;
    }

    private CharacterState? SavedLook() => _bookManager.CurBookState?.Characters.GetValueOrDefault(_curCharacterId ?? "");

    private void SetDataAnimated(string characterId, CharacterState state, string? emotionId)
    {
        // Reusing the skeleton lets SetAnimation carry the playing time over to the new emotion; a
        // new copy would start afresh.
        if (_characterAnimHelper != null)
        {
            _characterAnimHelper.SetData(characterId, CharacterAnimHelper.SkinsOf(state));
            _characterAnimHelper.SetAnimation(emotionId);
            return;
        }

        _characterAnimHelper = _animFactory.Create(new CharacterAnimHelper.FactoryData
        {
            Id = characterId,
            CharacterState = state,
            EmotionId = emotionId,
            Container = Node,
            Mode = CharacterAnimHelper.FactoryData.InstantiateMode.CharacterView,
        });
    }

    private void TryOn(string category, string itemId, Action<string> show)
    {
        if (Skeletal != null)
        {
            // The category is the prefix of the skin name: "hair/" and "bob" give "hair/bob",
            // which replaces the worn skin of that category and leaves the other three.
            ChangeSkin(category + itemId, _curEmotionId);
            return;
        }

        _snapShotImg.Enabled = true;
        show(itemId);
        // The fallback is stored as well, so a later UpdateView asks for the neutral face rather
        // than for an empty emotion.
        _curEmotionId = string.IsNullOrEmpty(_curEmotionId) ? Neutral : _curEmotionId;
        FadeInEmotion(CharacterSprites.FindFace(Config, SavedLook()?.FaceId), _curEmotionId);
    }

    private void ChangeSkin(string elementId, string? emotionId)
    {
        Skeletal?.ChangeSkinElement(elementId);
        Skeletal?.SetAnimation(emotionId);
    }
}
