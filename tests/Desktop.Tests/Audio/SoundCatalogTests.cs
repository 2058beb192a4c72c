/*
 * Synthesises the catalogue's sounds and checks the samples themselves: length, loudness, quiet
 * ends, looping and pitch, and then the bytes WavWriter produces. Pitch is judged without a
 * spectrum, by counting sign changes in ZeroCrossingRate, which the two streak tests share and
 * compare with SoundEffects.StreakFrequency. Streak names count from 1 while StreakFrequency
 * counts from 0, so Streak01 belongs to index 0.
 */
using Ferrok.Desktop.Audio;

namespace Ferrok.Desktop.Tests.Audio;

public class SoundCatalogTests
{
    public static TheoryData<string> AllNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in SoundCatalog.Names) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_sound_synthesises_at_its_stated_length_without_clipping(string name)
    {
        var sound = SoundCatalog.Create(name);

        Assert.NotNull(sound);
        Assert.Equal(44100, sound.SampleRate);
        // Samples divided by rate gives seconds, compared to two decimal places.
        Assert.Equal(SoundCatalog.DurationOf(name), sound.Samples.Length / (float)sound.SampleRate, 2);
        // Widened to int first, because Math.Abs throws on short.MinValue.
        var peak = sound.Samples.Max(s => Math.Abs((int)s));
        // The loudest sample must lie between 19660 and 24575, which keeps sounds evenly loud and
        // leaves headroom below 32767.
        Assert.InRange(peak, (int)(short.MaxValue * 0.6), (int)(short.MaxValue * 0.75));
        if (!SoundCatalog.IsLong(name)) Assert.True(SoundCatalog.DurationOf(name) < 1f, $"{name} is an effect longer than a second");
        // A sound that plays once must start and end near silence or it would click; a loop is
        // exempt because its end runs on into its start.
        if (!sound.Loop)
        {
            Assert.InRange(Math.Abs((int)sound.Samples[0]), 0, 50);
            Assert.InRange(Math.Abs((int)sound.Samples[^1]), 0, 50);
        }
    }

    [Theory]
    [InlineData("MenuMusic", 15f, 25f)]
    [InlineData("BonusMusic", 9f, 15f)]
    public void Music_loops_and_lasts_as_planned(string name, float shortest, float longest)
    {
        var sound = SoundCatalog.Create(name)!;

        Assert.True(sound.Loop);
        Assert.InRange(SoundCatalog.DurationOf(name), shortest, longest);
    }

    [Fact]
    public void There_are_19_streak_notes_and_they_climb()
    {
        var names = Enumerable.Range(1, 19).Select(i => $"Streak{i:00}").ToList();
        Assert.All(names, n => Assert.True(SoundCatalog.Contains(n), n));
        Assert.False(SoundCatalog.Contains("Streak20"));

        var frequencies = Enumerable.Range(0, 19).Select(SoundEffects.StreakFrequency).ToList();
        for (var i = 1; i < frequencies.Count; i++) Assert.True(frequencies[i] > frequencies[i - 1]);
        // two octaves and a fifth: 4 x 3/2
        Assert.InRange(frequencies[^1] / frequencies[0], 5.9f, 6.1f);

        // Repeats the climb on the synthesised samples, so a correct frequency table with wrongly
        // drawn notes still fails.
        var crossings = names.Select(n => ZeroCrossingRate(SoundCatalog.Create(n)!.Samples)).ToList();
        for (var i = 1; i < crossings.Count; i++) Assert.True(crossings[i] > crossings[i - 1], $"{names[i]} is not above {names[i - 1]}");
    }

    [Fact]
    public void A_streak_note_sounds_at_its_written_pitch()
    {
        var sound = SoundCatalog.Create("Streak01")!;

        // the fundamental dominates the pluck, so crossings per second come close to twice its frequency
        var measured = ZeroCrossingRate(sound.Samples) * sound.SampleRate / 2f;
        // Ten per cent either way allows for overtones and for counting whole crossings only.
        Assert.InRange(measured, SoundEffects.StreakFrequency(0) * 0.9f, SoundEffects.StreakFrequency(0) * 1.1f);
    }

    [Fact]
    public void Unknown_names_give_no_sound()
    {
        // Names are case-sensitive, and an unknown one gives null or a zero length rather than an
        // exception.
        Assert.Null(SoundCatalog.Create("streak01"));
        Assert.Equal(0f, SoundCatalog.DurationOf("Nothing"));
    }

    [Fact]
    public void A_wav_file_has_a_canonical_header_and_every_sample()
    {
        var sound = SoundCatalog.Create("AmpTick")!;
        using var stream = new MemoryStream();

        WavWriter.Write(stream, sound);

        var bytes = stream.ToArray();
        // The header takes 44 bytes and each 16-bit sample two more.
        Assert.Equal(44 + sound.Samples.Length * 2, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(44100, BitConverter.ToInt32(bytes, 24));
        // Sample 100 starts 200 bytes after the header; offset 24 above is the header's sample
        // rate field.
        Assert.Equal(sound.Samples[100], BitConverter.ToInt16(bytes, 44 + 200));
    }

    /// <summary>
    /// Gives sign changes per sample over at most the first 8820 samples, a fifth of a second at
    /// 44100. A wave crosses zero twice a cycle, so a 440 Hz tone has about 176 changes there, a
    /// rate near 0.02, and multiplying by 44100 and halving gives 440 back.
    /// </summary>
    private static float ZeroCrossingRate(short[] samples)
    {
        var count = 0;
        var length = Math.Min(samples.Length, 44100 / 5);
        for (var i = 1; i < length; i++)
            if ((samples[i - 1] < 0) != (samples[i] < 0)) count++;
        return count / (float)length;
    }
}
