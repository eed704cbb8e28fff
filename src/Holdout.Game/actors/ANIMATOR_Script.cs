using Holdout.Engine;
using Holdout.Engine.Animation;

namespace Holdout.Game.Actors;

/// <summary>
/// The hook on one state of a zombie's animator: clears the state's one-shot request while it plays, sends
/// one-shot states back to idle at their end, and marks the hit moment of an attack for its zombie.
/// </summary>
public sealed class ANIMATOR_Script : StateMachineBehaviour
{
    public STATE_MACHINE State_Machine;
    public ZOMBIE_Script? Zombie_Script;
    public float Ani_Playing_Time;

    public ANIMATOR_Script() { }

    public ANIMATOR_Script(STATE_MACHINE state_Machine) => State_Machine = state_Machine;

    /// <summary>When the blow of an attack variant lands, in seconds of the attack clip.</summary>
    public static float Hit_Time(int Animator_Atk_Index) => Animator_Atk_Index switch
    {
        1 => 1.0f,
        2 => 0.9f,
        3 => 1.4f,
        4 => 0.6f,
        _ => 0.9f,
    };

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Ani_Playing_Time = 0f;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var zombie = Zombie_Script;
        if (zombie == null) return;
        // A fast zombie's clips run at double speed.
        Ani_Playing_Time += zombie.Multiply == 2 ? Time.deltaTime * 2f : Time.deltaTime;

        switch (State_Machine)
        {
            case STATE_MACHINE.IDLE_ANI_SET:
                animator.SetInteger(zombie.Idel_Hash, 0);
                break;
            case STATE_MACHINE.MOVE_ANI_SET:
                animator.SetInteger(zombie.Move_Hash, 0);
                break;
            case STATE_MACHINE.ATTACK_ANI_SET:
                animator.SetInteger(zombie.Atk_Hash, 0);
                if (Ani_Playing_Time >= stateInfo.length) animator.SetInteger(zombie.Idel_Hash, zombie.Animator_Idel_Index);
                float hit = Hit_Time(zombie.Animator_Atk_Index);
                if (zombie.Zombie_OJ_Type == ZOMBIE_TYPE.RAID_BOSS) hit = MathF.Min(0.8f, hit);
                if (Ani_Playing_Time >= hit && zombie.Atk_State == ATK_STATE.ATK_START) zombie.Atk_State = ATK_STATE.ATK_TRIGGER;
                break;
            case STATE_MACHINE.DAMAGE_ANI_SET:
                animator.SetInteger(zombie.Damage_Hash, 0);
                if (Ani_Playing_Time >= stateInfo.length) animator.SetInteger(zombie.Idel_Hash, zombie.Animator_Idel_Index);
                break;
        }
    }
}
