using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Physics;
using Holdout.Game.Battle;
using Holdout.Game.Content.Effects;

namespace Holdout.Game.Actors;

/// <summary>
/// One drone bullet: pushed along its nose every frame, it ends at its first solid contact (a bullet mark on a
/// wall, damage to a thrown object or a zombie) or on meeting a thrown object, and vanishes after 5 s.
/// </summary>
public sealed class DRONE_BULLET_Script : Behaviour
{
    public const float Life_Seconds = 5f;

    /// <summary>Drone bullets share a layer that does not collide with itself, so a shotgun's eight do not meet.</summary>
    public const int Drone_Bullet_Layer = 13;
    public const string Drone_Bullet_Layer_Name = "Drone_Bullet";

    public GAMEPLAY_Script? GamePlay_Script;
    public Rigidbody? Rigidbody_Component;
    public DRONE_HIT_DATA? Drone_Hit_Data;

    /// <summary>The data of the bullet's last flight, kept for its next one instead of a new record a shot.</summary>
    internal DRONE_HIT_DATA? Spent_Hit_Data { get; private set; }
    public bool Operation_Check;

    bool Ended;
    Vector3 Last_Position;

    // Solid colliders and thrown objects stop a bullet; other triggers it flies through.
    static readonly Func<RaycastHit, bool> Stops_Bullet = static hit =>
        !hit.collider.isTrigger || hit.collider.CompareTag("Throw_Item");

    /// <summary>What the path check meets: the sight layers, without the bullets themselves.</summary>
    static int Path_Layers => DRONE_Script.Sight_Layers;

    protected override void Awake()
    {
        Rigidbody_Component = GetComponent<Rigidbody>();
        Destroy(gameObject, Life_Seconds);
    }

    /// <summary>A spent bullet handed out again: unfired, with a new life (the body and the trail start afresh on enable).</summary>
    protected override void OnReuse()
    {
        GamePlay_Script = null;
        Spent_Hit_Data = Drone_Hit_Data ?? Spent_Hit_Data;
        Drone_Hit_Data = null;
        Operation_Check = Ended = false;
        Last_Position = Vector3.Zero;
        Destroy(gameObject, Life_Seconds);
    }

    public void Drone_Bullet_Init(DRONE_HIT_DATA _Drone_Hit_Data)
    {
        Drone_Hit_Data = _Drone_Hit_Data;
        GamePlay_Script = _Drone_Hit_Data.GamePlay_Script;
        transform.position = _Drone_Hit_Data.Start_Pos;
        transform.rotation = _Drone_Hit_Data.Start_Rotation;
        Last_Position = _Drone_Hit_Data.Start_Pos;
        Operation_Check = true;
    }

    protected override void Update()
    {
        var data = Drone_Hit_Data;
        if (Ended || data == null) return;
        if (Swept_Contact()) return;
        if (Operation_Check) Rigidbody_Component?.AddForce(transform.forward * data.Move_Speed, ForceMode.Force);
    }

    /// <summary>
    /// A fast bullet can pass through a thin limb or a thrown object between two physics steps without touching
    /// it; the path flown since the last frame is tested so that such a pass still counts, nearest first.
    /// </summary>
    bool Swept_Contact()
    {
        var from = Last_Position;
        Last_Position = transform.position;
        if (!Physics.SweepPath(from, Last_Position, out var hit, Path_Layers, QueryTriggerInteraction.Collide, Stops_Bullet))
            return false;
        transform.position = hit.point;
        if (hit.collider.isTrigger) Trigger_Hit(hit.collider);
        else Contact(hit.collider, hit.point, hit.normal);
        return true;
    }

    /// <summary>The damage of one hit; each call draws the critical chance anew.</summary>
    public float Drone_ATK(out bool Critical_Check)
    {
        Critical_Check = false;
        var data = Drone_Hit_Data;
        if (data == null) return 0f;
        float atk = data.Drone_Atk * (1f + (data.Drone_Atk_Level - 1) * 0.1f);
        if (data.Drone_Critical >= Rand.Range(0f, 100f))
        {
            Critical_Check = true;
            return atk * (1f + (data.Drone_Critical_Level - 1) * 0.1f + 0.3f);
        }
        return atk;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (Ended || Drone_Hit_Data == null) return;
        Contact(collision.collider, collision.point, collision.normal);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Ended || Drone_Hit_Data == null || !other.CompareTag("Throw_Item")) return;
        Trigger_Hit(other);
    }

    void Trigger_Hit(Collider item)
    {
        End();
        if (!Last_Shot_Running()) Throw_Item_Hit(item, transform.position);
        Destroy(gameObject);
    }

    void Contact(Collider other, Vector3 point, Vector3 normal)
    {
        End();
        var battle = GamePlay_Script;
        if (!Last_Shot_Running())
        {
            if (other.CompareTag("WALL")) battle?.Bullet_Mark_Make(point, normal);
            else if (other.CompareTag("Throw_Item")) Throw_Item_Hit(other, other.transform.position);
            else Zombie_Hit(other, point);
        }
        Destroy(gameObject);
    }

    void Zombie_Hit(Collider other, Vector3 point)
    {
        var zombie = other.transform.root.GetComponent<ZOMBIE_Script>();
        if (zombie == null || zombie.Zombie_NOW_HP <= 0f) return;
        float damage = Drone_ATK(out bool critical);
        GamePlay_Script?.Zombie_Damage_Num_Make((int)damage, critical, other.transform.position);
        zombie.Zombi_Hit_Operation(damage, transform.position, point, false, DRONE_Script.Drone_Weapon_Kind);
        // A stage boss roaring in its wait takes no blood.
        if (!(zombie.Zombie_OJ_Type == ZOMBIE_TYPE.STAGE_BOSS && zombie.Zombie_Move_State == ZOMBIE_MOVE_STATE.WAIT))
            GamePlay_Script?.Hit_Blood_Make(point);
    }

    void Throw_Item_Hit(Collider item, Vector3 effectAt)
    {
        item.transform.root.GetComponent<THROW_ITEM_Script>()?.Minus_HP(Drone_ATK(out _));
        Prefabs.Instantiate(EffectContent.Emeny_Throw_Destroy).transform.position = effectAt;
    }

    /// <summary>During the last-shot sequence, and while a battle is being finished by one, bullets only vanish.</summary>
    bool Last_Shot_Running()
    {
        var battle = GamePlay_Script;
        if (battle == null) return false;
        return battle.GamePlay_State is (int)GAMEPLAY_STATE.GAME_PLAY_LAST_SHOT_INIT or (int)GAMEPLAY_STATE.GAME_PLAY_LAST_SHOT
               || (battle.Last_Shot_Use_Check && battle.Game_Clear_Check);
    }

    void End()
    {
        Ended = true;
        Operation_Check = false;
    }
}
