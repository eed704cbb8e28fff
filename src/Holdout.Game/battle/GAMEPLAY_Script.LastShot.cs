using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Physics;
using Holdout.Game.Actors;
using Holdout.Game.Content.Effects;
using Holdout.Game.Core;

namespace Holdout.Game.Battle;

/// <summary>
/// The finishing shot of a battle won by a gun from afar: time slows, a dedicated camera rides a visible bullet
/// from the muzzle to the killing hit point, the frozen zombie falls as it arrives, and the result follows.
/// </summary>
public sealed partial class GAMEPLAY_Script
{
    /// <summary>A winning hit from further than this is finished by the last shot.</summary>
    public const float Last_Shot_Min_Distance = 3f;
    public const float Last_Shot_Time_Scale = 0.1f;
    /// <summary>Game seconds of slow motion (three real seconds at a tenth of the speed).</summary>
    public const float Last_Shot_Slow_Time = 0.3f;
    public const float Last_Shot_Shake_Time = 0.3f;
    public const float Last_Shot_Hit_Time = 0.8f;
    public const float Last_Shot_Shake_Size = 1.5f;
    public const int Last_Shot_Clone_Count = 7;

    /// <summary>Every bullet of the running sequence, removed with it.</summary>
    readonly List<GameObject> Last_Bullet_OJ = new();

    public void Last_Shot_Distance_Check(Vector3 Point_1, Vector3 Point_2)
    {
        // The hit that won decides; later hits (the other pellets, a boss battle's minions) must not change it.
        if (!Game_Clear_Check) Last_Shot_Use_Check = Vector3.Distance(Point_1, Point_2) > Last_Shot_Min_Distance;
    }

    public void Last_Shot_Init()
    {
        foreach (var zombie in Zombie_Script.Values.ToArray())
        {
            if (!IsAlive(zombie)) continue;
            zombie.Zombie_Stop_Init(true);
            zombie.Animator_Speed_Init(0f);
        }
        Game_UI_Script?.Panel_View(false);
        // Numbers of the hits before the win sit on the canvas, not on the HUD; in slow motion they would hang
        // over the bullet for seconds, placed for a view that is no longer shown.
        foreach (var number in World.FindAll<DAMAGE_NUM_Script>()) Destroy(number.gameObject);
        if (GameCamera_Script != null)
        {
            GameCamera_Script.Shake_Time = 0f;
            GameCamera_Script.Shake_Size = 1f;
        }
        Last_Shot_State = LAST_SHOT_STATE.INIT;
        Last_Shot_Render_State = LAST_SHOT_RENDER_STATE.RENDER_1;
    }

    public void Last_Shot_Opeartion()
    {
        switch (Last_Shot_State)
        {
            case LAST_SHOT_STATE.INIT:
                Last_Shot_Start();
                break;
            case LAST_SHOT_STATE.MOVE:
                Last_Shot_Move();
                break;
            case LAST_SHOT_STATE.HIT:
                Last_Shot_Hit();
                break;
        }
    }

    void Last_Shot_Start()
    {
        Time.timeScale = Last_Shot_Time_Scale;
        Core.GameSound.Play(Content.Sound.SoundNumbers.SLOW_MOTION);
        Last_Shot_Time = 0f;
        Last_Shot_Cameras(false);

        if (Weapon_In_Hand()?.Weapon_Type is "PUMPSHOTGUN" or "AUTOSHOTGUN")
        {
            Last_Button_Make(LAST_BULLET_KIND.SHOTGUN, Last_Target_Hit_Pos);
            for (int i = 0; i < Last_Shot_Clone_Count; i++)
            {
                if (Physics.Raycast(Screen_Camera_Ray(), out Shot_RaycastHit))
                    Last_Button_Make(LAST_BULLET_KIND.SHOTGUN_CLONE, Shot_RaycastHit.point);
            }
        }
        else
        {
            Last_Button_Make(LAST_BULLET_KIND.NORMAL, Last_Target_Hit_Pos);
        }
        Last_Shot_Explosion_Make();

        Last_Shot_Render_State = (LAST_SHOT_RENDER_STATE)Rand.Range(0, 6);
        Last_Shot_State = LAST_SHOT_STATE.MOVE;
        Debug.Log($"last shot: {Last_Shot_Render_State} from frame {Time.frameCount}");
    }

    void Last_Shot_Move()
    {
        Last_Shot_Time += Time.deltaTime;
        if (Last_Shot_Time >= Last_Shot_Slow_Time) Time.timeScale = 1f;

        var bullet = Last_Bullet_Script;
        // A followed bullet that vanished can never arrive; finish as if it had.
        if (!IsAlive(bullet))
        {
            Last_Shot_Impact();
            return;
        }
        Last_Shot_Camera_Follow(bullet!.transform);
        if (bullet.End_Pos_Check) Last_Shot_Impact();
    }

    void Last_Shot_Impact()
    {
        foreach (var zombie in Zombie_Script.Values.ToArray())
            if (IsAlive(zombie)) zombie.Animator_Speed_Init(1f);
        Last_Shot_Zombie_Die_Animator();
        Last_Shot_Time = 0f;
        if (GameCamera_Script?.Last_Shot_Camera_OJ is { } camera)
            Last_Shot_Hit_Shake_Vec = MathX.ToEuler(camera.transform.localRotation);
        Link_Script.i.Vibration_Start(0.15f);
        Last_Shot_State = LAST_SHOT_STATE.HIT;
        Debug.Log($"last shot: impact at frame {Time.frameCount}");
    }

    void Last_Shot_Hit()
    {
        Last_Shot_Time += Time.deltaTime;
        var camera = GameCamera_Script?.Last_Shot_Camera_OJ;
        if (Last_Shot_Time <= Last_Shot_Shake_Time && camera != null)
        {
            float a = Rand.Effects.Range(-Last_Shot_Shake_Size, Last_Shot_Shake_Size);
            float b = Rand.Effects.Range(-Last_Shot_Shake_Size, Last_Shot_Shake_Size);
            camera.transform.localRotation = MathX.FromEuler(Last_Shot_Hit_Shake_Vec.X + a, Last_Shot_Hit_Shake_Vec.Y + b, Last_Shot_Hit_Shake_Vec.Z);
        }
        if (Last_Shot_Time < Last_Shot_Hit_Time) return;

        Last_Shot_Time = 0f;
        Last_Shot_Cameras(true);
        var hud = Game_UI_Script;
        if (hud != null)
        {
            hud.Panel_View(true);
            hud.Normal_Kill_UI_OJ?.SetActive(false);
            hud.Head_Kill_Text_OJ?.SetActive(false);
        }
        foreach (var go in Last_Bullet_OJ) EngineObject.Destroy(go);
        Last_Bullet_OJ.Clear();
        Last_Bullet_Script = null;
        GamePlay_State = (int)GAMEPLAY_STATE.GAME_RESULT_INIT;
    }

    /// <summary>Hands the view to the last-shot camera (false) or back to the play and weapon cameras (true).</summary>
    void Last_Shot_Cameras(bool Play_Check)
    {
        var rig = GameCamera_Script;
        if (rig == null) return;
        if (rig.Weapon_Camera != null) rig.Weapon_Camera.enabled = Play_Check;
        if (rig.Play_Camera != null) rig.Play_Camera.enabled = Play_Check;
        rig.Last_Shot_Camera_OJ?.SetActive(!Play_Check);
    }

    public void Last_Button_Make(LAST_BULLET_KIND Last_Bullet_Kind, Vector3 _Last_Target_Hit_Pos)
    {
        string? path = Last_Bullet_Kind switch
        {
            LAST_BULLET_KIND.NORMAL => EffectContent.LAST_BULLET_OJ,
            LAST_BULLET_KIND.SHOTGUN or LAST_BULLET_KIND.SHOTGUN_CLONE => EffectContent.LAST_BULLET_SHOTGUN_OJ,
            _ => null,
        };
        if (path == null) return;
        var go = Prefabs.Instantiate(path);
        go.name = "LAST_BULLET_OJ";
        go.transform.SetParent(null);
        Last_Bullet_OJ.Add(go);
        var bullet = go.GetComponent<LAST_BULLET_Script>();
        if (Last_Bullet_Kind != LAST_BULLET_KIND.SHOTGUN_CLONE) Last_Bullet_Script = bullet;
        bullet?.Init(Last_Bullet_Kind, Muzzle_Position(), _Last_Target_Hit_Pos);
    }

    public void Last_Shot_Explosion_Make() => Effect_Make(EffectContent.LAST_SHOT_EXPLOSION, Muzzle_Position());

    public void Last_Shot_Zombie_Die_Animator()
    {
        var zombie = Last_Shot_Zombie_Script;
        if (!IsAlive(zombie))
        {
            Debug.LogError("Last_Shot_Zombie_Script: the zombie kept for the last shot has disappeared.");
            return;
        }
        try
        {
            zombie!.Ani_Die_Play();
        }
        catch (Exception e)
        {
            Debug.LogError("Last_Shot_Zombie_Script: the zombie kept for the last shot has disappeared. " + e.Message);
        }
    }
}
