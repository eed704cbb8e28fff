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
}
