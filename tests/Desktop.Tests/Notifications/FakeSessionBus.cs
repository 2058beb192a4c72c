using Ferrok.Desktop.Notifications;
using Ferrok.Solitaire;

namespace Ferrok.Desktop.Tests.Notifications;

/// <summary>A session bus that answers (or not) at once and keeps what it was asked to show.</summary>
internal sealed class FakeSessionBus(bool answers = true) : ISessionBus
{
    public string Address => "unix:path=/nowhere/bus";

    public List<DailyGiftReminder> Shown { get; } = new();

    public Task<(bool Connected, string? Reason)> ConnectAsync() =>
        Task.FromResult(answers ? (true, (string?)null) : (false, "refused"));

    public Task NotifyAsync(DailyGiftReminder reminder)
    {
        lock (Shown) Shown.Add(reminder);
        return Task.CompletedTask;
    }
}
