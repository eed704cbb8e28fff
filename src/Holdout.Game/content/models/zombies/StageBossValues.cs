namespace Holdout.Game.Content.Models.Zombies;

/// <summary>
/// The stage boss's base values, fixed on its model like an asset's fields, and the moment its blow lands in the
/// "Attack" clip. Stage 10 makes them 760 health and 28 a blow: a long fight for the starting pistol, not a wall.
/// </summary>
public static class StageBossValues
{
    public const float HP = 400f;
    public const float Power = 10f;
    public const float Speed = 0.5f;
    public const int Atk_Distance = 100;
    public const float Atk_Delay = 3f;
    public const float Atk_Time = 1.0f;
}
