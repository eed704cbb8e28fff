namespace Holdout.Game.Core;

/// <summary>
/// Addresses and identifiers of outside services. Each can be changed with an environment variable so that
/// a build for another store or a test server needs no code change.
/// </summary>
public static class GameSettings
{
    public static string Review_URL { get; set; } =
        Environment.GetEnvironmentVariable("HOLDOUT_REVIEW_URL") ?? "https://holdout.example.org/review";

    /// <summary>The page the version check reads; empty means no check.</summary>
    public static string VersionCheck_URL { get; set; } =
        Environment.GetEnvironmentVariable("HOLDOUT_VERSION_URL") ?? "";

    /// <summary>The advertising network's ad units (production; the test units are used with the hub's test switch).</summary>
    public static string Interstitial_Unit_ID { get; set; } =
        Environment.GetEnvironmentVariable("HOLDOUT_AD_INTERSTITIAL_ID") ?? "holdout-interstitial";

    public static string Reward_Unit_ID { get; set; } =
        Environment.GetEnvironmentVariable("HOLDOUT_AD_REWARD_ID") ?? "holdout-rewarded";

    public const string Test_Interstitial_Unit_ID = "test-interstitial";
    public const string Test_Reward_Unit_ID = "test-rewarded";

    /// <summary>How long a simulated advertisement runs before its reward is earned.</summary>
    public static float Ad_View_Seconds { get; set; } =
        float.TryParse(Environment.GetEnvironmentVariable("HOLDOUT_AD_SECONDS"), System.Globalization.NumberStyles.Float,
            System.Globalization.CultureInfo.InvariantCulture, out var s) && s >= 0f ? s : 5f;

    /// <summary>Set (HOLDOUT_OFFLINE=1) to play as if the computer had no network: advertisements fail to load.</summary>
    public static bool Offline { get; set; } = Environment.GetEnvironmentVariable("HOLDOUT_OFFLINE") == "1";
}
