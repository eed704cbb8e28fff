using System.Buffers.Binary;
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.Replay;
using Holdout.Engine.Storage;
using Holdout.Engine.Tests.Support;

namespace Holdout.Engine.Tests.Replay;

/// <summary>
/// Damaged files, with and without their CRCs made right again: a reader and a playback either take them or
/// refuse them with a <see cref="ReplayFormatException"/>, never anything else.
/// </summary>
public class ReplayFileFuzzTests : EngineTest
{
    static byte[] Recording(TempFolder folder)
    {
        string path = folder.File("run.hrp");
        using (var host = new HeadlessHost())
        using (var recorder = new ReplayRecorder(path, new ReplayHeader
               {
                   Game_Version = "fuzz", Seed = 5, Options = [new("start", "menu")],
                   Profile = [new("A", StoredValue.OfInt(1)), new("B", StoredValue.OfString("two"))],
               }))
        {
            host.Recorder = recorder;
            host.BeforeFrame = f =>
            {
                Input.Feed.Key(KeyCode.Space, f % 3 == 0);
                Input.Feed.Mouse(new Vector2(f, 2 * f), new Vector2(1, 0), 0f);
                Input.Feed.MouseButton(0, f % 5 < 2);
                Input.Feed.PadAxis(PadAxis.LeftX, f % 7 / 7f);
                if (f == 70) recorder.Result([new("score", "1")]);
            };
            host.MaxFrames = 130;
            host.Run();
        }
        return File.ReadAllBytes(path);
    }

    /// <summary>Every chunk's CRC computed again, so that only the content is damaged.</summary>
    static void Fix_Crcs(byte[] file)
    {
        int at = 10;
        while (at < file.Length)
        {
            int start = at++;
            int length = 0, shift = 0;
            while (at < file.Length)
            {
                byte b = file[at++];
                length |= (b & 0x7F) << shift;
                if ((b & 0x80) == 0) break;
                shift += 7;
                if (shift > 28) return;
            }
            if (length < 0 || at + length + 4 > file.Length) return;
            BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(at + length), Crc32.Compute(file.AsSpan(start, at - start + length)));
            at += length + 4;
        }
    }

    [Fact]
    public void Flipped_cut_and_rewritten_files_are_taken_or_refused_cleanly_and_what_is_taken_plays()
    {
        using var folder = new TempFolder();
        var original = Recording(folder);
        var random = new System.Random(7);
        int refused = 0, taken = 0;
        for (int n = 0; n < 600; n++)
        {
            var bytes = (byte[])original.Clone();
            int kind = n % 3;
            if (kind == 0) bytes = bytes[..random.Next(0, bytes.Length)];
            else
            {
                for (int k = random.Next(1, 4); k > 0; k--) bytes[random.Next(10, bytes.Length)] ^= (byte)random.Next(1, 256);
                if (kind == 2) Fix_Crcs(bytes);
            }
            string path = folder.File("fuzz.hrp");
            File.WriteAllBytes(path, bytes);
            ReplayFile file;
            try
            {
                file = ReplayFile.Load(path);
            }
            catch (ReplayFormatException e)
            {
                Assert.DoesNotContain('\n', e.Message);
                refused++;
                continue;
            }
            taken++;
            World.Reset();
            Input.Reset();
            using var host = new HeadlessHost { MaxFrames = 200 };
            host.Player = new ReplayPlayer(file);
            host.Run();
        }
        Assert.True(refused > 300, $"refused {refused}");
        Assert.True(taken > 0, "some cuts end on a whole chunk, some rewritten values are still values");
    }
}
