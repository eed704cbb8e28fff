namespace Holdout.Game.Menu;

/// <summary>The kind of a mission; only <c>REPEAT</c> and <c>ACHIEVEMENT</c> missions are held and counted.</summary>
public enum MISSION_TYPE
{
    NONE = 0,
    DAILY = 1,
    REPEAT = 2,
    ACHIEVEMENT = 3,
}
