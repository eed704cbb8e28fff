namespace Holdout.Game.Data;

/// <summary>One weapon of the weapon table; columns in field order, column 0 the key.</summary>
public sealed class WEAPON_DATA_CLASS
{
    public int Weapon_Index;
    public string Weapon_Name = "";
    public string Weapon_Type = "";
    public string Weapon_Reload_Kind = "";
    public float Speed_Fire;
    public float Speed_Reload;
    public float Atk;
    public float Critical;
    public int Totoal_Bullet;
    public int Magazine_MAX;
    public float Normal_Play_FOV;
    public float Normal_Weapon_FOV;
    public float ZoomIn_Play_FOV;
    public float ZoomIn_Weapon_FOV;
    public float Aim_Distance_Start;
    public float Aim_Distance_Plus;
    public float Aim_Distance_Minus;
    public int List_Order;
    public int Unlock_Gold_Price;
    public int Unlock_Coin_Price;
    public int Upgrade_Coin_Price;
    public int Unlock_Mission_Index;
    public int Bullet_Coin;
    public int Fake_Fire_Speed;
    public int Fake_Reload_Speed;
}
