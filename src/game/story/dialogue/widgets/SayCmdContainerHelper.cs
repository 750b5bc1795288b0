namespace Amberlane.Game;

/// <summary>The line box with its name plate and, where there is one, the drawn speaker. Lines and menus share it.</summary>
public sealed class SayCmdContainerHelper : Component
{
    private const int CharactersPerFrame = 3;
    private const float FrameSeconds = 0.175f;

    private static readonly Color Untinted = new(0.5f, 0.5f, 0.5f, 1);

    [Bound] public Label DialogText = null!;
    [Bound] public Label NameText = null!;
    [Bound] public Graphic CharacterBack = null!;
    [Bound] public CharacterView? CharacterView;
    [Bound] public Node ShowRewardContainer = null!;

    [Bound] private Node _namePlate = null!;
    [Bound] private Graphic _part1Image = null!;
    [Bound] private Graphic _part2Image = null!;

    private Sequence? _showAnimation;

    public Node DialogContainer => Node;

    public PresetGroup PresetAnimations => field ??= new(DialogContainer.GetAll<PresetAnimation>());

    /// <param name="name">Rich text; without one the plate is hidden.</param>
    public void SetName(string? name)
    {
        NameText.Text = name ?? "";
        _namePlate.Active = !string.IsNullOrEmpty(name);
    }

    /// <param name="characterId">Null hides the speaker of an earlier line.</param>
    public void DrawSpeaker(string? characterId, string emotionId)
    {
        CharacterView?.Node.Active = characterId != null;
        if (characterId != null)
        {
            CharacterView?.SetData(characterId, emotionId, true);
        }
    }

    public void SetCharacterBackColor(string emotionId)
    {
        CharacterBack.Color = Untinted;
        CharacterBack.ColorTo(EmotionColors.GetEmotionColor(emotionId), 2.5f).Delay(0.5f);
    }

    /// <summary>Puts the text in unseen, so that the box has its final size before the typing starts.</summary>
    public void PrepareText(string? text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            DialogText.Text = text;
        }

        DialogText.VisibleCharacters = 0;
        DialogText.Alpha = 1;
    }

    /// <summary>Types the text in. A tap completes it.</summary>
    public IEnumerator TypeText(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            yield break;
        }

        PrepareText(text);
        while (DialogText.VisibleCharacters < text.Length)
        {
            DialogText.VisibleCharacters += Pointer.Current.WentDown ? text.Length : CharactersPerFrame;
            yield return null;
        }
    }

    /// <summary>Unfolds the box's two frames.</summary>
    /// <returns>The seconds until they and the preset animations are at rest.</returns>
    public float PlayShowAnimation()
    {
        _showAnimation?.Stop();
        _part1Image.Alpha = _part2Image.Alpha = 0;
        _showAnimation = new Sequence(this)
            .Insert(0, _part1Image.Node.ScaleYTo(1, FrameSeconds))
            .Insert(0.125f, _part1Image.FadeTo(1, FrameSeconds))
            .Insert(0.25f, _part2Image.FadeTo(1, FrameSeconds))
            .Insert(0.3f, _part2Image.Node.ScaleYTo(1.1f, FrameSeconds))
            .Insert(0.475f, _part2Image.Node.ScaleYTo(1, FrameSeconds));
        return Math.Max(_showAnimation.Duration, PresetAnimations.MaxTweenDuration);
    }

    public IEnumerator Clear()
    {
        PresetAnimations.Restart();
        yield return null;
        DialogContainer.Active = false;
        SetName(null);
        DialogText.Text = "";
        DialogText.Alpha = 1;
    }
}
