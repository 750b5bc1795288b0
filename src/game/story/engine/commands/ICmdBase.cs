namespace Amberlane.Game;

/// <summary>A command view as the chapter player drives it: SetData, Show and Execute in that order, and later Hide.</summary>
public interface ICmdBase
{
    CmdType CmdType { get; }

    /// <summary>The view has done its work, and the reader may go on.</summary>
    bool IsDone { get; }

    bool IsShowDone { get; }

    bool IsHideDone { get; }

    bool IsDetectSwipes { get; set; }

    object? CmdData { get; }

    IEnumerator SetData(object? data);

    IEnumerator Show();

    IEnumerator Hide();

    IEnumerator Execute();

    /// <summary>Releases the view, and the idle ones of its kind, at the end of reading.</summary>
    IEnumerator Clear();
}
