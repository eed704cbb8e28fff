namespace Holdout.Engine.Tests.Text;

/// <summary>A phrase in each of the game's languages, with the hint that picks its regional glyphs.</summary>
internal static class LanguageSamples
{
    public static readonly (string code, string hint, string text)[] All =
    {
        ("en", "en", "Stage clear! Tap to continue."),
        ("kr", "ko", "스테이지 클리어! 계속하려면 탭하세요."),
        ("jp", "ja", "ステージクリア！タップして続ける。"),
        ("zhhans", "zh-Hans", "关卡完成！点击继续。获得金币"),
        ("zhhant", "zh-Hant", "關卡完成！點擊繼續。獲得金幣"),
        ("pt", "pt", "Fase concluída! Toque para continuar. Ação"),
        ("es", "es", "¡Nivel superado! Toca para continuar. Año"),
        ("id", "id", "Tahap selesai! Ketuk untuk melanjutkan."),
        ("fr", "fr", "Niveau terminé ! Touchez pour continuer. Œuvre"),
        ("de", "de", "Level geschafft! Tippe, um fortzufahren. Größe"),
        ("it", "it", "Livello completato! Tocca per continuare. Perché"),
        ("ru", "ru", "Уровень пройден! Нажмите, чтобы продолжить."),
        ("th", "th", "ผ่านด่านแล้ว! แตะเพื่อดำเนินการต่อ น้ำที่นี่"),
        ("tr", "tr", "Bölüm tamamlandı! Devam etmek için dokunun. İğne"),
        ("vi", "vi", "Hoàn thành màn chơi! Chạm để tiếp tục. Tiếng Việt"),
    };

    public static IEnumerable<object[]> Rows => All.Select(s => new object[] { s.code, s.hint, s.text });
}
