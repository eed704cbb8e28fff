using System.Runtime.CompilerServices;
using Holdout.Engine;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Data;

/// <summary>
/// A temporary asset folder made the resource root for one test; the shipped tables can be copied in and
/// files written or damaged. Restores the root and empties the live tables when disposed.
/// </summary>
public sealed class DataFixture : IDisposable
{
    readonly string previous_root = Resources.Root;
    public readonly string Root = Path.Combine(Path.GetTempPath(), "holdout-data-" + Guid.NewGuid().ToString("N"));
    public readonly List<(LogLevel Level, string Text)> Log = new();

    public DataFixture()
    {
        Directory.CreateDirectory(Root);
        Resources.Root = Root;
        // Earlier tests (a hub's creation loads the texts) must not leak their tables into this one.
        Empty_Live_Tables();
        Debug.MessageLogged += Record;
    }

    /// <summary>The source folder of the game's assets, found from this file's place in the repository.</summary>
    public static string Source_Assets([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "../../../src/Holdout.Game/Assets"));

    /// <summary>The four shipped enciphered tables and one small language file per language code.</summary>
    public static DataFixture With_Shipped_Tables()
    {
        var fixture = new DataFixture();
        foreach (var file in Directory.GetFiles(Path.Combine(Source_Assets(), "110_DataFile"), "encry_*.txt"))
            fixture.Write("110_DataFile/" + Path.GetFileName(file), File.ReadAllText(file));
        foreach (var code in ALLDATA.Language_Kind)
            fixture.Write("111_LanguageFile/" + code + "/TextData.json",
                "[{\"IDX\": 1, \"Text\": \"" + code + "\"}, {\"IDX\": \"2\", \"Text\": \"two\", \"Note\": 5}]");
        return fixture;
    }

    public void Write(string relative, string text)
    {
        var file = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>Writes a table as the game ships it: the plain JSON enciphered.</summary>
    public void Write_Table(string resource, string plain_json) =>
        Write(resource + ".txt", EncryptionScript.StringEncrypt(plain_json));

    public void Delete(string relative) => File.Delete(Path.Combine(Root, relative));

    void Record(LogLevel level, string text) => Log.Add((level, text));

    public static void Empty_Live_Tables()
    {
        ALLDATA.WEAPON_DATA.Clear();
        ALLDATA.ZOMBIE_DATA.Clear();
        ALLDATA.Stage_Data_Class.Clear();
        ALLDATA.MAKE_MISSOIN_DATA.Clear();
        ALLDATA.TEXT_DATA = null;
    }

    public void Dispose()
    {
        Debug.MessageLogged -= Record;
        Resources.Root = previous_root;
        Empty_Live_Tables();
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }
}
