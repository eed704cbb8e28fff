using System.Text;

namespace Holdout.Game.Content.Sound;

/// <summary>Reads back the mono 16-bit PCM files <see cref="WavWriter"/> makes, to check them.</summary>
public static class WavReader
{
    public static (float[] Samples, int SampleRate) Read(string path)
    {
        using var stream = File.OpenRead(path);
        return Read(stream);
    }

    public static (float[] Samples, int SampleRate) Read(Stream stream)
    {
        using var r = new BinaryReader(stream, Encoding.ASCII, leaveOpen: true);
        if (stream.Length - stream.Position < 12) throw new InvalidDataException("Too short for a WAV file");
        if (Tag(r) != "RIFF") throw new InvalidDataException("Not a RIFF file");
        r.ReadInt32();
        if (Tag(r) != "WAVE") throw new InvalidDataException("Not a WAVE file");
        int sampleRate = 0;
        short channels = 0, bits = 0;
        while (stream.Position + 8 <= stream.Length)
        {
            string tag = Tag(r);
            int size = r.ReadInt32();
            if (size < 0 || size > stream.Length - stream.Position) throw new InvalidDataException("Chunk " + tag + " runs past the end");
            if (tag == "fmt ")
            {
                short format = r.ReadInt16();
                channels = r.ReadInt16();
                sampleRate = r.ReadInt32();
                r.ReadInt32();
                r.ReadInt16();
                bits = r.ReadInt16();
                if (format != 1 || channels != 1 || bits != 16) throw new InvalidDataException("Only mono 16-bit PCM is read");
                stream.Position += size - 16;
            }
            else if (tag == "data")
            {
                if (sampleRate <= 0) throw new InvalidDataException("Data before format");
                var samples = new float[size / 2];
                for (int i = 0; i < samples.Length; i++) samples[i] = r.ReadInt16() / 32767f;
                return (samples, sampleRate);
            }
            else stream.Position += size + (size & 1);
        }
        throw new InvalidDataException("No data chunk");
    }

    private static string Tag(BinaryReader r) => Encoding.ASCII.GetString(r.ReadBytes(4));
}
