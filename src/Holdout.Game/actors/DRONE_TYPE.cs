namespace Holdout.Game.Actors;

/// <summary>How a drone shoots: one bullet per shot, or eight spread ones.</summary>
public enum DRONE_TYPE
{
    RIFLE = 0,
    SHOTGUN = 1,
}
