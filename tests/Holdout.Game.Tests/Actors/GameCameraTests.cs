using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using Holdout.Game.Actors;
using Holdout.Game.Battle;

namespace Holdout.Game.Tests.Actors;

public sealed class GameCameraTests : IDisposable
{
    readonly HubFixture fixture = new();
    readonly GAMEPLAY_Script battle;
    readonly GAMECAMERA_Script rig;
    readonly Camera play;

    public GameCameraTests()
    {
        // Built like a scene: the rig wakes only once its links are set.
        using var building = World.DeferLifecycle();
        battle = new GameObject(GAMEPLAY_Script.Object_Name).AddComponent<GAMEPLAY_Script>();
        battle.GamePlay_State = (int)GAMEPLAY_STATE.GAME_PLAY;
        var set = new GameObject("Camera_SET");
        var pivot = new GameObject("Pivot");
        pivot.transform.SetParent(set.transform, false);
        var camera = new GameObject("Play_Camera");
        camera.transform.SetParent(pivot.transform, false);
        play = camera.AddComponent<Camera>();
        var pixelation = camera.AddComponent<Pixelation>();
        rig = set.AddComponent<GAMECAMERA_Script>();
        rig.Play_Camera_Rotation_OJ = pivot.transform;
        rig.Play_Camera_OJ = camera;
        rig.Play_Camera = play;
        rig.Pixelation_Script = pixelation;
    }

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void The_pixelation_starts_at_64_blocks_clears_towards_512_and_snaps_off_after_its_time()
    {
        fixture.Step();
        Assert.Equal(0, play.pixelationBlocks);
        rig.Camera_Pixelation_Time(1f);
        Assert.Equal(64, play.pixelationBlocks);

        for (int i = 0; i < 30; i++) fixture.Step();
        Assert.InRange(play.pixelationBlocks, 65, 511);
        for (int i = 0; i < 31; i++) fixture.Step();

        Assert.Equal(0f, rig.Pixelation_Time);
        Assert.False(rig.Pixelation_Script!.enabled);
        Assert.Equal(0, play.pixelationBlocks);
    }

    [Fact]
    public void A_shake_jitters_the_view_around_the_pivot_and_ends_on_time()
    {
        fixture.Step();
        rig.Camera_Shake_Time(0.5f, 4f);
        float largest = 0f;
        for (int i = 0; i < 30; i++)
        {
            fixture.Step();
            largest = MathF.Max(largest, MathX.Angle(play.transform.rotation, Quaternion.Identity));
        }
        Assert.True(largest > 0.3f, "the view moved");
        Assert.Equal(0f, rig.Shake_Time);
        for (int i = 0; i < 10; i++) fixture.Step();
        Assert.True(MathX.Angle(play.transform.rotation, Quaternion.Identity) < 0.01f, "eased back onto the pivot");
    }

    [Fact]
    public void During_a_pause_the_timers_hold_and_they_resume_afterwards()
    {
        fixture.Step();
        rig.Camera_Shake_Time(0.5f, 1f);
        rig.Camera_Pixelation_Time(1f);
        battle.GamePlay_State = (int)GAMEPLAY_STATE.GAME_PAUSE;
        for (int i = 0; i < 60; i++) fixture.Step();
        Assert.Equal((0.5f, 1f), (rig.Shake_Time, rig.Pixelation_Time));

        battle.GamePlay_State = (int)GAMEPLAY_STATE.GAME_PLAY;
        fixture.Step();
        Assert.True(rig.Shake_Time < 0.5f && rig.Pixelation_Time < 1f);
    }
}
