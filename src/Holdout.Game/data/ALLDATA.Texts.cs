using System.Text.Json.Nodes;

namespace Holdout.Game.Data;

public static partial class ALLDATA
{
    static readonly string[] Text_Fields = { "IDX", "Text" };

    /// <summary>
    /// Builds one text map per language. A language whose file is missing or empty stops the building: it
    /// keeps an empty map and every later language stays without one.
    /// </summary>
    /// <exception cref="DataFileException">an entry lacks its key or text, or a key is used twice.</exception>
    public static void Make_Text_Data_Init()
    {
        TEXT_DATA = new Dictionary<int, TEXT_DATA_CLASS>[Language_Kind.Length];
        for (int i = 0; i < Language_Kind.Length; i++)
        {
            TEXT_DATA[i] = new Dictionary<int, TEXT_DATA_CLASS>();
            var path = Language_File(Language_Kind[i]);
            var rows = Text_Data_Non_Decrypt_Load(path);
            if (rows == null) return;
            TEXT_DATA[i] = Read_Text_Table(path, rows);
        }
    }

    internal static Dictionary<int, TEXT_DATA_CLASS> Read_Text_Table(string path, JsonArray rows)
    {
        var table = new Dictionary<int, TEXT_DATA_CLASS>();
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i] is not JsonObject entry)
                throw new DataFileException(path, "entry " + (i + 1) + " is not an object");
            // Only the two members matter; the others are ignored.
            var row = new Table_Row(path, i + 1, new JsonArray(entry["IDX"]?.DeepClone(), entry["Text"]?.DeepClone()), Text_Fields);
            var text = new TEXT_DATA_CLASS { Index = row.Int(0), Text_Data = row.Text(1) };
            if (!table.TryAdd(text.Index, text))
                throw row.Cell_Fault(0, "repeats key " + text.Index);
            table[text.Index] = text;
        }
        return table;
    }
}
