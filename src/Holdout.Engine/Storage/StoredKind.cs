namespace Holdout.Engine.Storage;

/// <summary>The native kinds of a stored value, named in the table's type column as 'int', 'float', 'string'.</summary>
public enum StoredKind
{
    Int,
    Float,
    String,
}
