/*
 * Saves made-up pictures into a temporary folder with PictureStore and loads them again, whole,
 * damaged or under changed conditions. Sample builds the picture, Store opens a new store on the
 * same folder, and Patch and Truncate harm the file between saving and loading. A successful load
 * keeps one of the two scratch buffers, so a refusal is checked twice: the result is null and both
 * buffers are available again. xUnit creates a new instance for each test case, which gives each
 * its own folder and pool.
 */
using Ferrok.Desktop.Rendering;

namespace Ferrok.Desktop.Tests.Rendering;

/// <summary>
/// Kept pictures come back exactly as stored; a file that is damaged, cut short, of another format
/// or drawn from other inputs is refused (and its buffer handed back), so it is drawn again.
/// </summary>
public sealed class PictureStoreTests : IDisposable
{
    private const string Inputs = "build-1|fonts-a";
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ferrok-store-" + Guid.NewGuid().ToString("N"));
    private readonly ScratchBuffers _buffers = new(2);

    public void Dispose()
    {
        // A test that only loads may leave no folder behind, and deleting a missing one would
        // throw.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private PictureStore Store(string inputs = Inputs) => new(_folder, inputs);

    // A 40 x 30 picture with its mip chain, or a window-sized 600 x 20 one with a single level, drawn
    // for a window step at some twelfths (fewer than the step when the step would make it too large).
    private static PicturePixels Sample(string name = "Backgrounds\\Stage01", bool windowSized = false, int step = 8, int twelfths = 0)
    {
        var (width, height) = windowSized ? (600, 20) : (40, 30);
        var levels = Mipmaps.Layout(width, height, !windowSized);
        // The 100 extra bytes stand past the last level, as in a reused buffer larger than its
        // picture; only the first Length bytes are compared after loading.
        var buffer = new byte[levels[^1].Offset + levels[^1].Bytes + 100];
        // The fixed seed gives the same bytes for the same size on each call, so two samples
        // differ only where a test changes them.
        new Random(7).NextBytes(buffer);
        return new PicturePixels(name, width, height, 0, windowSized, step, twelfths > 0 ? twelfths : step, buffer, levels);
    }

    [Theory]
    [InlineData(false, 8)]
    [InlineData(true, 8)]
    [InlineData(true, 5)]
    public void A_stored_picture_comes_back_with_the_same_size_levels_and_pixels(bool windowSized, int twelfths)
    {
        var saved = Sample(windowSized: windowSized, twelfths: twelfths);
        Store().Save(saved);

        // Asked for by the window step, 8, even where the picture was drawn at 5 twelfths: the
        // lowered scale is stored with the picture and does not make it a mismatch.
        var loaded = Store().Load(saved.Name, 8, _buffers);

        Assert.NotNull(loaded);
        Assert.Equal((saved.Width, saved.Height, saved.WindowSized, saved.Step, saved.Twelfths), (loaded!.Width, loaded.Height, loaded.WindowSized, loaded.Step, loaded.Twelfths));
        Assert.Equal(saved.Levels, loaded.Levels);
        Assert.True(saved.Buffer.AsSpan(0, saved.Length).SequenceEqual(loaded.Buffer.AsSpan(0, loaded.Length)));
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    /// <summary>
    /// Each entry pairs a label, shown when the case fails, with the harm done to a saved file. The
    /// fixed offsets are positions in the header: 0 magic, 4 version, 24 width, 32 border, 40
    /// checksum. They must follow any change to the file's layout. The byte flips leave the length
    /// as it was, so only a look at the contents can reveal them.
    /// </summary>
    public static TheoryData<string, Action<string>> Damage => new()
    {
        { "a payload byte flipped", path => Patch(path, PictureStore.HeaderBytes + 5, b => (byte)(b ^ 1)) },
        { "the last byte flipped", path => Patch(path, (int)new FileInfo(path).Length - 1, b => (byte)~b) },
        { "cut short", path => Truncate(path, new FileInfo(path).Length - 10) },
        { "cut inside the header", path => Truncate(path, 20) },
        { "empty", path => Truncate(path, 0) },
        { "bytes added", path => File.AppendAllText(path, "xx") },
        { "another magic", path => Patch(path, 0, b => (byte)(b + 1)) },
        { "another format version", path => Patch(path, 4, b => (byte)(b + 1)) },
        { "the width changed", path => Patch(path, 24, b => (byte)(b + 1)) },
        { "the nine-slice border changed", path => Patch(path, 32, b => (byte)(b + 3)) },
        { "the checksum changed", path => Patch(path, 40, b => (byte)(b + 1)) },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_refused_and_its_buffer_given_back(string damage, Action<string> harm)
    {
        var saved = Sample();
        var store = Store();
        store.Save(saved);
        harm(store.PathOf(saved.Name));

        Assert.True(store.Load(saved.Name, 8, _buffers) == null, damage);
        Assert.Equal(2, _buffers.Available);
    }

    /// <summary>
    /// Each case changes one thing between saving and loading: a part of the inputs string, or the
    /// step. A picture saved at step 12 is not accepted for 24 either, so a kept picture is not
    /// stretched to serve a larger window.
    /// </summary>
    [Theory]
    [InlineData("other drawing inputs", "build-2|fonts-a", false, 8, 8)]
    [InlineData("other fonts", "build-1|fonts-b", false, 8, 8)]
    [InlineData("a background for another picture step", Inputs, true, 8, 9)]
    [InlineData("a card for another picture step", Inputs, false, 8, 9)]
    [InlineData("a card for a larger picture step", Inputs, false, 12, 24)]
    public void A_picture_drawn_from_other_inputs_is_refused(string change, string inputs, bool windowSized, int savedAt, int loadedAt)
    {
        var saved = Sample(windowSized: windowSized, step: savedAt);
        Store().Save(saved);

        Assert.True(Store(inputs).Load(saved.Name, loadedAt, _buffers) == null, change);
        Assert.Equal(2, _buffers.Available);
    }

    [Fact]
    public void A_picture_stored_under_another_name_in_the_same_file_is_refused()
    {
        // "a/b" and "a_b" share a file name; the hash of the name tells them apart.
        Store().Save(Sample("a/b"));

        Assert.Null(Store().Load("a_b", 8, _buffers));
        // The right name still loads after the refusal, so refusing a file must not delete it.
        Assert.NotNull(Store().Load("a/b", 8, _buffers));
    }

    [Fact]
    public void Saving_again_replaces_the_file_whole()
    {
        var store = Store();
        store.Save(Sample());
        var newer = Sample();
        // The samples are otherwise identical, so this byte alone tells which save is read back.
        newer.Buffer[0] ^= 0xFF;
        store.Save(newer);

        var loaded = store.Load(newer.Name, 8, _buffers)!;
        Assert.Equal(newer.Buffer[0], loaded.Buffer[0]);
        Assert.Single(Directory.GetFiles(_folder));
    }

    /// <summary>
    /// A cut of 0 leaves the file alone. Losing 10 bytes at the end must be noticed although the
    /// pixels are not read.
    /// </summary>
    [Theory]
    [InlineData("whole", Inputs, 0L, true)]
    [InlineData("drawn from other inputs", "build-2|fonts-a", 0L, false)]
    [InlineData("cut short", Inputs, 10L, false)]
    public void Holds_tells_whether_a_usable_file_is_there_without_reading_the_pixels(string state, string inputs, long cut, bool holds)
    {
        var saved = Sample();
        Store().Save(saved);
        var path = Store().PathOf(saved.Name);
        if (cut > 0) Truncate(path, new FileInfo(path).Length - cut);

        Assert.True(Store(inputs).Holds(saved.Name, 8) == holds, state);
    }

    [Fact]
    public void A_missing_picture_is_simply_not_there()
    {
        Assert.Null(Store().Load("Table", 8, _buffers));
        Assert.Equal(2, _buffers.Available);
    }

    /// <summary>
    /// Rewrites one byte and keeps the length; the file must exist and be longer than the position.
    /// </summary>
    private static void Patch(string path, int at, Func<byte, byte> change)
    {
        var bytes = File.ReadAllBytes(path);
        bytes[at] = change(bytes[at]);
        File.WriteAllBytes(path, bytes);
    }

    private static void Truncate(string path, long length)
    {
        using var file = new FileStream(path, FileMode.Open);
        file.SetLength(length);
    }
}
