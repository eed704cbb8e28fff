namespace Holdout.Game.Content.Maps;

/// <summary>Builds the battle environments into the scene being built: maps 1–4 of the stage table, survival and the raid boss.</summary>
public static class BattleMaps
{
    public const int Map_Count = 4;

    /// <summary>The map of a stage record's <c>Map_Index</c>; indices outside 1–4 wrap onto them so a bad record still plays.</summary>
    public static BattleMap Build(int mapIndex) => (((mapIndex - 1) % Map_Count + Map_Count) % Map_Count + 1) switch
    {
        1 => CityStreetMap.Build(),
        2 => SnowForestMap.Build(),
        3 => DesertDepotMap.Build(),
        _ => IndustrialYardMap.Build(),
    };

    public static BattleMap BuildSurvival() => SurvivalArenaMap.Build();

    public static BattleMap BuildBoss() => BossArenaMap.Build();
}
