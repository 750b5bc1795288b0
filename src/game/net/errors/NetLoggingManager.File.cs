namespace Amberlane.Game;

public sealed partial class NetLoggingManager
{
    /// <summary>Writes the log, and saves the game too, in case the error is the last thing that it does.</summary>
    public void Save()
    {
        try
        {
            _saveManager.Save();
            RecordFile.Write(LogFilePath, _logList);
            GameLogger.Log("Log-file is saved");
        }
        catch (Exception error)
        {
            GameLogger.LogError("Can't save log-file. " + error);
        }
    }

    /// <summary>Returns whether a log was read; otherwise an empty one is begun.</summary>
    public bool Load()
    {
        try
        {
            _logList = RecordFile.Read<LogList>(LogFilePath) ?? throw new InvalidDataException("Can't parse log file!");
            GameLogger.Log("Log-file is loaded");
            return true;
        }
        catch (FileNotFoundException)
        {
            GameLogger.Log("Log-file not found.");
        }
        catch (Exception error)
        {
            GameLogger.LogError("Unable to load log-file " + error);
        }

        BeginNewLog();
        return false;
    }

    public void Delete()
    {
        File.Delete(LogFilePath);
        BeginNewLog();
    }

    private void BeginNewLog() => _logList = new LogList { appVersion = NetworkManager.AppVersion };
}
