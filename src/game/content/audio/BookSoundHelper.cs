namespace Amberlane.Game;

/// <summary>Plays ambient pieces, one after another in random order, while a chapter has no music of its own.</summary>
public sealed class BookSoundHelper : Component
{
    [Inject] private TimeManager _timeManager = null!;
    [Inject] private SoundManager _soundManager = null!;
    [Inject] private AssetManager _assetManager = null!;
    [Bound] private SoundEnum[] _audioClipEnums = [];

    private int _curClipIndex = -1;
    private DelayedAction? _action;

    public void Play()
    {
        Stop();
        if (_audioClipEnums.Length == 0)
        {
            return;
        }

        var previous = _curClipIndex;
        do
        {
            _curClipIndex = Dice.Range(0, _audioClipEnums.Length);
        }
        while (_curClipIndex == previous && _audioClipEnums.Length > 1);

        // A piece asked for again while it ends would not restart, so the only one of a list loops.
        var sound = _audioClipEnums[_curClipIndex];
        _soundManager.PlayMusic(sound, loop: _audioClipEnums.Length == 1);
        GameLogger.Log($"[BookSoundHelper]: index = {_curClipIndex}, now playing {sound}");
        if (_assetManager.MenuClips.GetValueOrDefault(sound) is { } clip)
        {
            _action = _timeManager.DelayedCall(clip.Length, Play);
        }
    }

    /// <summary>The piece that is playing goes on.</summary>
    public void Stop() => _action?.Cancel();

    protected override void OnDisabled() => Stop();
}
