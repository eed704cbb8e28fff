using System.Globalization;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using Holdout.Game.Actors;
using Holdout.Game.Battle;
using Holdout.Game.Content.Hud;
using Holdout.Game.Content.Maps;
using Holdout.Game.Content.Models.Weapons;
using Holdout.Game.Content.Ui;
using Holdout.Game.Core;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// The battle scenes: one per stage map ("1_Game_Scene" … "4_Game_Scene"), "Survival_Scene" and "Boss_Scene".
/// Each holds its map, the camera rig "Camera_SET" at the player's spot, the weapon set, the HUD under "Canvas"
/// and the controller "GamePlay_Script_OJ" wired to all of them.
/// </summary>
public static class BattleScenes
{
    public const string Survival_Scene = "Survival_Scene";
    public const string Boss_Scene = "Boss_Scene";
    public const string Camera_Set_Name = "Camera_SET";

    public static string Stage_Scene(int mapIndex) => mapIndex.ToString(CultureInfo.InvariantCulture) + "_Game_Scene";

    public static void Register()
    {
        Register_Stage_Scenes();
        SceneManager.Register(Survival_Scene, _ => Build(BattleMaps.BuildSurvival()));
        SceneManager.Register(Boss_Scene, _ => Build(BattleMaps.BuildBoss()));
    }

    /// <summary>The scenes of the stage maps only.</summary>
    public static void Register_Stage_Scenes()
    {
        for (int map = 1; map <= BattleMaps.Map_Count; map++)
        {
            int index = map;
            SceneManager.Register(Stage_Scene(index), _ => Build(BattleMaps.Build(index)));
        }
    }

    /// <summary>Everything of a battle around a built map; returns the controller.</summary>
    public static GAMEPLAY_Script Build(BattleMap map)
    {
        // The zombie table is loaded by the hub's start, so the templates are made when a battle is built.
        Prefabs.ZombiePrefabs.Register_All();
        ZombieWarmUp.Warm(GAMEPLAY_Script.Stage_Data_Key(First_Pool_Number()));
        var rig = Build_Camera_Rig(map, out var weaponCamera);
        var weaponSet = Build_Weapon_Set(weaponCamera);
        var drones = Build_Drone_Set(rig, map);

        var canvas = SceneCanvas.Build();
        var hud = BattleHud.Build(canvas.transform);
        var result = Prefabs.ResultPanelPrefab.Build(canvas.transform);
        var gameOver = Prefabs.GameOverPanelPrefab.Build(canvas.transform);

        var controller = new GameObject(GAMEPLAY_Script.Object_Name).AddComponent<GAMEPLAY_Script>();
        controller.Respawn_Pos_OJ = map.Respawn_Pos_OJ;
        controller.Sky_Respawn_Pos_OJ = map.Sky_Respawn_Pos_OJ;
        controller.Drop_Point_Pos_OJ = map.Drop_Point_Pos_OJ;
        controller.Barrel_OJ = map.Barrel_OJ;
        controller.GameCamera_Script = rig;
        controller.Game_UI_Script = hud;
        controller.Weapon_Set_Script = weaponSet;
        controller.Drone_Set_Script = drones;
        controller.Result_UI_Script = result;
        controller.GameOver_UI_Script = gameOver;
        rig.GamePlay_Script = controller;
        hud.GamePlay_Script = controller;
        return controller;
    }

    /// <summary>The number whose stage record gives the battle's first zombies (stage, boss level or wave 1).</summary>
    static int First_Pool_Number()
    {
        var hub = Link_Script.i;
        return hub.Play_Mode switch
        {
            PLAY_MODE.BOSS => hub.Boss_Now_Level,
            PLAY_MODE.SURVIVAL => 1,
            _ => hub.Now_Play_Stage,
        };
    }

    static GAMECAMERA_Script Build_Camera_Rig(BattleMap map, out Camera weaponCamera)
    {
        var set = new GameObject(Camera_Set_Name);
        set.transform.position = map.Player_Position;
        set.transform.rotation = map.Player_Rotation;
        var rig = set.AddComponent<GAMECAMERA_Script>();
        // The volume thrown objects hit: the player's body around the view.
        // Shots start inside this volume; on "Ignore Raycast" they pass through it to the zombies.
        var body = new GameObject("Player") { tag = "Player", layer = Holdout.Engine.Physics.LayerMask.NameToLayer("Ignore Raycast") };
        body.transform.SetParent(set.transform, false);
        body.transform.localPosition = new System.Numerics.Vector3(0f, -0.6f, 0f);
        var bodyVolume = body.AddComponent<Holdout.Engine.Physics.CapsuleCollider>();
        bodyVolume.radius = 0.6f;
        bodyVolume.height = 2f;
        bodyVolume.isTrigger = true;

        var pivot = new GameObject("Play_Camera_Rotation_OJ");
        pivot.transform.SetParent(set.transform, false);

        var playObject = new GameObject("Play_Camera");
        playObject.transform.SetParent(pivot.transform, false);
        var play = playObject.AddComponent<Camera>();
        play.depth = 0f;
        play.cullingMask = ~(1 << WeaponModels.Weapon_Layer);
        var pixelation = playObject.AddComponent<Pixelation>();

        var weaponObject = new GameObject("Weapon_Camera");
        weaponObject.transform.SetParent(playObject.transform, false);
        weaponCamera = weaponObject.AddComponent<Camera>();
        weaponCamera.depth = 1f;
        weaponCamera.clearFlags = CameraClearFlags.Depth;
        weaponCamera.cullingMask = 1 << WeaponModels.Weapon_Layer;
        weaponCamera.nearClipPlane = 0.01f;

        // On the pivot, so the finishing shot starts from the player's view and swoops to the bullet.
        var lastShot = new GameObject("Last_Shot_Camera");
        lastShot.transform.SetParent(pivot.transform, false);
        var lastShotCamera = lastShot.AddComponent<Camera>();
        lastShotCamera.depth = 2f;
        lastShotCamera.nearClipPlane = 0.01f;
        lastShotCamera.cullingMask = ~(1 << WeaponModels.Weapon_Layer);
        lastShot.SetActive(false);

        rig.Play_Camera_Rotation_OJ = pivot.transform;
        rig.Play_Camera_OJ = playObject;
        rig.Play_Camera = play;
        rig.Weapon_Camera = weaponCamera;
        rig.Last_Shot_Camera_OJ = lastShot;
        rig.Last_Shot_Camera_Component = lastShotCamera;
        rig.Pixelation_Script = pixelation;
        return rig;
    }

    static WEAPON_SET_Script Build_Weapon_Set(Camera weaponCamera)
    {
        var setObject = new GameObject("Weapon_SET");
        setObject.layer = WeaponModels.Weapon_Layer;
        setObject.transform.SetParent(weaponCamera.transform, false);
        var set = setObject.AddComponent<WEAPON_SET_Script>();
        set.Weapon_3D_OJ = WeaponModels.Build_All(setObject.transform);
        foreach (var model in set.Weapon_3D_OJ)
        {
            var weapon = model.AddComponent<WEAPON_Script>();
            weapon.Shot_Start_Transform = model.transform.FindDeep(WeaponModels.Shot_Start_Name);
            weapon.MiniGun_Barrels = model.transform.FindDeep(WeaponModels.MiniGun_Barrels_Name);
            weapon.RPG_Bullet = model.transform.FindDeep(WeaponModels.RPG_Bullet_Name)?.gameObject;
            weapon.PumpShotGun_Hand_Shell = model.transform.FindDeep(WeaponModels.PumpShotGun_Hand_Shell_Name)?.gameObject;
            if (model.transform.Find(WeaponModels.Normal_Position_Name) is { } normal) weapon.Normal_Position = normal.localPosition;
            if (model.transform.Find(WeaponModels.ZoomIn_Position_Name) is { } zoom) weapon.ZoomIn_Position = zoom.localPosition;
        }
        return set;
    }

    static DRONE_SET_Script Build_Drone_Set(GAMECAMERA_Script rig, BattleMap map)
    {
        var set = rig.gameObject.AddComponent<DRONE_SET_Script>();
        set.Drone_Move_Point = map.Drone_Move_Point;
        var drones = new DRONE_Script[DroneModels.Drone_Indices.Length];
        for (int i = 0; i < drones.Length; i++) drones[i] = DroneActors.Build(DroneModels.Drone_Indices[i]);
        set.Drone_Script = drones;
        return set;
    }
}
