namespace Amberlane.Engine;

/// <summary>Keys and text. What the host feeds it takes effect at the start of the next frame.</summary>
public sealed class Keyboard : IFrameWork
{
    private readonly Queue<Action> _signals = new();
    private readonly HashSet<Key> _wentDown = [];

    /// <summary>Without a host's clipboard, the keyboard has one of its own.</summary>
    public Keyboard()
    {
        var clipboard = "";
        ReadClipboard = () => clipboard;
        WriteClipboard = text => clipboard = text;
    }

    /// <summary>Tells the host to start text input for a field in that part of the canvas or, with null, to stop it.</summary>
    public event Action<Rect?>? TextInputChanged;

    public static Keyboard Current => Runtime.Current.Own<Keyboard>();

    public Func<string> ReadClipboard { get; set; }

    public Action<string> WriteClipboard { get; set; }

    public ITextReceiver? Focus
    {
        get;
        set
        {
            if (field != value)
            {
                var before = field;
                field = value;
                TextInputChanged?.Invoke(value?.Node.WorldRect);
                before?.OnFocus(false);
                value?.OnFocus(true);
            }
        }
    }

    public FramePhase Phase => FramePhase.Input;

    /// <summary>Whether the key was pressed in this frame while nothing had the focus.</summary>
    public bool WentDown(Key key) => _wentDown.Contains(key);

    public void Press(Key key, bool shift = false) => _signals.Enqueue(() =>
    {
        Runtime.Current.NoteUse();
        if (Focus != null)
        {
            Focus.OnKey(key, shift);
        }
        else
        {
            _wentDown.Add(key);
            if (key == Key.Escape)
            {
                Runtime.Current.Own<BackKey>().Press();
            }
        }
    });

    public void Type(string text) => _signals.Enqueue(() => Focus?.OnTyped(text));

    /// <inheritdoc cref="ITextReceiver.OnComposed"/>
    public void Compose(string text) => _signals.Enqueue(() => Focus?.OnComposed(text));

    void IFrameWork.Step()
    {
        _wentDown.Clear();
        while (_signals.TryDequeue(out var signal))
        {
            Log.Guard(signal);
        }
    }

    internal void NotePress(Node? hit)
    {
        if (Focus != null && hit?.IsWithin(Focus.Node) != true)
        {
            Log.Guard(() => Focus = null);
        }
    }
}
