using Holdout.Engine;
using Holdout.Game.Core;

namespace Holdout.Game.Tests.Core;

public sealed class KeyBindingsTests : IDisposable
{
    readonly HubFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void A_key_another_action_holds_is_swapped_and_escape_is_never_taken()
    {
        var keys = new KeyBindings();
        Assert.Equal(new[] { KeyCode.Space, KeyCode.Z, KeyCode.R, KeyCode.G, KeyCode.Q, KeyCode.T },
            KeyBindings.Actions.Select(a => keys.Key(a.Action)));

        Assert.True(keys.Assign(BattleAction.Fire, KeyCode.R));
        Assert.Equal((KeyCode.R, KeyCode.Space), (keys.Key(BattleAction.Fire), keys.Key(BattleAction.Reload)));
        Assert.True(keys.Assign(BattleAction.Grenade, KeyCode.F));
        Assert.Equal(BattleAction.Grenade, keys.Action_Of(KeyCode.F));
        Assert.Null(keys.Action_Of(KeyCode.G));

        int version = keys.Version;
        Assert.False(keys.Assign(BattleAction.Zoom, KeyCode.Escape));
        Assert.False(keys.Assign(BattleAction.Zoom, KeyCode.None));
        Assert.Equal((KeyCode.Z, version), (keys.Key(BattleAction.Zoom), keys.Version));

        keys.Reset_Defaults();
        Assert.Equal((KeyCode.Space, KeyCode.R, KeyCode.G), (keys.Key(BattleAction.Fire), keys.Key(BattleAction.Reload), keys.Key(BattleAction.Grenade)));
    }

    [Theory]
    // A key of its own for one action; the others keep theirs.
    [InlineData("Option_Key_Fire", "F", "F", "Z", false)]
    // A key another action keeps by default would be used twice.
    [InlineData("Option_Key_Fire", "R", "Space", "Z", true)]
    // Not a key the engine knows, not one that can be bound, a key of the wrong case.
    [InlineData("Option_Key_Zoom", "Banana", "Space", "Z", true)]
    [InlineData("Option_Key_Zoom", "Escape", "Space", "Z", true)]
    [InlineData("Option_Key_Zoom", "Count", "Space", "Z", true)]
    [InlineData("Option_Key_Zoom", "x", "Space", "Z", true)]
    [InlineData("Option_Key_Zoom", "42", "Space", "Z", true)]
    public void Stored_keys_are_read_through_a_check_and_a_bad_set_falls_back_to_the_defaults(
        string key, string stored, string fire, string zoom, bool warned)
    {
        fixture.Store.SetString(key, stored);
        var keys = new KeyBindings();
        keys.Load();
        Assert.Equal((fire, zoom), (keys.Key(BattleAction.Fire).ToString(), keys.Key(BattleAction.Zoom).ToString()));
        Assert.Equal(warned ? 1 : 0, fixture.Log.Count(l => l.Contains("every battle key takes its default")));
    }

    [Fact]
    public void The_keys_survive_a_restart_and_an_old_profile_without_them_keeps_the_defaults_quietly()
    {
        fixture.Load_Profile();
        Assert.Equal(KeyCode.Space, fixture.Hub.Option_Keys.Key(BattleAction.Fire));
        Assert.DoesNotContain(fixture.Log, l => l.Contains("Option_Key"));

        fixture.Hub.Option_Keys.Assign(BattleAction.Auto_Fire, KeyCode.Alpha1);
        fixture.Hub.Option_Data_Save();
        fixture.Restart();
        Assert.Equal("Alpha1", fixture.Store.GetString("Option_Key_Auto_Fire"));
        fixture.Load_Profile();
        Assert.Equal(KeyCode.Alpha1, fixture.Hub.Option_Keys.Key(BattleAction.Auto_Fire));
        Assert.Equal("1", KeyBindings.Key_Name(KeyCode.Alpha1));
    }
}
