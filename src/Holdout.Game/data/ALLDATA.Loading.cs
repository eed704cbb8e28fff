using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Holdout.Engine;
using Holdout.Game.Core;

namespace Holdout.Game.Data;

public static partial class ALLDATA
{
    static readonly JsonDocumentOptions Json_Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// The rows of an enciphered table, or null when the asset is missing, cannot be deciphered, is not JSON
    /// or is an empty array.
    /// </summary>
    /// <exception cref="DataFileException">the top level is not an array.</exception>
    public static JsonArray? Text_Data_Load(string path) => Load_Array(path, decrypt: true, strict: false);

    /// <summary>As <see cref="Text_Data_Load"/> for a plain (not enciphered) file.</summary>
    public static JsonArray? Text_Data_Non_Decrypt_Load(string path) => Load_Array(path, decrypt: false, strict: false);

    /// <summary>
    /// Reads a JSON array asset. Lenient mode answers null for a missing, undecipherable, malformed or empty
    /// file; strict mode throws a <see cref="DataFileException"/> naming the problem instead.
    /// </summary>
    static JsonArray? Load_Array(string path, bool decrypt, bool strict)
    {
        string? text;
        try
        {
            text = Resources.LoadText(path);
        }
        catch (IOException e)
        {
            if (strict) throw new DataFileException(path, "cannot be read (" + One_Line(e.Message) + ")");
            Debug.LogError(path + " : " + e.Message);
            return null;
        }
        if (text == null)
        {
            if (strict) throw new DataFileException(path, "file is missing");
            return null;
        }

        if (decrypt)
        {
            try
            {
                text = EncryptionScript.StringDecrypt(text.Trim());
            }
            catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
            {
                if (strict) throw new DataFileException(path, "cannot be deciphered (" + One_Line(e.Message) + ")");
                Debug.LogError(path + " cannot be deciphered: " + e.Message);
                return null;
            }
        }

        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text.TrimStart('\uFEFF'), documentOptions: Json_Options);
        }
        catch (JsonException e)
        {
            if (strict) throw new DataFileException(path, "is not valid JSON (" + One_Line(e.Message) + ")");
            Debug.LogError(path + " is not valid JSON: " + e.Message);
            return null;
        }

        if (root == null)
        {
            if (strict) throw new DataFileException(path, "holds null instead of an array of rows");
            return null;
        }
        if (root is not JsonArray rows)
            throw new DataFileException(path, "top level is not an array");
        if (rows.Count == 0)
        {
            if (strict) throw new DataFileException(path, "holds no rows");
            return null;
        }
        return rows;
    }

    static string One_Line(string message) => message.ReplaceLineEndings(" ").Trim();
}
