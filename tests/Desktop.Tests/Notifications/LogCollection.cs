namespace Ferrok.Desktop.Tests.Notifications;

/// <summary>Tests that read the log's lines run one at a time, so no other test's lines mix in.</summary>
[CollectionDefinition(Name)]
public sealed class LogCollection
{
    public const string Name = "Reminder log";
}
