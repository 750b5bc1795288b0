/*
 * Takes a name or surname typed by the player and has it stored on a saved character. SetDataCmd
 * fills the texts while the panel is hidden, ShowCmd reveals it and focuses the field, and Execute
 * then opens the entry by setting _awaitsEntry. Submitting the field and pressing the button both
 * lead to _on_confirm, which hands Store to the save manager, requests validation and lets the
 * story go on from the callback.
 */
namespace Amberlane.Game;

/// <summary>Lets the player give a character a name or a surname.</summary>
public sealed class PlayerInputCmd : DialogueCmd<PlayerInputCmd>
{
    private const int CharacterLimit = 12;

    [Bound] private TextField _inputField = null!;
    [Bound] private Label _placeHolderText = null!;
    [Bound] private Label _descriptionText = null!;
    [Bound] private Button _confirmBtn = null!;
    [Bound] private Label _confirmLocalize = null!;
    [Bound] private string _confirmLocalizeTerm = "cmd/player_input_confirm";
    [Bound] private Node _dialogContainer = null!;

    /// <summary>
    /// True from the end of Execute until the first confirm. This flag, not the button's state,
    /// decides whether a confirm counts.
    /// </summary>
    private bool _awaitsEntry;

    private Data Step => (Data)_cmdData!;

    private PresetGroup PresetAnimations => field ??= new(_dialogContainer.GetAll<PresetAnimation>());

    /// <summary>The command is done only when the player confirms.</summary>
    public override IEnumerator Execute()
    {
        _isDone = false;
        yield return ExecuteCmd();

        // The confirm stays switched on from the panel's show, so that it answers as soon as it has been seen there.
        _awaitsEntry = true;
    }

    protected override IEnumerator SetDataCmd()
    {
        _dialogContainer.Active = false;
        _awaitsEntry = false;
        _descriptionText.Text = Translate(Step.DescriptionKey);
        _confirmLocalize.Term = _confirmLocalizeTerm;
        // The same NameKey names the character when the entry is left empty, so the placeholder
        // shows the name that the player would keep.
        _placeHolderText.Text = Translate(BookConfig.FindCharacter(Step.CharacterId)?.NameKey) + "...";
        yield return null;
    }

    protected override IEnumerator ShowCmd()
    {
        // The tweens restart while the panel is still hidden, a frame before it is activated.
        PresetAnimations.Restart();
        yield return null;
        _dialogContainer.Active = true;
        PresetAnimations.Play();
        _inputField.Focus();
        yield return Wait.Seconds(PresetAnimations.MaxTweenDuration);
    }

    protected override IEnumerator ExecuteCmd()
    {
        yield return null;
    }

    protected override IEnumerator HideCmd()
    {
        _inputField.Unfocus();
        PresetAnimations.SmoothRewind();
        yield return Wait.Seconds(PresetAnimations.MaxTweenDuration);
        yield return null;
        // The texts are emptied only after the longest tween has rewound, so they stay readable
        // while the panel leaves.
        EmptyTexts();
    }

    protected override IEnumerator ClearCmd()
    {
        PresetAnimations.Restart();
        yield return null;
        _dialogContainer.Active = false;
        EmptyTexts();
    }

    protected override void OnCreated()
    {
        _inputField.Limit = CharacterLimit;
        // The submitted text is ignored here because _on_confirm reads the field itself, which
        // gives both routes the same source.
        _inputField.Submitted += _ => _on_confirm();
        _confirmBtn.Clicked += _on_confirm;
    }

    private void EmptyTexts() => _inputField.Text = _placeHolderText.Text = _descriptionText.Text = "";

    private void _on_confirm()
    {
        // A second press would be validated at the next vertex.
        if (!_awaitsEntry)
        {
            return;
        }

        _awaitsEntry = false;
        // Read now, so that Store does not depend on the field, which EmptyTexts blanks.
        var entry = _inputField.Text;
        _saveManager.ByThePlayer(() => Store(entry));
        _bookManager.ValidateBookCmdRequest(
            _bookManager.CurBookId, ChapterId, cmdType.ToString(), VertexName, 0, GoOn, null, forceValidation: false);

        void GoOn()
        {
            _isDone = true;
            BookHelper.Instance.NextCmd(-1, force: false);
        }
    }

    private void Store(string entry)
    {
        if (SavedCharacter(Step.CharacterId) is not { } character)
        {
            GameLogger.LogError($"Character with id: {Step.CharacterId} not found");
        }
        else if (Step.InputType == "Name")
        {
            // Left empty, the default stays a default: it follows the language.
            if (entry.Length > 0)
            {
                character.NameAs(entry);
            }
            else
            {
                character.NameAfter(BookConfig.FindCharacter(Step.CharacterId)?.NameKey);
            }

            // Read back from the character, so the event carries the resulting name even when
            // nothing was typed.
            _analyticManager.LogEvent_CharacterName(character.Name);
        }
        else if (Step.InputType == "Surname")
        {
            // An empty surname is stored as it is, with no default. Any other InputType stores
            // nothing.
            character.Surname = entry;
        }
    }

    /// <param name="InputType">"Name" or "Surname".</param>
    public sealed record Data(string InputType, string CharacterId, string DescriptionKey);
}
