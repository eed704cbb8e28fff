using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using Holdout.Game.Actors;
using Holdout.Game.Battle;
using Holdout.Game.Core;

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

    [Fact]
    public void Reduced_effects_shake_and_pixelate_at_a_third_of_their_strength()
    {
        fixture.Step();
        Link_Script.i.Option_Reduced_Effects = true;
        rig.Camera_Shake_Time(0.5f, 3f);
        rig.Camera_Pixelation_Time(1f);
        // Blocks a third of the size: three times as many across.
        Assert.Equal((1f, 192), (rig.Shake_Size, play.pixelationBlocks));

        Link_Script.i.Option_Reduced_Effects = false;
        rig.Camera_Shake_Time(0.5f, 3f);
        Assert.Equal(3f, rig.Shake_Size);
    }

    [Theory]
    [InlineData(60f, 60f, 40f)]
    [InlineData(75f, 75f, 50f)]
    [InlineData(90f, 90f, 60f)]
    public void The_chosen_field_of_view_sets_the_camera_and_a_zoom_narrows_it_by_the_same_share(float chosen, float normal, float zoomed)
    {
        Link_Script.i.Option_Field_Of_View = chosen;
        rig.Field_Of_View_Apply();
        Assert.Equal(normal, play.fieldOfView, 3);
        Assert.Equal(zoomed, GAMECAMERA_Script.Player_FOV(40f), 3);
    }
}
