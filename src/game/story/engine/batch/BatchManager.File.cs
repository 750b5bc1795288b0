namespace Amberlane.Game;

public sealed partial class BatchManager
{
    public const string SaveFileName = "__batch.data";
    public const string BackupFileName = "__batch.bak";

    public static string SaveFilePath => RecordFile.PathOf(SaveFileName);

    public static string BackupSaveFilePath => RecordFile.PathOf(BackupFileName);

    private bool _isFileWaiting;

    // The file holds a batch that the server has accepted since, and would put the reader back if sent again.
    private bool _isFileBehind;

    /// <summary>
    /// Writes aside and renames, so that a crash leaves the old file or the new one, never a torn one. The next start
    /// sends what the file holds, so while the server has yet to take a change of the state, the file waits for it.
    /// </summary>
    public void Save()
    {
        if (_batchManagerState is not { } state)
        {
            return;
        }

        if (IsEmpty(state) || _saveManager.HoldsLiveState)
        {
            Write(state);
            return;
        }

        // What came after the change is lost to a kill meanwhile, as it was never sent; what was sent is not sent again.
        if (_isFileBehind)
        {
            Write(new BatchManagerState());
        }

        if (!_isFileWaiting)
        {
            _isFileWaiting = true;
            _saveManager.StoredWithNextUpload().Then(() =>
            {
                _isFileWaiting = false;
                Save();
            });
        }
    }

    private void Write(BatchManagerState state)
    {
        try
        {
            var aside = SaveFilePath + ".tmp";
            RecordFile.Write(aside, state);
            File.Move(aside, SaveFilePath, overwrite: true);
            File.Delete(BackupSaveFilePath);
            _isFileBehind = false;
            GameLogger.Log("BatchState saved.");
        }
        catch (Exception error)
        {
            GameLogger.LogError($"Can't save BatchState file . {error}");
        }
    }

    private static bool IsEmpty(BatchManagerState state) => state.Waiting.Count == 0
        && state.Batches.Values.All(choices => choices.Count == 0)
        && state.BatchesInfo.Values.All(positions => positions.Count == 0);

    /// <summary>Saves, in the form that the minute tick calls.</summary>
    public void Save(float deltaTime) => Save();

    /// <summary>Reads the file, or the backup when there is none; an empty batch when that fails.</summary>
    public BatchManagerState Load()
    {
        try
        {
            return RecordFile.Read<BatchManagerState>(File.Exists(SaveFilePath) ? SaveFilePath : BackupSaveFilePath)
                ?? throw new InvalidDataException("Deserialized state is null.");
        }
        catch (FileNotFoundException)
        {
            GameLogger.LogWarning("BatchState file not found. Loading default state.");
        }
        catch (Exception error)
        {
            GameLogger.LogWarning($"Unable to load BatchState file. Loading default state. {error}");
        }

        return new BatchManagerState();
    }

    private void RegisterListeners()
    {
        _eventManager.OnApplicationPause += _on_game_pause;
        _eventManager.OnApplicationQuit += Save;
        _eventManager.OnMinuteTick += Save;
    }

    private void _on_game_pause(bool pause)
    {
        if (pause)
        {
            Save();
        }
    }
}
