namespace Holdout;

/// <summary>
/// One step of an input script: its line in the file and its text (for messages), the verb, the button, key,
/// pad button or stick name, the frame count of <c>hold</c> and <c>wait</c>, the seconds of <c>pad hold</c> and
/// <c>stick</c>, and the stick's position.
/// </summary>
public sealed record ScriptStep(int Line, string Text, ScriptVerb Verb, string Name = "", int Frames = 0,
    float Seconds = 0f, float X = 0f, float Y = 0f);
