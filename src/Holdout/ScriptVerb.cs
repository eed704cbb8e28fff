namespace Holdout;

/// <summary>What one line of an input script does.</summary>
public enum ScriptVerb
{
    Tap,
    Key,
    Hold,
    Wait,
    FocusLost,
    FocusBack,
    Pad,
    PadHold,
    Stick,
}
