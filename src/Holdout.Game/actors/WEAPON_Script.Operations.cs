using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Content.Sound;
using Holdout.Game.Core;

namespace Holdout.Game.Actors;

public sealed partial class WEAPON_Script
{
    void Zoom_Operation()
    {
        if (Zoom_State == ZOOM_STATE.NO_ZOOM) return;
        bool zoomIn = Zoom_State == ZOOM_STATE.ZOOM_IN;
        float dt = Time.deltaTime;
        var target = zoomIn ? ZoomIn_Position : Normal_Position;
        var position = transform.localPosition;
        var gap = target - position;
        float step = dt * 1f;
        transform.localPosition = gap.Length() <= step ? target : position + Vector3.Normalize(gap) * step;

        if (GameCamera_Script == null) return;
        float t = MathX.Clamp01(dt * ZoomIn_Speed);
        float playTarget = GAMECAMERA_Script.Player_FOV(zoomIn ? ZoomIn_Play_Camera_FOV : Normal_Play_Camera_FOV);
        float weaponTarget = zoomIn ? ZoomIn_Weapon_Camera_FOV : Normal_Weapon_Camera_FOV;
        GameCamera_Script.Play_Camera_FOV += (playTarget - GameCamera_Script.Play_Camera_FOV) * t;
        GameCamera_Script.Weapon_Camera_FOV += (weaponTarget - GameCamera_Script.Weapon_Camera_FOV) * t;
    }

    void MiniGun_Barrels_Operation()
    {
        if (Weapon_Name != "M134") return;
        switch (MiniGun_Barrels_State)
        {
            case MINIGUN_BARRELS_STATE.ROTATE_START:
                GameSound.Play(SoundNumbers.MINIGUN_SPIN_UP);
                MiniGun_Barrels_Rotate_Speed = 1200f;
                MiniGun_Barrels_State = MINIGUN_BARRELS_STATE.ROTATING;
                break;
            case MINIGUN_BARRELS_STATE.ROTATE_END:
                if (GameSound.Looping(GameSound.Weapon_Channel, SoundNumbers.MINIGUN_SPIN)) GameSound.Play(SoundNumbers.MINIGUN_SPIN_DOWN);
                GameSound.Stop(GameSound.Weapon_Channel);
                MiniGun_Barrels_Rotate_Speed = 0f;
                MiniGun_Barrels_State = MINIGUN_BARRELS_STATE.IDLE;
                break;
        }
        float dt = Time.deltaTime;
        MiniGun_Wanted_Speed += (MiniGun_Barrels_Rotate_Speed - MiniGun_Wanted_Speed) * MathX.Clamp01(2f * dt);
        MiniGun_Barrels?.Rotate(MiniGun_Barrelrotatedirection * (dt * MiniGun_Wanted_Speed));
        // The steady spin takes over from the spin-up once the barrels are near speed.
        if (MiniGun_Barrels_State == MINIGUN_BARRELS_STATE.ROTATING && MiniGun_Wanted_Speed >= 450f)
            GameSound.Loop(GameSound.Weapon_Channel, SoundNumbers.MINIGUN_SPIN);
    }

    void Reload_Operation()
    {
        switch (Reload_State)
        {
            case RELOAD_STATE.RELOAD_START:
                Reload_State = RELOAD_STATE.RELOADING;
                Reloading_Time = 0f;
                Animation_Play(Hide, 1f);
                GameSound.Play(SoundNumbers.Reload_For(Weapon_Reload_Kind));
                break;
            case RELOAD_STATE.RELOADING:
                var hud = GamePlay_Script?.Game_UI_Script;
                hud?.Reload_Gauge_Img_Init(true, Reloading_Time / Ani_Speed_Reload);
                Reloading_Time += Time.deltaTime * Reloading_Gauge_Speed;
                if (Reloading_Time < Ani_Speed_Reload) break;
                Reloading_Time = 0f;
                hud?.Reload_Gauge_Img_Init(false, 1f);
                if (Weapon_Name == "ROCKET") RPG_Bullet?.SetActive(true);
                Magazine_Reload_Init();
                Animation_Play(Ready, Ready_Ani_Speed);
                Reload_State = RELOAD_STATE.RELOAD_END;
                break;
        }
    }

    /// <summary>Refills the magazine from the reserve; the starting weapon refills without using any.</summary>
    public void Magazine_Reload_Init()
    {
        if (Weapon_Index == Link_Script.i.First_Weapon_Index)
        {
            Magazine_NOW = Magazine_MAX;
            return;
        }
        int need = Magazine_MAX - Magazine_NOW;
        if (need <= 0) return;
        if (Totoal_Bullet >= need)
        {
            Magazine_NOW = Magazine_MAX;
            Totoal_Bullet -= need;
        }
        else
        {
            Magazine_NOW += Totoal_Bullet;
            Totoal_Bullet = 0;
        }
    }
}
