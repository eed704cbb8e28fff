using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Battle;
using Holdout.Game.Core;

namespace Holdout.Game.Tests.Battle;

/// <summary>The replay's state hash: the same battle gives the same number, any outcome-bearing change another.</summary>
public sealed class BattleStateChecksumTests : IDisposable
{
    readonly BattleFlowFixture fixture = new();

    public void Dispose()
    {
        Input.Reset();
        fixture.Dispose();
    }

    public static TheoryData<string> Changes => new() { "player health", "score", "kills", "zombie health", "zombie moved", "aim", "random draw" };

    static void Change(string what, GAMEPLAY_Script battle)
    {
        var zombie = battle.Zombie_Script.Values.First();
        switch (what)
        {
            case "player health": battle.Player_HP -= 1f; break;
            case "score": battle.Game_Score += 20f; break;
            case "kills": battle.Result_Kill_Count++; break;
            case "zombie health": zombie.Zombie_NOW_HP -= 1f; break;
            case "zombie moved": zombie.transform.position += new Vector3(0.05f, 0f, 0f); break;
            case "aim":
                var rig = battle.GameCamera_Script!.Play_Camera_Rotation_OJ!;
                rig.localRotation = Quaternion.CreateFromYawPitchRoll(0.01f, 0f, 0f) * rig.localRotation;
                break;
            case "random draw": Rand.Range(0, 10); break;
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_that_can_alter_the_outcome_changes_the_checksum_and_nothing_else_does(string what)
    {
        var battle = fixture.Start(PLAY_MODE.STAGE);
        fixture.StepUntil(() => battle.Zombie_Script.Count > 0, "zombies are in the field", 10f);
        var checksum = new BattleStateChecksum();
        ulong before = checksum.Checksum();
        Assert.Equal(before, checksum.Checksum());
        Assert.Equal(before, new BattleStateChecksum().Checksum());

        Change(what, battle);
        Assert.NotEqual(before, checksum.Checksum());
    }

    [Fact]
    public void The_checksum_of_a_running_battle_allocates_nothing()
    {
        var battle = fixture.Start(PLAY_MODE.STAGE);
        fixture.StepUntil(() => battle.Zombie_Script.Count > 0, "zombies are in the field", 10f);
        var checksum = new BattleStateChecksum();
        for (int i = 0; i < 100; i++) checksum.Checksum();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) checksum.Checksum();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
