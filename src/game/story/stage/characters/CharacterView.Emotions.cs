/*
 * Fades faces over a flattened picture of the character. SetDataNotAnimated sets the layers, then
 * picks one of three fades, which load sprites into the two face images and take a snapshot before
 * starting the tweens. The first face image is the one baked into the snapshot, so its sprite at
 * that moment decides what lies under the fade.
 */
namespace Amberlane.Game;

public sealed partial class CharacterView
{
    private const string Wonder = "wonder";
    private const float EmotionSeconds = 1.5f;
    private const float FirstEmotionSeconds = 1;

    /// <summary>Fades an emotion of the given face in over a fresh snapshot.</summary>
    public void AnimateEmotion(string? faceId, string? emotionId)
    {
        if (Skeletal == null && CharacterSprites.FindFace(Config, faceId) is { } face)
        {
            PrepareFaces(face, emotionId);
            RenderSnapshot();
            Fade(_faceImgSecond, 1);
        }
    }

    private static void Fade(Image face, float alpha) => face.FadeTo(alpha, EmotionSeconds).With(Ease.InOutElastic);

    private void SetDataNotAnimated(CharacterState state, string? emotionId, bool animateEmotion)
    {
        _snapShotImg.Enabled = true;
        // Without a body there is nothing to flatten, so the faces and the old snapshot stay as
        // they are.
        if (!SetUpLayers(state))
        {
            return;
        }

        var face = CharacterSprites.FindFace(Config, state.FaceId);
        if (!animateEmotion)
        {
            FadeInEmotion(face, emotionId);
        }
        else if (!Node.ActiveInTree || _faceImgFirst.Sprite?.Name.Contains(Neutral, StringComparison.Ordinal) != false)
        {
            // Also taken when the first face image has no sprite, since null != false is true.
            // Once the fade ends that image holds the emotion, so a following non-neutral change
            // cross-fades.
            FadeInFirstEmotion(face, emotionId);
        }
        else
        {
            CrossFadeEmotion(face, emotionId);
        }
    }

    private void FadeInEmotion(FaceData? face, string? emotionId)
    {
        PrepareFaces(face, emotionId);
        TakeSnapShot();
        Fade(_faceImgSecond, 1);
    }

    private void FadeInFirstEmotion(FaceData? face, string? emotionId)
    {
        PrepareFaces(face, emotionId);
        TakeSnapShot();
        // Kept in a local, so the callback bakes in this call's emotion even if the image has been
        // given another sprite since.
        var emotion = _faceImgSecond.Sprite;
        _faceImgSecond.FadeTo(1, FirstEmotionSeconds).With(Ease.InQuart).Then(() =>
        {
            _faceImgFirst.Sprite = emotion;
            TakeSnapShot();
        });
    }

    private void CrossFadeEmotion(FaceData? face, string? emotionId)
    {
        (_faceImgFirst.Alpha, _faceImgSecond.Alpha) = (1, 0);
        // The next face is baked into the snapshot, then the old one is laid over it and faded
        // out. For "wonder" the neutral face is baked in instead, and only the second image shows
        // the emotion.
        var (old, next) = (_faceImgSecond.Sprite, face?.GetFaceIcon(emotionId));
        _faceImgFirst.Sprite = emotionId == Wonder ? face?.GetFaceIcon(Neutral) : next;
        TakeSnapShot();
        (_faceImgFirst.Sprite, _faceImgSecond.Sprite) = (old, next);
        Fade(_faceImgSecond, 1);
        Fade(_faceImgFirst, 0);
    }

    /// <summary>The neutral face below, the emotion unseen above it.</summary>
    private void PrepareFaces(FaceData? face, string? emotionId)
    {
        _faceImgFirst.Sprite = face?.GetFaceIcon(Neutral);
        (_faceImgSecond.Alpha, _faceImgSecond.Sprite) = (0, face?.GetFaceIcon(emotionId));
    }

    /// <summary>One character's face must not fade out over another, nor be baked into their snapshot later.</summary>
    private void ForgetFace()
    {
        _faceImgFirst.StopTweens();
        _faceImgSecond.StopTweens();
        (_faceImgFirst.Sprite, _faceImgFirst.Alpha, _faceImgSecond.Sprite) = (null, 1, null);
    }
}
