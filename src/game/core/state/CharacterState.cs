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

    public void CreateDefaultState(BookConfigData bookConfigData, string characterId)
    {
        var character = bookConfigData.FindCharacter(characterId);
        Name = LocalizationUtils.GetTranslation(character?.NameKey);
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
