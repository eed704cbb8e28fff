namespace Holdout.Game.Content.Models.Weapons;

/// <summary>
/// One shot's recoil: the "Fire" clip's length in seconds (with the table's fire speed it sets the rate of
/// fire), how far the gun comes back, how far the muzzle climbs in degrees, and a sideways roll.
/// </summary>
internal readonly record struct Kick(float Length, float Back, float Pitch, float Roll = 0f);
