using Holdout.Engine;
using Holdout.Engine.UI;
using static Holdout.Game.Tests.Menu.MenuFixture;

namespace Holdout.Game.Tests.Menu;

public sealed class PadFocusMenuTests : IDisposable
{
    readonly MenuFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Debug_targets()
    {
        Frame();
        Input.Feed.PadButton(PadButton.DpadDown, true);
        Frame();
        var lines = string.Join("\n", FocusNavigator.targets.Select(t => t.name + " " + UILayout.ScreenRectOf((RectTransform)t.transform)));
        Assert.Fail(FocusNavigator.focused?.name + "\n" + lines);
    }
}
