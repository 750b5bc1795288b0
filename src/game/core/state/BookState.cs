namespace Amberlane.Game;

/// <summary>The saved state of one book.</summary>
public sealed class BookState : BaseState
{
    public bool IsStarted;
    public bool IsCompleted;
    public string? CurChapterId;
    public bool IsDressingRoomEnabled;

    /// <summary>How the book was first started: "BooksToRead", "Ticket", "Free" or "Key".</summary>
    public string? StartType;
    public int crystalSpend;
    public Dictionary<string, ChapterState> Chapters = [];
    public Dictionary<string, CharacterState> Characters = [];

    /// <summary>By the name of the command type.</summary>
    public Dictionary<string, CmdState> Cmds = [];

    public void CreateDefaultState(BookListConfigData bookListConfigData, BookConfigData bookConfigData, string bookId)
    {
        AddMissingChapters(bookListConfigData, bookId);
        UpdateCharacterState(bookConfigData, bookId);
    }

    /// <summary>Takes in newly released chapters; a book that has gained one is no longer complete.</summary>
    public void UpdateChapterState(BookListConfigData bookListConfigData, InventoryManagerState inventory, string bookId)
    {
        if (AddMissingChapters(bookListConfigData, bookId))
        {
            inventory.BooksComplete.Remove(bookId);
        }
    }

    /// <summary>Gives every configured character that has no state yet the default one.</summary>
    public void UpdateCharacterState(BookConfigData bookConfigData, string bookId)
    {
        foreach (var character in bookConfigData.Characters.Where(data => data.Id != null))
        {
            if (Characters.TryGetValue(character.Id, out var state))
            {
                state.RecogniseDefaultName(character.NameKey);
            }
            else
            {
                Characters.GetOrCreate(character.Id).CreateDefaultState(bookConfigData, character.Id);
            }
        }
    }

    /// <summary>Puts the names that the player did not type into the current language.</summary>
    public void FollowLanguage()
    {
        foreach (var character in Characters.Values)
        {
            character.FollowLanguage();
        }
    }

    private bool AddMissingChapters(BookListConfigData bookList, string bookId)
    {
        var before = Chapters.Count;
        foreach (var chapter in bookList.FindBook(bookId)?.Chapters ?? [])
        {
            Chapters.GetOrCreate(chapter.Id);
        }

        return Chapters.Count > before;
    }
}
