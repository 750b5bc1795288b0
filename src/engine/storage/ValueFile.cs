using System.Text.Json;

namespace Amberlane.Engine;

/// <summary>Texts by key in one file of the data folder. Changes are written when the frame ends, off the logic thread.</summary>
internal abstract class ValueFile : IFrameWork, IDisposable
{
    private static readonly JsonSerializerOptions Layout = new() { WriteIndented = true };

    private readonly Lock _writing = new();
    private readonly string _path;
    private readonly Dictionary<string, string> _values;
    private long _version;
    private long _handedOver;
    private long _written;

    protected ValueFile(string name)
    {
        _path = Path.Combine(Runtime.Current.Options.DataFolder, name);
        _values = Read();
    }

    public FramePhase Phase => FramePhase.End;

    /// <summary>The path of the file on disk.</summary>
    protected string FilePath => _path;

    /// <summary>False where starting on the defaults would lose something that cannot be had again.</summary>
    protected virtual bool SetsDamageAside => true;

    /// <summary>The keys that have a value.</summary>
    protected IEnumerable<string> Keys => _values.Keys;

    /// <summary>Null stands for no value.</summary>
    public string? this[string key]
    {
        get => _values.GetValueOrDefault(key);
        set
        {
            if (this[key] == value)
            {
                return;
            }

            _version++;
            if (value == null)
            {
                _values.Remove(key);
            }
            else
            {
                _values[key] = value;
            }
        }
    }

    public void Clear()
    {
        _values.Clear();
        _version++;
    }

    public void Step()
    {
        if (_handedOver < _version)
        {
            Runtime.Current.Jobs.Run(PrepareWrite()).Then(Report);
        }
    }

    public void Save() => Report(PrepareWrite()());

    public void Dispose() => Save();

    private static void Report(string? problem)
    {
        if (problem != null)
        {
            Log.Error(problem);
        }
    }

    /// <summary>A write of the values as they are now, for any thread; it returns what went wrong, if anything.</summary>
    private Func<string?> PrepareWrite()
    {
        var version = _handedOver = _version;
        var values = new Dictionary<string, string>(_values);
        return () =>
        {
            try
            {
                lock (_writing)
                {
                    // Writes may overtake each other, and an older one must not undo a newer.
                    if (version > _written)
                    {
                        AtomicFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(values, Layout));
                        _written = version;
                    }
                }

                return null;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return $"{_path}: cannot be written. {error.Message}";
            }
        };
    }

    private Dictionary<string, string> Read()
    {
        if (Directory.Exists(_path) && !SetsDamageAside)
        {
            throw new DataFileException(_path, "a folder stands where the file belongs. Move it away to start with a new account.");
        }

        try
        {
            return File.Exists(_path)
                ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(_path)) ?? []
                : [];
        }
        catch (JsonException error) when (!SetsDamageAside)
        {
            throw new DataFileException(_path, "the file is damaged. Move it away to start with a new account.", error);
        }
        catch (JsonException)
        {
            File.Move(_path, _path + ".damaged", overwrite: true);
            Log.Error($"{_path}: the file is damaged; it was set aside and the defaults apply.");
            return [];
        }
    }
}
