using Newtonsoft.Json;

namespace Amberlane.Game;

/// <summary>A character's name, look and reputation in the player's reading of a book.</summary>
public sealed class CharacterState : BaseState
{
    public string? Name;
    public string? Surname;
    public string? BodyId;
    public string? FaceId;
    public string? ClothId;
    public string? HairId;
    public CharacterReputationState Reputation = new();

    /// <summary>
    /// The term whose text the name is, so that the name follows the language; empty for a name that the player typed.
    /// A state saved before the game kept it has none, and its name is taken for the default where it is one.
    /// </summary>
    public string? NameTerm;

    /// <summary>Whether the name is the text of a term, in whatever language it was given.</summary>
    private bool IsGiven => !string.IsNullOrEmpty(NameTerm);

    public void CreateDefaultState(BookConfigData bookConfigData, string characterId)
    {
        var character = bookConfigData.FindCharacter(characterId);
        NameAfter(character?.NameKey);
        Surname = "";
        BodyId = character?.BodyId;
        FaceId = character?.FaceId;
        ClothId = character?.ClothId;
        HairId = character?.HairId;
    }

    /// <summary>The same name and look, without the reputation.</summary>
    public CharacterState Clone()
    {
        var copy = (CharacterState)MemberwiseClone();
        copy.Reputation = new CharacterReputationState();
        return copy;
    }

    /// <summary>Names the character with the text of a term, in the current language and in those chosen later.</summary>
    public void NameAfter(string? term)
    {
        NameTerm = term;
        Name = LocalizationUtils.GetTranslation(term);
    }

    /// <summary>A name that the player typed stays as it is, whatever the language.</summary>
    public void NameAs(string typed) => (Name, NameTerm) = (typed, "");

    /// <summary>
    /// Puts a given name into the current language. A typed name stays, and so does one whose term has no text loaded:
    /// that of another book, which follows once that book's terms are at hand.
    /// </summary>
    public void FollowLanguage()
    {
        if (IsGiven && LocalizationUtils.GetTranslation(NameTerm) is { Length: > 0 } text)
        {
            Name = text;
        }
    }

    /// <summary>
    /// Takes over the name of a character of another book, typed or given. A given name whose term is not loaded follows
    /// <paramref name="ownTerm"/> instead where that term names the character alike.
    /// </summary>
    public void CopyNameOf(CharacterState source, string ownTerm)
    {
        (Name, NameTerm) = (source.Name, source.NameTerm);
        var followsTerm = IsGiven && LocalizationUtils.GetTranslation(NameTerm) != null;
        if (NameTerm != "" && !followsTerm && LocalizationUtils.IsTextOf(ownTerm, Name))
        {
            NameTerm = ownTerm;
        }

        FollowLanguage();
    }

    /// <summary>Puts back a name set aside earlier: given, when it is a text of the term that names the character now.</summary>
    public void RestoreName(string? name)
    {
        NameTerm = LocalizationUtils.IsTextOf(NameTerm, name) ? NameTerm : null;
        Name = name;
        FollowLanguage();
    }

    /// <summary>A state saved before the terms of names were kept takes its default name for a given one.</summary>
    public void RecogniseDefaultName(string? defaultTerm)
    {
        if (NameTerm == null && LocalizationUtils.IsTextOf(defaultTerm, Name))
        {
            NameTerm = defaultTerm;
            FollowLanguage();
        }
    }

    /// <summary>The reputation rewards already granted, and the points reached.</summary>
    public sealed class CharacterReputationState : IRecord
    {
        [JsonProperty] private Dictionary<string, HashSet<string>> _alreadyGained = [];
        [JsonProperty] private Dictionary<string, int> _pointsAtChapterEnd = [];

        public void SetReputationState(string reputationId, int count) => _pointsAtChapterEnd[reputationId] = count;

        public void ResetAlreadyGained(string chapterId) => _alreadyGained.Remove(chapterId);

        /// <param name="option">Negative for a reward that no option gave.</param>
        public void SetAlreadyGained(string chapterId, string cmdId, string reputationId, int option = -1) =>
            _alreadyGained.GetOrCreate(chapterId).Add(Key(cmdId, reputationId, option));

        public bool IsAlreadyGained(string chapterId, string cmdId, string reputationId, int option = -1) =>
            _alreadyGained.TryGetValue(chapterId, out var gained) && gained.Contains(Key(cmdId, reputationId, option));

        private static string Key(string cmdId, string reputationId, int option) =>
            option < 0 ? $"{cmdId}${reputationId}" : $"{cmdId}${reputationId}${option}";
    }
}
