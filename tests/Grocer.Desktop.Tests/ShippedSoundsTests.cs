using Grocer.Game;
using Raylib_cs;

namespace Grocer.Desktop.Tests;

/// <summary>
/// The shipped music and effects as the program's decoder reads them (no sound device needed):
/// every clip the game asks for is there, small, 16-bit mono at 22,050 Hz; the tune is long
/// enough and its ends are quiet so the loop does not click; the effects are short and none is
/// much louder than another.
/// </summary>
public sealed class ShippedSoundsTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Assets", "Audio");

    private static readonly string[] Effects =
    {
        AudioController.MoneyClip, AudioController.CollectClip, AudioController.SmallClip, AudioController.AreaClip, AudioController.SuccessClip,
    };

    public static TheoryData<string> Clips => new(Effects.Append(AudioController.MusicClip));

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_clip_decodes_as_16_bit_mono_at_22050_Hz(string clip)
    {
        Wave wave = Raylib.LoadWave(Path.Combine(Folder, clip + ".wav"));
        try
        {
            Assert.True(Raylib.IsWaveValid(wave), clip);
            Assert.Equal((22050u, 16u, 1u), (wave.SampleRate, wave.SampleSize, wave.Channels));
            Assert.True(wave.SampleCount > 0, clip);
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }

    [Fact]
    public void The_tune_lasts_at_least_30_s_and_starts_and_ends_in_near_silence()
    {
        short[] tune = Samples(AudioController.MusicClip);

        Assert.InRange(tune.Length / 22050.0, 30.0, 60.0);
        const int edge = 22; // one millisecond
        Assert.All(tune.Take(edge).Concat(tune.TakeLast(edge)), s => Assert.InRange(Math.Abs((int)s), 0, 200));
        Assert.True(Rms(tune) > 0.05, "the tune is audible");
    }

    [Fact]
    public void The_effects_are_short_and_within_6_dB_of_each_other()
    {
        Dictionary<string, double> loudness = Effects.ToDictionary(e => e, e => Rms(Samples(e)));

        Assert.All(Effects, e => Assert.InRange(Samples(e).Length / 22050.0, 0.05, 1.5));
        double loudest = loudness.Values.Max(), quietest = loudness.Values.Min();
        Assert.True(20 * Math.Log10(loudest / quietest) <= 6, string.Join(", ", loudness.Select(kv => $"{kv.Key} {kv.Value:0.000}")));
    }

    // The samples of the WAV's data chunk.
    private static short[] Samples(string clip)
    {
        byte[] bytes = File.ReadAllBytes(Path.Combine(Folder, clip + ".wav"));
        int at = 12;
        while (at + 8 <= bytes.Length)
        {
            string id = System.Text.Encoding.ASCII.GetString(bytes, at, 4);
            int size = BitConverter.ToInt32(bytes, at + 4);
            if (id == "data")
            {
                var samples = new short[size / 2];
                Buffer.BlockCopy(bytes, at + 8, samples, 0, size - size % 2);
                return samples;
            }

            at += 8 + size + size % 2;
        }

        throw new InvalidDataException(clip + " has no data chunk");
    }

    // Loudness over the part that sounds (quiet tails would make short effects look softer).
    private static double Rms(short[] samples)
    {
        double[] sounding = samples.Where(s => Math.Abs((int)s) > 3).Select(s => s / 32768.0).ToArray();
        return sounding.Length == 0 ? 0 : Math.Sqrt(sounding.Average(v => v * v));
    }
}
