namespace Holdout.Tests;

/// <summary>A damaged shipped file stops the start with one line naming it, before any window opens.</summary>
public class DataFileTests : IClassFixture<DataFileTests.DamageableCopy>
{
    public sealed class DamageableCopy : IDisposable
    {
        readonly TempFolder folder = new();
        public DamageableCopy() => App = GameProcess.CopyOfAppFolder(folder.Path);
        public string App { get; }
        public void Dispose() => folder.Dispose();
    }

    readonly DamageableCopy copy;

    public DataFileTests(DamageableCopy copy) => this.copy = copy;

    public static TheoryData<string, string> Damages => new()
    {
        { "110_DataFile", "truncated" },
        { "110_DataFile", "missing" },
        { "111_LanguageFile/th", "truncated" },
        { "111_LanguageFile/vi", "missing" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_missing_file_gives_one_line_naming_it_and_a_failing_exit(string folder, string damage)
    {
        var dir = Path.Combine(copy.App, "Assets", folder);
        var file = Directory.GetFiles(dir).OrderBy(f => f, StringComparer.Ordinal).First();
        var original = File.ReadAllBytes(file);
        try
        {
            if (damage == "missing") File.Delete(file);
            else File.WriteAllBytes(file, original[..(original.Length / 2)]);

            using var data = new TempFolder();
            var run = GameProcess.Run(new[] { "--headless", "--data-dir", data.Path, "--frames", "10" }, copy.App);

            Assert.NotEqual(0, run.ExitCode);
            var lines = run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Single(lines);
            Assert.Contains(folder + "/" + Path.GetFileNameWithoutExtension(file), lines[0]);
            Assert.False(File.Exists(data.File("holdout.db")), "nothing is stored when the start is refused");
        }
        finally
        {
            File.WriteAllBytes(file, original);
        }
    }
}
