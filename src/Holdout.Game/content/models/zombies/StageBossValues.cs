namespace Holdout.Game.Content.Models.Zombies;

/// <summary>
/// The stage boss's base values, fixed on its model like an asset's fields: the same numbers as its table row,
/// and the moment its blow lands in the "Attack" clip.
/// </summary>
public static class StageBossValues
{
    public const float HP = 1000f;
    public const float Power = 25f;
    public const float Speed = 0.6f;
    public const int Atk_Distance = 100;
    public const float Atk_Delay = 3f;
    public const float Atk_Time = 1.0f;
}
