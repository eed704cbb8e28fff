using Holdout.Game.Platform;

namespace Holdout.Game.Core;

public sealed partial class Link_Script
{
    /// <summary>Records an analytics event (on the desktop: a line in the data folder's analytics file).</summary>
    public void Firebase_LogEvent(string Event_Name)
    {
        if (Debug_Check) Holdout.Engine.Debug.Log("Firebase_LogEvent: " + Event_Name);
        // Without a data folder (tests, tools) there is nowhere to keep the events.
        if (string.IsNullOrEmpty(Holdout.Engine.Application.persistentDataPath)) return;
        AnalyticsLog.Write(Event_Name);
    }
}
