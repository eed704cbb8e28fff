using Holdout.Engine;
using Holdout.Engine.Storage;
using Holdout.Game.Data;

namespace Holdout.Game.Core;

/// <summary>
/// The key of each battle action, stored under keys of our own ("Option_Key_…", the key's name). Each key belongs to
/// at most one action: giving an action a key another holds swaps the two. The mouse buttons are not rebindable.
/// </summary>
public sealed class KeyBindings
{
    /// <summary>Every action with the HUD button it presses, its first-run key, its stored key and its label.</summary>
    public static readonly (BattleAction Action, string Button, KeyCode Default, string Stored_Key, int Text)[] Actions =
    {
        (BattleAction.Fire, "Shot_Button", KeyCode.Space, "Option_Key_Fire", TEXT_KEY.Action_Fire),
        (BattleAction.Zoom, "Zoom_Button", KeyCode.Z, "Option_Key_Zoom", TEXT_KEY.Action_Zoom),
        (BattleAction.Reload, "Reload_Button", KeyCode.R, "Option_Key_Reload", TEXT_KEY.Action_Reload),
        (BattleAction.Grenade, "Granade_Button", KeyCode.G, "Option_Key_Grenade", TEXT_KEY.Action_Grenade),
        (BattleAction.Weapon_Change, "GunChange_Button", KeyCode.Q, "Option_Key_Weapon_Change", TEXT_KEY.Action_Weapon_Change),
        (BattleAction.Auto_Fire, "Auto_Shot_Button", KeyCode.T, "Option_Key_Auto_Fire", TEXT_KEY.Action_Auto_Fire),
    };

    readonly KeyCode[] keys = new KeyCode[Actions.Length];

    public KeyBindings() => Reset_Defaults();

    /// <summary>Counts every change, so that whoever shows or binds the keys knows to look again.</summary>
    public int Version { get; private set; }

    public KeyCode Key(BattleAction action) => keys[(int)action];

    /// <summary>The action that holds <paramref name="key"/>, or null.</summary>
    public BattleAction? Action_Of(KeyCode key)
    {
        int i = Array.IndexOf(keys, key);
        return i < 0 ? null : (BattleAction)i;
    }

    /// <summary>Escape stays the back key and pause; the rest of the engine's keys can be bound.</summary>
    public static bool Bindable(KeyCode key) => key is > KeyCode.None and < KeyCode.Count and not KeyCode.Escape;

    /// <summary>Gives <paramref name="action"/> the key; an action that held it takes the action's old key. False for a key that cannot be bound.</summary>
    public bool Assign(BattleAction action, KeyCode key)
    {
        if (!Bindable(key)) return false;
        if (Action_Of(key) is { } other && other != action) keys[(int)other] = keys[(int)action];
        keys[(int)action] = key;
        Version++;
        return true;
    }

    public void Reset_Defaults()
    {
        for (int i = 0; i < Actions.Length; i++) keys[i] = Actions[i].Default;
        Version++;
    }

    /// <summary>
    /// Reads the stored keys; a profile without them keeps the defaults. An unknown, unbindable or doubly used key
    /// would leave an action without a key, so the whole set falls back to the defaults (said once in the log).
    /// </summary>
    public void Load()
    {
        var read = new KeyCode[Actions.Length];
        string? problem = null;
        for (int i = 0; i < Actions.Length && problem == null; i++)
        {
            var (_, _, first, stored, _) = Actions[i];
            read[i] = first;
            if (!PlayerPrefs.HasKey(stored)) continue;
            var name = StoredValueReader.Text(stored, first.ToString());
            // Only a key's own name: a number would parse as whatever key has that value today.
            if (!Enum.TryParse<KeyCode>(name, ignoreCase: false, out var key) || key.ToString() != name || !Bindable(key))
                problem = $"'{stored}' holds \"{name}\", not a key that can be bound";
            else
                read[i] = key;
        }
        // A stored key may also be one that an action without a stored key keeps by default.
        for (int i = 0; i < Actions.Length && problem == null; i++)
            if (Array.IndexOf(read, read[i], i + 1) > i)
                problem = $"{read[i]} is stored for two actions";
        if (problem != null)
        {
            Debug.LogWarning("Settings store: " + problem + "; every battle key takes its default.");
            Reset_Defaults();
            return;
        }
        Array.Copy(read, keys, keys.Length);
        Version++;
    }

    public void Save()
    {
        for (int i = 0; i < Actions.Length; i++) SAVE_Script.SaveData(Actions[i].Stored_Key, keys[i].ToString());
    }

    /// <summary>The short name a badge shows for a key.</summary>
    public static string Key_Name(KeyCode key) => key switch
    {
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((int)(key - KeyCode.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        KeyCode.Escape => "Esc",
        KeyCode.Return => "Enter",
        KeyCode.Backspace => "Bksp",
        KeyCode.Delete => "Del",
        KeyCode.UpArrow => "Up",
        KeyCode.DownArrow => "Down",
        KeyCode.LeftArrow => "Left",
        KeyCode.RightArrow => "Right",
        KeyCode.LeftShift => "LShift",
        KeyCode.RightShift => "RShift",
        KeyCode.LeftControl => "LCtrl",
        KeyCode.RightControl => "RCtrl",
        KeyCode.LeftAlt => "LAlt",
        KeyCode.RightAlt => "RAlt",
        _ => key.ToString(),
    };
}
