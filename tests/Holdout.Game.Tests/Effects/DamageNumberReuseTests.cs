using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Actors;

namespace Holdout.Game.Tests.Effects;

public sealed class DamageNumberReuseTests : IDisposable
{
    readonly HubFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    DAMAGE_NUM_Script Load() =>
        fixture.Hub.Prefab_Load("10_Effect_Prefab/", "Damage_Num_OJ").GetComponent<DAMAGE_NUM_Script>()!;

    [Fact]
    public void A_reused_number_waits_unstarted_under_the_canvas_and_then_shows_its_new_hit()
    {
        var first = Load();
        first.Damage_Num_Init(new Vector3(640, 300, 0), 120, true);
        for (int i = 0; i < 100; i++) fixture.Step();
        Assert.False(EngineObject.IsAlive(first));

        var again = Load();

        Assert.Same(first, again);
        Assert.Same(GameObject.Find("Canvas")!.transform, again.transform.parent);
        Assert.Equal(again.transform.parent!.childCount - 1, again.transform.GetSiblingIndex());
        Assert.False(again.Operation_Check);
        Assert.False(again.Critical_Check);
        Assert.Equal(0f, again.Color_Alpha);

        again.Damage_Num_Init(new Vector3(100, 100, 0), 7, false);
        fixture.Step();
        Assert.Equal("7", again.Damage_Num!.text);
        Assert.Equal(1f, again.Damage_Num.color.r);
        Assert.True(again.Damage_Num.color.g > 0.9f, "white, not the red of the earlier critical hit");
        for (int i = 0; i < 100; i++) fixture.Step();
        Assert.False(EngineObject.IsAlive(again));
    }
}
