namespace Amberlane.Game;

/// <summary>Saves a character's present look as a photograph, which a photo item of that name shows later.</summary>
public sealed class ShotCharacterCmd : StageCmdBase<ShotCharacterCmd>
{
    protected override IEnumerator ExecuteCmd()
    {
        var data = (Data)_cmdData!;
        GameLogger.Log("shotcharacter - " + data.CharacterId);
        var shot = new SnapshotCharacterData
        {
            CharacterId = data.CharacterId,
            CharacterState = _bookManager.CurBookState!.Characters[data.CharacterId].Clone(),
            EmotionId = data.EmotionId,
            LocationId = data.LocationId,
            Position = data.Position,
        };
        ChapterCarryOver.Snapshots(_bookManager)[data.ItemId] = shot;
        Report(0, () => Continue());
        yield return null;
    }

    /// <param name="Position">The anchor of the location behind the character.</param>
    /// <param name="ItemId">The name of the photo item.</param>
    public sealed record Data(string CharacterId, string EmotionId, string LocationId, string Position, string ItemId);
}
