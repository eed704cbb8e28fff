using Holdout.Engine.Physics;
using Holdout.Game.Core;

namespace Holdout.Game.Tests.Battle;

public sealed class ShotPathTests : IDisposable
{
    readonly BattleFlowFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void A_shot_from_the_view_passes_through_the_players_own_volume()
    {
        var battle = fixture.Start(PLAY_MODE.STAGE);
        var ray = battle.PlasmaGun_Screen_Camera_Ray();

        // The shot starts inside the volume that thrown objects hit; it must reach what lies ahead.
        if (Physics.Raycast(ray, out var hit)) Assert.NotEqual("Player", hit.collider.gameObject.tag);
        var all = Physics.RaycastAll(ray);
        Assert.DoesNotContain(all, h => h.collider.gameObject.CompareTag("Player"));
    }
}
