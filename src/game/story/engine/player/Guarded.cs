namespace Amberlane.Game;

/// <summary>Keeps a fault in a book's content from taking the routine that plays it down too.</summary>
public static class Guarded
{
    /// <summary>Runs a routine and those nested in it. A failure ends them and goes to the remote error log.</summary>
    public static IEnumerator Run(IEnumerator steps, Action? onFailure = null)
    {
        var nesting = new Stack<IEnumerator>([steps]);
        while (nesting.TryPeek(out var innermost))
        {
            try
            {
                if (!innermost.MoveNext())
                {
                    nesting.Pop();
                    continue;
                }
            }
            catch (Exception error)
            {
                GameLogger.NetLogMessage(error.Message + error.StackTrace);
                onFailure?.Invoke();
                yield break;
            }

            if (innermost.Current is IEnumerator nested)
            {
                nesting.Push(nested);
            }
            else
            {
                yield return innermost.Current;
            }
        }
    }
}
