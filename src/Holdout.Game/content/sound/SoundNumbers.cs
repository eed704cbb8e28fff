namespace Holdout.Game.Content.Sound;

/// <summary>
/// Indices into the sound manager's clip list, grouped by family; 72 is the menu music the main menu
/// starts. New sounds go at <see cref="Count"/> and up so existing numbers never move.
/// </summary>
public static class SoundNumbers
{
    // Interface
    public const int BUTTON_CLICK = 0;
    public const int BUTTON_BACK = 1;
    public const int PANEL_OPEN = 2;
    public const int PANEL_CLOSE = 3;
    public const int COIN_GET = 4;
    public const int GOLD_GET = 5;
    public const int REWARD = 6;
    public const int LEVEL_UP = 7;
    public const int ERROR = 8;
    public const int PURCHASE = 9;
    public const int UPGRADE = 10;
    public const int MAIL_GIFT = 11;
    public const int MISSION_COMPLETE = 12;
    public const int SLOT_EQUIP = 13;
    public const int COUNTDOWN = 14;
    public const int STAGE_START = 15;

    /// <summary>A heavy long rifle's report, for scoped rifles.</summary>
    public const int SHOT_SNIPER = 16;
    public const int DRONE_SHOTGUN_SHOT = 17;
    public const int ZOMBIE_GROAN_5 = 18;
    public const int BULLET_WHIZ = 19;

    // Shots, one per weapon kind
    public const int SHOT_PISTOL = 20;
    public const int SHOT_RIFLE = 21;
    public const int SHOT_SMG = 22;
    public const int SHOT_MINIGUN = 23;
    public const int SHOT_AUTOSHOTGUN = 24;
    public const int SHOT_PUMPSHOTGUN = 25;
    public const int SHOT_REVOLVER = 26;
    public const int SHOT_LAUNCHER = 27;
    public const int SHOT_ROCKET = 28;
    public const int SHOT_LASER = 29;
    public const int DRONE_SHOT = 30;
    public const int DRY_FIRE = 31;
    public const int MINIGUN_SPIN_UP = 32;
    public const int MINIGUN_SPIN = 33;
    public const int MINIGUN_SPIN_DOWN = 34;
    public const int LASER_BEAM = 35;

    // Reloads and handling
    public const int RELOAD_MAGAZINE = 36;
    public const int RELOAD_MAG_OUT = 37;
    public const int RELOAD_MAG_IN = 38;
    public const int RELOAD_BOLT = 39;
    public const int RELOAD_PUMP = 40;
    public const int RELOAD_SHELL = 41;
    public const int RELOAD_REVOLVER = 42;
    public const int RELOAD_THUMPER = 43;
    public const int RELOAD_ROCKET = 44;
    public const int RELOAD_CELL = 45;
    public const int WEAPON_READY = 46;

    // Hits
    public const int HIT_FLESH_1 = 47;
    public const int HIT_FLESH_2 = 48;
    public const int HIT_FLESH_3 = 49;
    public const int HEAD_SHOT = 50;
    public const int CRITICAL_HIT = 51;
    public const int HIT_WALL = 52;
    public const int HIT_METAL = 53;
    public const int BODY_FALL = 54;

    // Explosives
    public const int EXPLOSION = 55;
    public const int EXPLOSION_SMALL = 56;
    public const int GRENADE_PIN = 57;
    public const int GRENADE_BOUNCE = 58;

    // Voices
    public const int ZOMBIE_GROAN_1 = 59;
    public const int ZOMBIE_GROAN_2 = 60;
    public const int ZOMBIE_GROAN_3 = 61;
    public const int ZOMBIE_GROAN_4 = 62;
    public const int ZOMBIE_ATTACK = 63;
    public const int ZOMBIE_DEATH_1 = 64;
    public const int ZOMBIE_DEATH_2 = 65;
    public const int ZOMBIE_FEMALE_GROAN = 66;
    public const int ZOMBIE_FEMALE_DEATH = 67;
    public const int BOSS_ROAR = 68;
    public const int PLAYER_HURT = 69;
    public const int THROW_WHOOSH = 70;
    public const int GRENADE_THROW = THROW_WHOOSH;
    public const int FOOTSTEP = 71;

    // Music and stings
    public const int MENU_MUSIC = 72;
    public const int BATTLE_MUSIC = 73;
    public const int VICTORY = 74;
    public const int FAIL = 75;
    public const int SLOW_MOTION = 76;
    public const int SHIELD_ON = 77;
    public const int ZOMBIE_LAND = 78;
    public const int HEARTBEAT = 79;

    /// <summary>Length of the clip list: every index below it has a clip.</summary>
    public const int Count = 80;

    /// <summary>The loops: played on a loop source, built to join without a seam.</summary>
    public static readonly int[] Loops = { MENU_MUSIC, BATTLE_MUSIC, MINIGUN_SPIN, LASER_BEAM, HEARTBEAT };

    /// <summary>
    /// The shot of a weapon table <c>Weapon_Type</c>; also "DRONE", "SNIPER" and "GRENADE" (the throw; its blast is
    /// <see cref="EXPLOSION"/>). Unknown kinds get the pistol.
    /// </summary>
    public static int Shot_For(string weaponType) => weaponType switch
    {
        "PISTOL" => SHOT_PISTOL,
        "RIFLE" => SHOT_RIFLE,
        "SMG" => SHOT_SMG,
        "MINIGUN" => SHOT_MINIGUN,
        "AUTOSHOTGUN" => SHOT_AUTOSHOTGUN,
        "PUMPSHOTGUN" => SHOT_PUMPSHOTGUN,
        "REVOLVER" => SHOT_REVOLVER,
        "LAUNCHER" => SHOT_LAUNCHER,
        "ROCKET" => SHOT_ROCKET,
        "LASER" => SHOT_LASER,
        "DRONE" => DRONE_SHOT,
        "SNIPER" => SHOT_SNIPER,
        "GRENADE" => GRENADE_THROW,
        _ => SHOT_PISTOL,
    };

    /// <summary>The reload of a weapon table <c>Weapon_Reload_Kind</c>; any other kind is a magazine change.</summary>
    public static int Reload_For(string reloadKind) => reloadKind switch
    {
        "PUMPSHOTGUN" => RELOAD_PUMP,
        "SHELL" or "AUTOSHOTGUN" => RELOAD_SHELL,
        "BOLT" or "SNIPER" => RELOAD_BOLT,
        "REVOLVER" => RELOAD_REVOLVER,
        "THUMPER" or "LAUNCHER" => RELOAD_THUMPER,
        "ROCKET" => RELOAD_ROCKET,
        "LASER" => RELOAD_CELL,
        _ => RELOAD_MAGAZINE,
    };
}
