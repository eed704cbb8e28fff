using Holdout.Engine.Tests.Support;

namespace Holdout.Engine.Tests.Core;

public class ResourcesTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly string savedRoot = Resources.Root;

    public ResourcesTests() => Resources.Root = folder.Path;

    public void Dispose()
    {
        Resources.Root = savedRoot;
        folder.Dispose();
    }

    [Fact]
    public void A_resource_path_finds_the_file_with_or_without_an_extension_and_reads_utf8()
    {
        Directory.CreateDirectory(folder.File("Language"));
        File.WriteAllText(folder.File("Language/ko.txt"), "일일 임무");
        Directory.CreateDirectory(folder.File("Data"));
        File.WriteAllText(folder.File("Data/stage.json"), "{}");
        File.WriteAllText(folder.File("plain"), "exact");

        Assert.Equal("일일 임무", Resources.LoadText("Language/ko"));
        Assert.Equal("{}", Resources.LoadText("Data/stage"));
        Assert.Equal("exact", Resources.LoadText("plain"));
        Assert.Null(Resources.LoadText("Language/xx"));
        Assert.Null(Resources.FindFile("nothing"));
    }
}
