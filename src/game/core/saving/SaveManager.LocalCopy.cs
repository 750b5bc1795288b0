namespace Amberlane.Game;

public sealed partial class SaveManager
{
    public const string SaveFileName = "save.data";
    public const string BackupFileName = "save.bak";
    public const string NewSaveFileName = "save.new";

    public static string SaveFilePath => RecordFile.PathOf(SaveFileName);

    public static string BackupSaveFilePath => RecordFile.PathOf(BackupFileName);

    public static string NewSaveFilePath => RecordFile.PathOf(NewSaveFileName);

    /// <summary>Uploads the live state, and keeps <paramref name="state"/> on the device.</summary>
    public void Save(GameState state)
    {
        if (IsStoragePutDisabled)
        {
            return;
        }

        Upload();
        try
        {
            // At every step one whole file exists under a name that Load tries.
            RecordFile.Write(NewSaveFilePath, state);
            if (IsSaveFileExists())
            {
                File.Move(SaveFilePath, BackupSaveFilePath, overwrite: true);
            }

            File.Move(NewSaveFilePath, SaveFilePath);
            File.Delete(BackupSaveFilePath);
            GameLogger.Log("GameState saved.");
        }
        catch (Exception error)
        {
            GameLogger.LogError("Can't save file. " + error);
        }
    }

    /// <summary>The state kept on the device, or that of a fresh player when there is no readable one.</summary>
    public GameState Load()
    {
        try
        {
            var path = new[] { SaveFilePath, NewSaveFilePath }.FirstOrDefault(File.Exists, BackupSaveFilePath);
            return RecordFile.Read<GameState>(path) ?? throw new InvalidDataException("Can't parse save file!");
        }
        catch (FileNotFoundException)
        {
            GameLogger.Log("Save file not found. Loading default state.");
        }
        catch (Exception error)
        {
            GameLogger.LogError("Unable to load save file. Loading default state. " + error);
        }

        return LoadDefault();
    }

    public void Delete() => File.Delete(SaveFilePath);

    public bool IsSaveFileExists() => File.Exists(SaveFilePath);
}
