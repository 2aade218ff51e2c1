namespace PonySalon.Game.Services;

/// <summary>Sends an event named in the scene (bound to buttons and animation events).</summary>
public class eventfirebace : Component
{
    public void LogEvent(string evtname)
    {
        Debug.Log("Firebasee :" + evtname);
        FirebaseInitialize.instance!.LogEvent(evtname);
    }
}
