using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Physics;
using Holdout.Game.Battle;

namespace Holdout.Game.Actors;

/// <summary>
/// A rock, bone or drum hurled at the player: flies straight at 4 units a second during play, hurts the player
/// on reaching the "Player" volume, can be shot down when it has health and vanishes after 5 s of game time.
/// </summary>
public sealed class THROW_ITEM_Script : Behaviour
{
    public const float Move_Speed = 4f;
    public const float Life_Seconds = 5f;

    public GAMEPLAY_Script? GamePlay_Script;
    public float Auto_Destroy_Time;
    public bool Thow_Check;
    public bool Destroy_Check;
    public Vector3 Start_Vec, Target_Vec;
    public float Damage;
    public float Now_HP;

    bool Ended;

    protected override void Awake() => GamePlay_Script = GAMEPLAY_Script.Find();

    /// <summary>A reused throw starts as a new one: not thrown, no damage or health, its clock at zero.</summary>
    protected override void OnReuse()
    {
        GamePlay_Script = GAMEPLAY_Script.Find();
        Auto_Destroy_Time = Damage = Now_HP = 0f;
        Thow_Check = Destroy_Check = Ended = false;
        Start_Vec = Target_Vec = Vector3.Zero;
    }

    public void Thow_Item_Init(Vector3 _Start_Vec, Vector3 _Target_Vec, Quaternion _Rotation, float _Damage, float _Now_HP)
    {
        Thow_Check = true;
        Start_Vec = _Start_Vec;
        Target_Vec = _Target_Vec;
        Damage = _Damage;
        Now_HP = _Now_HP;
        Destroy_Check = _Now_HP != 0f;
        transform.position = _Start_Vec;
        transform.rotation = _Rotation;
    }

    protected override void Update()
    {
        if (Ended) return;
        float dt = Time.deltaTime;
        Auto_Destroy_Time += dt;
        if (Auto_Destroy_Time >= Life_Seconds)
        {
            End();
            return;
        }
        if (!Thow_Check || GamePlay_Script is not { GamePlay_State: (int)GAMEPLAY_STATE.GAME_PLAY }) return;
        var gap = Target_Vec - Start_Vec;
        var direction = gap.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(gap);
        transform.position += direction * (Move_Speed * dt);
    }

    public void Minus_HP(float _Damage)
    {
        if (!Destroy_Check || Ended) return;
        Now_HP -= _Damage;
        if (Now_HP <= 0f) End();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Ended || !other.CompareTag("Player")) return;
        GamePlay_Script?.Player_HP_Minus(Damage, DAMAGE_EFFECT_STATE.THROW);
        End();
    }

    void End()
    {
        Ended = true;
        Thow_Check = false;
        Destroy(gameObject);
    }
}
