namespace Amberlane.Game;

/// <summary>Changes the names and looks of the open book's characters as the story says.</summary>
public sealed class CastEditor(BookManager books)
{
    /// <summary>The id of the character whom the reader plays.</summary>
    public const string Heroine = "You";

    private const string BackupType = nameof(CmdType.DoBackupState);

    private static readonly Dictionary<string, Property> Properties = new()
    {
        ["cloth"] = new(who => who.ClothId, (who, value) => who.ClothId = value),
        ["hair"] = new(who => who.HairId, (who, value) => who.HairId = value),
        ["body"] = new(who => who.BodyId, (who, value) => who.BodyId = value),
        ["face"] = new(who => who.FaceId, (who, value) => who.FaceId = value),
        ["name"] = new(who => who.Name, (who, value) => who.RestoreName(value)),
        ["surname"] = new(who => who.Surname, (who, value) => who.Surname = value),
    };

    private BookState Book => books.CurBookState!;

    /// <summary>A property by the name that chapters use for it, such as "cloth".</summary>
    public static string? Read(CharacterState character, string property) => Properties[property].Get(character);

    /// <summary>A chapter gives a name as a term, and everything else as an id.</summary>
    public void SetItem(string kind, string itemId, string characterId)
    {
        if (kind == "name")
        {
            Book.Characters[characterId].NameAfter(itemId);
        }
        else if (kind is "cloth" or "body" or "hair" or "face")
        {
            Properties[kind].Set(Book.Characters[characterId], itemId);
        }
    }

    /// <summary>
    /// Takes a character's look and name over from another book. The fields are that character, the book's prefix, the
    /// character here, and the body, face, hair and name to use where there is nothing to take; an empty one is left alone.
    /// </summary>
    public void CopyProperties(string[] line)
    {
        var sourceBook = books.AllBooks?.FirstOrDefault(book => book.Key.StartsWith(line[2], StringComparison.Ordinal)).Value;
        var source = sourceBook?.Characters.GetValueOrDefault(line[1]);
        if (!Book.Characters.TryGetValue(line[3], out var target))
        {
            return;
        }

        foreach (var (property, given) in line[4..7].Zip(["body", "face", "hair"], (given, name) => (name, given)))
        {
            if (given != "")
            {
                Properties[property].Set(target, (source == null ? null : Read(source, property)) ?? given);
            }
        }

        if (line[7] == "")
        {
            return;
        }

        if (source?.Name != null)
        {
            target.CopyNameOf(source, ownTerm: line[7]);
        }
        else
        {
            target.NameAfter(line[7]);
        }
    }

    /// <summary>Puts a property aside or brings it back. The fields are "save" or "load", "character", who and what.</summary>
    public void Backup(string[] line)
    {
        var (verb, kind, characterId, key) = (line[1], line[2], line[3], string.Join('$', line[2..5]));
        var property = Properties.GetValueOrDefault(line[4]);
        if (verb == "save" && kind == "character")
        {
            var value = property == null ? "" : property.Get(Book.Characters[characterId]);
            var backups = Book.Cmds.GetOrCreate(BackupType);
            var record = backups.CmdInfos.GetOrCreate(key);
            (record.CmdId, record.ChapterId, record.Info) = (books.CurVertex!.Name, books.CurChapterId, value);
            backups.CmdType = BackupType;
        }
        else if (verb == "load" && kind == "character"
            && Book.Cmds.GetValueOrDefault(BackupType)?.CmdInfos.GetValueOrDefault(key)?.Info is string { Length: > 0 } saved)
        {
            property?.Set(Book.Characters[characterId], saved);
        }
    }

    private sealed record Property(Func<CharacterState, string?> Get, Action<CharacterState, string?> Set);
}
