using Holdout.Engine;
using Holdout.Game.Core;

namespace Holdout.Game.Platform;

/// <summary>
/// Keys and gamepad buttons standing in for the on-screen buttons of a panel: while one is held, the button of
/// that name is pressed exactly as a finger would press it. Gameplay itself never reads keys.
/// </summary>
public sealed class DesktopControls : Behaviour
{
    readonly List<(KeyCode Key, string Button)> bindings = new();
    readonly List<(int Mouse, string Button)> mouseBindings = new();
    readonly List<(PadButton Pad, string Button)> padBindings = new();
    readonly Dictionary<string, Button_Script?> found = new(StringComparer.Ordinal);

    /// <summary>The panel whose buttons the keys press (searched by name below it).</summary>
    public Transform? Panel;

    /// <summary>False while the keys must not press anything (a let-go still lets the button go); null: always.</summary>
    public Func<bool>? Live;

    public DesktopControls Bind(KeyCode key, string buttonName)
    {
        bindings.Add((key, buttonName));
        return this;
    }

    /// <summary>Drops every key binding (a key held now lets its button go), so the keys can be bound afresh.</summary>
    public void Unbind_Keys()
    {
        foreach (var (key, name) in bindings)
            if (Input.GetKey(key)) Button(name)?.Press(false);
        bindings.Clear();
    }

    /// <summary>A mouse button (0 left, 1 right, 2 middle) held for a button of the panel.</summary>
    public DesktopControls Bind_Mouse(int mouseButton, string buttonName)
    {
        mouseBindings.Add((mouseButton, buttonName));
        return this;
    }

    /// <summary>A gamepad button (a trigger counts past half way) held for a button of the panel.</summary>
    public DesktopControls Bind_Pad(PadButton padButton, string buttonName)
    {
        padBindings.Add((padButton, buttonName));
        return this;
    }

    protected override void Update()
    {
        bool live = Live?.Invoke() ?? true;
        foreach (var (pad, name) in padBindings)
        {
            if (live && Input.GetPadButtonDown(pad)) Button(name)?.Press(true);
            else if (Input.GetPadButtonUp(pad)) Button(name)?.Press(false);
        }
        foreach (var (key, name) in bindings)
        {
            if (live && Input.GetKeyDown(key)) Button(name)?.Press(true);
            else if (Input.GetKeyUp(key)) Button(name)?.Press(false);
        }
        foreach (var (mouse, name) in mouseBindings)
        {
            // A free cursor's left button is the finger; it presses buttons by touching them.
            if (mouse == 0 && !Input.cursorLocked)
            {
                if (Input.GetMouseButtonUp(0)) Button(name)?.Press(false);
                continue;
            }
            if (live && Input.GetMouseButtonDown(mouse)) Button(name)?.Press(true);
            else if (Input.GetMouseButtonUp(mouse)) Button(name)?.Press(false);
        }
    }

    Button_Script? Button(string name)
    {
        if (found.TryGetValue(name, out var button) && IsAlive(button) && button!.isActiveAndEnabled) return button;
        button = Panel?.FindDeep(name)?.gameObject.GetComponent<Button_Script>();
        found[name] = button;
        return button is { isActiveAndEnabled: true } ? button : null;
    }
}
