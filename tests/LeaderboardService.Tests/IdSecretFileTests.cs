using Ferrok.Leaderboard.Api;
using Microsoft.Extensions.DependencyInjection;

namespace Ferrok.Leaderboard.Tests;

/// <summary>The secret the opaque player ids are made from is kept where only its owner can read it.</summary>
public sealed class IdSecretFileTests
{
    [Fact]
    public async Task The_id_secret_made_at_the_first_start_is_readable_by_its_owner_only()
    {
        if (OperatingSystem.IsWindows()) return;
        using var factory = new ServiceFactory();
        using var game = factory.Game();
        using var _ = await game.GetAsync("health");
        // The ids are made (and the secret with them) the first time a player's line is needed.
        factory.Services.GetRequiredService<OpaqueIds>();

        var path = Path.Combine(factory.DataDir, "id-secret.key");
        Assert.True(File.Exists(path));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }
}
