namespace Holdout.Engine.Storage;

/// <summary>One stored value of one native kind; a struct so that reads of numbers allocate nothing.</summary>
public readonly struct StoredValue
{
    public readonly StoredKind Kind;
    public readonly int Int;
    public readonly float Float;
    public readonly string? String;

    StoredValue(StoredKind kind, int intValue, float floatValue, string? stringValue)
    {
        Kind = kind;
        Int = intValue;
        Float = floatValue;
        String = stringValue;
    }

    public static StoredValue OfInt(int value) => new(StoredKind.Int, value, 0f, null);
    public static StoredValue OfFloat(float value) => new(StoredKind.Float, 0, value, null);
    public static StoredValue OfString(string value) => new(StoredKind.String, 0, 0f, value);

    public override string ToString() => Kind switch
    {
        StoredKind.Int => $"int {Int}",
        StoredKind.Float => $"float {Float}",
        _ => $"string \"{String}\"",
    };
}
