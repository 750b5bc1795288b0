namespace Amberlane.Desktop;

/// <summary>A reason why the program cannot run, told in one line that the player can act on.</summary>
internal sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
