namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    private const string ProgressSyncedPrefsKey = "progress_synced";
    private const int SyncedPogressVersion = 2;

    /// <summary>Once on each device, gives the server the progress that older versions kept in the state only.</summary>
    private void MigrateProgress()
    {
        if (Preferences.GetInt(ProgressSyncedPrefsKey, -1) == SyncedPogressVersion)
        {
            return;
        }

        // Marked first, so that a state which breaks the migration does not break it at every start.
        MarkProgressSynced(SyncedPogressVersion);
        if (BookManager.BookProgresses is { } books)
        {
            books.ForEach(book => ProgressMigration.Apply(GameManager.GameState, book));
            AppChapterSyncTaskRequest([.. books]).Then(() => GameLogger.Log("Current chapter progress synced with AppServer!"));
        }
    }

    private static void MarkProgressSynced(int version)
    {
        Preferences.SetInt(ProgressSyncedPrefsKey, version);
        Preferences.Save();
    }
}
