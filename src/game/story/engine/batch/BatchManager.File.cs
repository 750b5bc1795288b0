namespace Amberlane.Game;

public sealed partial class BatchManager
{
    public const string SaveFileName = "__batch.data";
    public const string BackupFileName = "__batch.bak";

    public static string SaveFilePath => RecordFile.PathOf(SaveFileName);

    public static string BackupSaveFilePath => RecordFile.PathOf(BackupFileName);

    /// <summary>Writes aside and renames, so that a crash leaves the old file or the new one, never a torn one.</summary>
    public void Save()
    {
        if (_batchManagerState == null)
        {
            return;
        }

        try
        {
            var aside = SaveFilePath + ".tmp";
            RecordFile.Write(aside, _batchManagerState);
            File.Move(aside, SaveFilePath, overwrite: true);
            File.Delete(BackupSaveFilePath);
            GameLogger.Log("BatchState saved.");
        }
        catch (Exception error)
        {
            GameLogger.LogError($"Can't save BatchState file . {error}");
        }
    }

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
