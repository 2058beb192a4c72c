/*
 * Checks the size limit of a save from both sides: a file just readable must be trimmed on load so
 * that it can be written again, and SaveWriter must refuse anything above the limit while leaving
 * the old file alone. The first test goes through GameManager with a sealed player file made by
 * hand. The other two hand raw bytes straight to a SaveWriter, once with a small limit and once
 * with its default.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.State;

/// <summary>The writer and the reader share one size limit: the game never writes a profile it would then set aside.</summary>
[Collection("GameManager")]
public sealed class SaveLimitTests : IDisposable
{
    private readonly GameManagerFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private string PlayerPath => _fixture.Folder.File(PresistenceHelper.PlayerFileName);

    [Fact]
    public void A_profile_padded_with_results_no_content_has_loads_and_is_written_back_within_the_limit()
    {
        var player = PlayerLoadRules.NewPlayer();
        (player.CurrentLevel, player.CompletedLevel, player.Score) = (27, 26, 45230);
        // Written with only the members the file needs, as a hand-made file can be: 40,000 results in about 2.4 MB,
        // which read back and written with every member would come to more than the limit.
        var results = Enumerable.Range(1, 40000).Select(n => $"{{\"LevelNumber\":{n},\"HighScore\":{n},\"CompletionGoal\":true}}")
            .Concat(Enumerable.Range(1, 5).Select(n => $"{{\"LevelNumber\":{n},\"HighScore\":-1}}"));
        // World 1 appears twice and world 9 has no content, so loading has to merge or drop
        // entries until one world is left.
        var worlds = $"[{{\"WorldNumber\":1,\"Levels\":[{string.Join(",", results)}]}},{{\"WorldNumber\":1,\"Levels\":[]}},{{\"WorldNumber\":9,\"Levels\":[{{\"LevelNumber\":2}}]}}]";
        var json = JsonSerializer.SerializeToNode(player, SaveJsonContext.Default.PlayerInfo)!.AsObject();
        json["Worlds"] = JsonNode.Parse(worlds);
        var sealedBytes = EncryptionHelper.EncryptWithHash(json.ToJsonString(), GameManagerFixture.Key);
        // Guards the test itself: the file must be large enough to matter and still small enough
        // for the reader to accept.
        Assert.InRange(sealedBytes.Length, 2_000_000, PresistenceHelper.MaxSaveBytes);
        File.WriteAllBytes(PlayerPath, sealedBytes);
        // With 200 levels in the content, results 201 to 40,000 belong to nothing and must go.
        _fixture.UseLevels(200);

        GameManager.LoadPlayerInfo();
        GameManager.Save();

        var levels = Assert.Single(GameManager.Player.Worlds).Levels;
        Assert.Equal(Enumerable.Range(1, 200), levels.Select(l => l.LevelNumber));
        // Level 1 came in twice, with scores 1 and -1; the valid one must win.
        Assert.Equal(1, levels[0].HighScore);
        Assert.True(new FileInfo(PlayerPath).Length <= PresistenceHelper.MaxSaveBytes);
        Assert.Equal((27, 45230), (_fixture.Files.ReadPlayer()!.CurrentLevel, _fixture.Files.ReadPlayer()!.Score));
    }

    [Fact]
    public void A_save_over_the_limit_is_refused_with_the_notice_and_the_old_file_stays()
    {
        // A limit of 64 shows the boundary: 65 bytes are refused below, while exactly 64 are
        // written and end the failing state.
        var saves = new SaveWriter(background: false, maxBytes: 64);
        var path = _fixture.Folder.File("player.dat");
        File.WriteAllText(path, "the save before");

        saves.Submit(path, new byte[65]);

        Assert.Equal("the save before", File.ReadAllText(path));
        Assert.Equal(SaveFailureReason.TooLarge, SaveFailureReason.Describe(saves.TakeNewFailure()!));
        saves.Submit(path, new byte[64]);
        Assert.False(saves.IsFailing);
        Assert.Equal(64, new FileInfo(path).Length);
    }

    [Fact]
    public void The_writer_refuses_what_the_reader_refuses()
    {
        // No limit is passed, so this tests the writer's default against the reader's
        // MaxSaveBytes: one byte more must be refused.
        var saves = new SaveWriter(background: false);
        var path = _fixture.Folder.File("player.dat");

        saves.Submit(path, new byte[PresistenceHelper.MaxSaveBytes + 1]);

        Assert.False(File.Exists(path));
        Assert.IsType<SaveTooLargeException>(saves.TakeNewFailure());
    }
}
