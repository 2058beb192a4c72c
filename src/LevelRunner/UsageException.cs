namespace Ferrok.LevelRunner;

/// <summary>The command line cannot be run; the message says why.</summary>
public sealed class UsageException(string message) : Exception(message);
