using Holdout.Engine;
using Holdout.Engine.Physics;
using Holdout.Game.Content.Prefabs;
using Holdout.Game.Content.Scenes;
using Holdout.Game.Content.Sound;
using Holdout.Game.Content.Sprites;

namespace Holdout.Game.Content;

/// <summary>Registers every scene, prefab, sprite set, layer and clip source the game loads by name.</summary>
public static class GameContent
{
    public const string First_Scene = BootScene.Name;

    static bool registered;

    /// <summary>Starts synthesising the game's sounds on other cores while the run boots; idempotent.</summary>
    public static void Begin_Sound_Synthesis()
    {
        SoundManagerPrefab.Clip_Source = SoundBank.Build;
        SoundManagerPrefab.Build_Clips_Early();
    }

    public static void Register()
    {
        if (registered) return;
        registered = true;

        LayerMask.Define(8, "Ragdoll");
        LayerMask.Define(9, "Ragdoll_Die");
        LayerMask.Define(10, "Head_Shot_Target");
        LayerMask.Define(11, "Char_Controller");
        // Fallen bodies are not kicked about by the living zombies walking through them.
        Physics.IgnoreLayerCollision(8, 9);
        Models.Weapons.WeaponModels.Define_Layer();

        SpriteContent.RegisterAll();
        Effects.EffectContent.RegisterAll();
        SoundManagerPrefab.Clip_Source = SoundBank.Build;
        Holdout.Engine.Prefabs.Register(SoundManagerPrefab.Path, SoundManagerPrefab.Build);
        Holdout.Engine.Prefabs.Register("100_Common_Prefab/App_Quit_UI_Panel", AppQuitPanelPrefab.Build);
        Holdout.Engine.Prefabs.Register("100_Common_Prefab/Network_Error_Panel", NetworkErrorPanelPrefab.Build);
        Holdout.Engine.Prefabs.Register("100_Common_Prefab/Loading_Rotate_Panel", LoadingRotatePanelPrefab.Build);
        Holdout.Engine.Prefabs.Register("100_Common_Prefab/Scene_Move_Panel", SceneMovePanelPrefab.Build);
        Holdout.Engine.Prefabs.Register(Platform.SimulatedAd.Panel_Path, AdViewPanelPrefab.Build);
        Holdout.Engine.Prefabs.Register(DamageNumberPrefab.Path, DamageNumberPrefab.Build);
        UnlockPanelPrefab.Register();
        ProjectilePrefabs.Register();
        ResultPanelPrefab.Register();
        GameOverPanelPrefab.Register();
        TutorialPanelPrefab.Register();
        OptionPanelPrefab.Register();
        MailPanelPrefab.Register();
        StageSelectPanelPrefab.Register();
        ShopPanelPrefab.Register();
        LevelUpPanelPrefab.Register();
        GoodsEmptyPanelPrefab.Register();
        MissionPanelPrefab.Register();
        FreeGoldPanelPrefab.Register();
        ServicePanelPrefabs.Register();
        WeaponShopPanelPrefab.Register();
        WeaponSlotPanelPrefab.Register();
        Weapon3DPrefab.Register();
        DroneShopPanelPrefab.Register();
        Scenes.BattleScenes.Register();

        SceneManager.Register(BootScene.Name, BootScene.Build);
        SceneManager.Register(MainMenuScene.Name, MainMenuScene.Build);
    }
}
