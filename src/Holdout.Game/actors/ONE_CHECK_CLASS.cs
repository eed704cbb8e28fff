namespace Holdout.Game.Actors;

/// <summary>A zombie already hurt by one shell, by its object name.</summary>
public sealed class ONE_CHECK_CLASS
{
    public string OJ_Name = "";
}
