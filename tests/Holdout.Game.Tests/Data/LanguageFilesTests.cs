using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Data;

public class LanguageFilesTests
{
    static readonly Regex Placeholder = new(@"\{\d+(:[^}]*)?\}");

    public static TheoryData<string> Languages()
    {
        var data = new TheoryData<string>();
        foreach (var code in ALLDATA.Language_Kind) data.Add(code);
        return data;
    }

    static string FileOf(string code) =>
        Path.Combine(AppContext.BaseDirectory, "Assets", "111_LanguageFile", code, "TextData.json");

    /// <summary>The file as the game reads it: an array of objects with "IDX" and "Text".</summary>
    static Dictionary<int, string> Load(string code)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(FileOf(code), Encoding.UTF8));
        Assert.Equal(JsonValueKind.Array, doc.RootElement.ValueKind);
        var texts = new Dictionary<int, string>();
        foreach (var row in doc.RootElement.EnumerateArray())
        {
            var index = row.GetProperty("IDX").GetInt32();
            var text = row.GetProperty("Text").GetString();
            Assert.NotNull(text);
            Assert.True(texts.TryAdd(index, text), $"{code}: IDX {index} appears twice");
        }
        return texts;
    }

    static IEnumerable<(string Name, int Index)> Keys() =>
        typeof(TEXT_KEY).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(int))
            .Select(f => (f.Name, (int)f.GetRawConstantValue()!));

    static List<string> PlaceholdersOf(string text) =>
        Placeholder.Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal).ToList();

    [Fact]
    public void Text_keys_have_distinct_numbers()
    {
        var clashes = Keys().GroupBy(k => k.Index).Where(g => g.Count() > 1)
            .Select(g => g.Key + ": " + string.Join(", ", g.Select(k => k.Name))).ToList();
        Assert.Empty(clashes);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_key_has_a_non_empty_text_in_the_language(string code)
    {
        var texts = Load(code);
        var missing = Keys().Where(k => !texts.TryGetValue(k.Index, out var t) || string.IsNullOrWhiteSpace(t))
            .Select(k => k.Name).ToList();
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_language_holds_exactly_the_keys_of_the_english_file(string code)
    {
        var english = Load("en").Keys.Order();
        Assert.Equal(english, Load(code).Keys.Order());
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Placeholders_match_the_english_text_and_every_text_formats(string code)
    {
        var english = Load("en");
        foreach (var (index, text) in Load(code))
        {
            Assert.True(PlaceholdersOf(english[index]).SequenceEqual(PlaceholdersOf(text)),
                $"{code} {index}: \"{text}\" does not carry the placeholders of \"{english[index]}\"");
            var formatted = string.Format(CultureInfo.InvariantCulture, text, 1, 2, 3);
            Assert.False(formatted.Contains('{') || formatted.Contains('}'), $"{code} {index}: stray brace");
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_file_is_utf8_without_a_byte_order_mark(string code)
    {
        var bytes = File.ReadAllBytes(FileOf(code));
        Assert.False(bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF);
        _ = new UTF8Encoding(false, true).GetString(bytes);
    }

    // A sentence per language in its own script, so a file left in English (or in the wrong script) shows.
    [Theory]
    [InlineData("kr", @"\p{IsHangulSyllables}")]
    [InlineData("jp", @"[\p{IsHiragana}\p{IsKatakana}]")]
    [InlineData("zhhans", "[网络请检查连接]")]
    [InlineData("zhhant", "[網路請檢查連線]")]
    [InlineData("ru", @"\p{IsCyrillic}")]
    [InlineData("th", @"\p{IsThai}")]
    [InlineData("vi", "[ạảấầẩẫậắằẳẵặẹẻẽếềểễệỉịọỏốồổỗộớờởỡợụủứừửữựỳỵỷỹđ]")]
    [InlineData("tr", "[ğışçöüİ]")]
    public void Texts_are_written_in_the_script_of_their_language(string code, string pattern)
    {
        var text = Load(code)[TEXT_KEY.Network_Error_Text];
        Assert.Matches(pattern, text);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Sentences_are_translated_rather_than_copied_from_english(string code)
    {
        if (code == "en") return;
        var english = Load("en");
        var texts = Load(code);
        var copied = new[] { TEXT_KEY.Quit_Confirm, TEXT_KEY.Network_Error_Text, TEXT_KEY.Tutorial_Look, TEXT_KEY.Mail_Info }
            .Where(k => texts[k] == english[k]).ToList();
        Assert.Empty(copied);
    }

    // Pairs of simplified and traditional forms of the same character.
    const string Simplified = "这们个来时会后发对网络请检连击战斗弹枪级领奖励获选择设关开门间题机无尸装备锁购买经验币条说让载纪录换准头伤杀袭队导动场实绩进药猎师";
    const string Traditional = "這們個來時會後發對網絡請檢連擊戰鬥彈槍級領獎勵獲選擇設關開門間題機無屍裝備鎖購買經驗幣條說讓載紀錄換準頭傷殺襲隊導動場實績進藥獵師";

    [Theory]
    [InlineData("zhhans", Traditional)]
    [InlineData("zhhant", Simplified)]
    public void Chinese_files_keep_to_their_own_character_set(string code, string foreign)
    {
        var mixed = Load(code).Where(t => t.Value.Any(foreign.Contains)).Select(t => t.Key + ": " + t.Value).ToList();
        Assert.Empty(mixed);
    }
}
