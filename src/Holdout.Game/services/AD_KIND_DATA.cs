namespace Holdout.Game.Services;

/// <summary>What a cross-promotion panel would show; kept for the record's shape.</summary>
public sealed class AD_KIND_DATA
{
    public AD_ReceiveDelegate? AD_ReceiveDelegate;
    public int AD_View_Index;
    public string App_Package_Name = "";
    public string Referrer_Name = "";
}
