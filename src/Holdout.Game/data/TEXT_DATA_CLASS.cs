namespace Holdout.Game.Data;

/// <summary>One text of a language table.</summary>
public sealed class TEXT_DATA_CLASS
{
    public int Index;
    public string Text_Data = "";
}
