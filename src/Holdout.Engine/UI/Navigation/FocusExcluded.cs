namespace Holdout.Engine.UI;

/// <summary>
/// The buttons below this object take no pad or arrow-key focus: controls that have bindings of their own
/// (a battle's buttons held by triggers and face buttons).
/// </summary>
public sealed class FocusExcluded : Component
{
}
