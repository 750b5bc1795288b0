namespace Amberlane.Engine;

/// <summary>Something that can have the keyboard's focus.</summary>
public interface ITextReceiver
{
    Node Node { get; }

    void OnKey(Key key, bool shift);

    void OnTyped(string text);

    /// <summary>What an input method has so far; empty when it has finished or given up.</summary>
    void OnComposed(string text);

    void OnFocus(bool focused);
}
