namespace Amberlane.Game;

public sealed partial class CharacterViewMini
{
    /// <summary>What the owner of a list tells one cell.</summary>
    public sealed class Data
    {
        public required BookConfigData BookConfigData { get; init; }

        public required string CharacterId { get; init; }

        /// <summary>The candidate look: a copy, not the saved state.</summary>
        public required CharacterState CharacterState { get; set; }

        public string? EmotionId { get; init; }

        public Enums.SelectableItemType ItemType { get; init; }

        public int ViewId { get; set; }

        public Action<int, Action>? OnButtonClickEvent { get; init; }

        public bool IsPicked { get; set; }

        public CharacterView? CharacterView { get; init; }

        /// <summary>Whether the large view fades the emotion in when it is handed the look.</summary>
        public bool Animate { get; init; }

        public string? GetActualItemId() => Looks.Worn(CharacterState, ItemType);
    }
}
