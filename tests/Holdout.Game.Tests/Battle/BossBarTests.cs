using Holdout.Engine;
using Holdout.Game.Battle;
using Holdout.Game.Content.Hud;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Battle;

public sealed class BossBarTests : IDisposable
{
    readonly HubFixture fixture = new();

    public BossBarTests() => ALLDATA.Make_Text_Data_Init();

    public void Dispose() => fixture.Dispose();

    GAME_UI_Script Hud(PLAY_MODE mode, int language = 0)
    {
        fixture.Hub.Option_Language = language;
        fixture.Hub.Play_Mode = mode;
        fixture.Hub.Boss_Now_Level = 40;
        fixture.Hub.Now_Play_Stage = 30;
        GAME_UI_Script hud;
        using (World.DeferLifecycle()) hud = BattleHud.Build(GameObject.Find("Canvas")!.transform);
        fixture.Step();
        return hud;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_raid_boss_bar_names_the_boss_and_its_level(int language)
    {
        var hud = Hud(PLAY_MODE.BOSS, language);
        Assert.Equal(ALLDATA.TEXT_DATA![language][TEXT_KEY.Raid_Boss_Name].Text_Data, hud.Boss_Name_Text!.text);
        Assert.Equal("Lv.40", hud.Boss_Level_Text!.text);
    }

    [Fact]
    public void The_stage_boss_bar_shows_once_its_boss_is_made_with_its_name_and_the_stages_level()
    {
        var hud = Hud(PLAY_MODE.STAGE);
        Assert.False(hud.Stage_Boss_UI_OJ!.activeSelf);
        hud.Stage_Boss_UI_View(true);
        fixture.Step();
        Assert.Equal(("The Butcher", "Lv.30"), (hud.Stage_Boss_Name_Text!.text, hud.Stage_Boss_Level_Text!.text));
        // The kill counter and the rank bar stay in sight above it.
        Assert.True(hud.Zombie_Count_Slider_OJ!.activeSelf && hud.Rate_set_OJ!.activeSelf);
    }
}
