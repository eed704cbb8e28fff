using Holdout.Engine;
using Holdout.Engine.Storage;
using Holdout.Game.Core;

namespace Holdout.Game.Tests.Core;

public sealed class SaveScriptTests : IDisposable
{
    readonly List<string> warnings = new();

    public SaveScriptTests()
    {
        PlayerPrefs.Use(KeyValueStore.CreateInMemory());
        Debug.MessageLogged += Record;
    }

    void Record(LogLevel level, string text)
    {
        if (level == LogLevel.Warning) warnings.Add(text);
    }

    public void Dispose()
    {
        Debug.MessageLogged -= Record;
        PlayerPrefs.Use(KeyValueStore.CreateInMemory());
    }

    [Fact]
    public void Each_type_is_stored_in_its_kind_and_text()
    {
        SAVE_Script.SaveData("b", true);
        SAVE_Script.SaveData("f", false);
        SAVE_Script.SaveData("i", -7);
        SAVE_Script.SaveData("x", 0.25f);
        SAVE_Script.SaveData("l", -1L);
        SAVE_Script.SaveData("big", long.MinValue);
        SAVE_Script.SaveData("u", ulong.MaxValue);
        SAVE_Script.SaveData("y", (byte)255);
        SAVE_Script.SaveData("s", "text");

        var store = PlayerPrefs.Store;
        Assert.Equal("True", store.GetString("b"));
        Assert.Equal("False", store.GetString("f"));
        Assert.Equal(-7, store.GetInt("i"));
        Assert.Equal(0.25f, store.GetFloat("x"));
        Assert.Equal("-1", store.GetString("l"));
        Assert.Equal("-9223372036854775808", store.GetString("big"));
        Assert.Equal("18446744073709551615", store.GetString("u"));
        Assert.Equal("255", store.GetString("y"));

        Assert.True(SAVE_Script.LoadData_Get_Bool("b"));
        Assert.False(SAVE_Script.LoadData_Get_Bool("f"));
        Assert.Equal(-7, SAVE_Script.LoadData_Get_Int("i"));
        Assert.Equal(0.25f, SAVE_Script.LoadData_Get_Float("x"));
        Assert.Equal(-1L, SAVE_Script.LoadData_Get_Long("l"));
        Assert.Equal(long.MinValue, SAVE_Script.LoadData_Get_Long("big"));
        Assert.Equal(ulong.MaxValue, SAVE_Script.LoadData_Get_Ulong("u"));
        Assert.Equal((byte)255, SAVE_Script.LoadData_Get_Byte("y"));
        Assert.Equal("text", SAVE_Script.LoadData_Get_String("s"));
        SAVE_Script.LoadData("l", out long l);
        SAVE_Script.LoadData("b", out bool b);
        Assert.Equal((-1L, true), (l, b));
    }

    [Fact]
    public void Absent_keys_read_as_the_defaults_without_a_warning()
    {
        Assert.False(SAVE_Script.LoadData_Get_Bool("none"));
        Assert.Equal(0, SAVE_Script.LoadData_Get_Int("none"));
        Assert.Equal(0f, SAVE_Script.LoadData_Get_Float("none"));
        Assert.Equal(0L, SAVE_Script.LoadData_Get_Long("none"));
        Assert.Equal(0UL, SAVE_Script.LoadData_Get_Ulong("none"));
        Assert.Equal((byte)0, SAVE_Script.LoadData_Get_Byte("none"));
        Assert.Equal((ushort)0, SAVE_Script.LoadData_Get_Ushort("none"));
        Assert.Equal("", SAVE_Script.LoadData_Get_String("none"));
        Assert.Empty(warnings);
    }

    [Theory]
    [InlineData("TRUE", true)]
    [InlineData("true", true)]
    [InlineData("fAlSe", false)]
    [InlineData("", false)]
    public void Bool_text_is_read_in_any_letter_case(string text, bool expected)
    {
        PlayerPrefs.SetString("k", text);
        Assert.Equal(expected, SAVE_Script.LoadData_Get_Bool("k"));
        Assert.Empty(warnings);
    }

    [Fact]
    public void The_ushort_reader_takes_decimal_text()
    {
        PlayerPrefs.SetString("k", "65535");
        SAVE_Script.LoadData("k", out ushort value);
        Assert.Equal(ushort.MaxValue, value);
    }

    [Theory]
    [InlineData("bool", "yes")]
    [InlineData("long", "12abc")]
    [InlineData("long", "1.5")]
    [InlineData("long", "99999999999999999999")]
    [InlineData("ulong", "-3")]
    [InlineData("byte", "300")]
    [InlineData("ushort", "70000")]
    public void Text_that_is_not_the_type_reads_as_the_default_and_warns_once(string type, string text)
    {
        PlayerPrefs.SetString("k", text);
        object Read() => type switch
        {
            "bool" => SAVE_Script.LoadData_Get_Bool("k"),
            "long" => SAVE_Script.LoadData_Get_Long("k"),
            "ulong" => SAVE_Script.LoadData_Get_Ulong("k"),
            "byte" => SAVE_Script.LoadData_Get_Byte("k"),
            _ => SAVE_Script.LoadData_Get_Ushort("k"),
        };

        var first = Read();
        var second = Read();

        Assert.Equal(0L, Convert.ToInt64(first));
        Assert.Equal(first, second);
        Assert.Single(warnings);
        Assert.Contains("'k'", warnings[0]);
    }

    [Fact]
    public void A_fresh_store_warns_again_about_its_own_bad_text()
    {
        PlayerPrefs.SetString("k", "nope");
        SAVE_Script.LoadData_Get_Long("k");
        PlayerPrefs.Use(KeyValueStore.CreateInMemory());
        PlayerPrefs.SetString("k", "nope");

        SAVE_Script.LoadData_Get_Long("k");

        Assert.Equal(2, warnings.Count);
    }

    [Fact]
    public void Deleting_all_data_warns_and_empties_the_store()
    {
        SAVE_Script.SaveData("a", 1);
        SAVE_Script.SaveData("b", "x");
        SAVE_Script.SaveData_Delete("a");
        Assert.False(PlayerPrefs.HasKey("a"));

        SAVE_Script.SaveData_Delete();

        Assert.Equal(0, PlayerPrefs.Store.Count);
        Assert.Equal(new[] { "SAVE DATA DELETE!" }, warnings);
    }
}
