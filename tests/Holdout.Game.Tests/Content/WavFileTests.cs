using Holdout.Game.Content.Sound;
using Holdout.Game.Content.Sound.Synth;

namespace Holdout.Game.Tests.Content;

public sealed class WavFileTests : IClassFixture<SoundBankFixture>, IDisposable
{
    private readonly SoundBankFixture bank;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "holdout-wav-" + Guid.NewGuid().ToString("N"));

    public WavFileTests(SoundBankFixture bank) => this.bank = bank;

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    [Fact]
    public void Samples_survive_a_write_and_read_within_one_pcm_step_and_overloud_ones_are_clamped()
    {
        float[] samples = { 0f, 0.5f, -0.5f, 0.99f, -1f, 1.7f, -3f, 1e-6f };
        using var stream = new MemoryStream();
        WavWriter.Write(stream, samples, 22050);
        Assert.Equal(44 + samples.Length * 2, stream.Length);
        stream.Position = 0;
        var (read, rate) = WavReader.Read(stream);
        Assert.Equal(22050, rate);
        float[] expected = samples.Select(s => Math.Clamp(s, -1f, 1f)).ToArray();
        for (int i = 0; i < samples.Length; i++) Assert.Equal(expected[i], read[i], 1f / 32767f);
    }

    [Fact]
    public void The_dumped_bank_reads_back_with_its_level_and_loop_seams()
    {
        SoundBank.Dump(bank.Clips, folder);
        var files = Directory.GetFiles(folder, "*.wav").OrderBy(f => f, StringComparer.Ordinal).ToArray();
        Assert.Equal(bank.Clips.Length, files.Length);
        for (int i = 0; i < files.Length; i++)
        {
            var clip = bank.Clips[i];
            Assert.Equal($"{i:00}_{clip.Name}.wav", Path.GetFileName(files[i]));
            var (samples, rate) = WavReader.Read(files[i]);
            Assert.Equal(clip.SampleRate, rate);
            Assert.Equal(clip.Samples.Length, samples.Length);
            Assert.Equal(SampleOps.Peak(clip.Samples), SampleOps.Peak(samples), 1e-3f);
            Assert.Equal(SampleOps.Rms(clip.Samples), SampleOps.Rms(samples), 1e-3f);
            if (SoundNumbers.Loops.Contains(i))
                Assert.True(LoopSeam.Step(samples) <= LoopSeam.InnerStep(samples, 0.9) + 2f / 32767f, clip.Name);
        }
    }

    [Theory]
    [InlineData(new byte[] { })]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'X', 0, 0, 0, 0, (byte)'W', (byte)'A', (byte)'V', (byte)'E' })]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 0, 0, 0, 0, (byte)'W', (byte)'A', (byte)'V', (byte)'E' })]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 0, 0, 0, 0, (byte)'W', (byte)'A', (byte)'V', (byte)'E', (byte)'d', (byte)'a', (byte)'t', (byte)'a', 0xFF, 0xFF, 0, 0 })]
    public void A_damaged_file_is_refused_with_a_clear_error(byte[] bytes) =>
        Assert.Throws<InvalidDataException>(() => WavReader.Read(new MemoryStream(bytes)));
}
