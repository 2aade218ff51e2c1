using System.Collections;

namespace PonySalon.Game.Ads;

/// <summary>
/// The connectivity check: a ping to the configured host, answered once with whether the round trip was
/// quick enough. One check at a time; a request made while one runs is dropped.
/// </summary>
public class InternetConnectivity : Component
{
    private const float StepSeconds = 0.05f;

    public static InternetConnectivity? _instance;

    /// <summary>Seconds of game time after which an unanswered ping counts as no connection.</summary>
    public float timeOut = 1.0f;

    /// <summary>A round trip must be strictly shorter than this many milliseconds.</summary>
    public int ping = 130;

    private float tempTime;
    private bool busy;

    internal static void ResetToLaunch() => _instance = null;

    public bool IsBusy => busy;

    protected override void Awake()
    {
        if (_instance is null)
        {
            _instance = this;
        }
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    public void CheckInternetConnection(Action<bool, Ping> action)
    {
        if (busy)
        {
            return;
        }
        busy = true;
        StartCoroutine(PingRoutine(Application.PingHost, action));
    }

    public void CheckPing(string ip, Action<bool, Ping> action) => StartCoroutine(PingRoutine(ip, action));

    private IEnumerator PingRoutine(string ip, Action<bool, Ping> action)
    {
        var wait = new WaitForSeconds(StepSeconds);
        var probe = new Ping(ip);
        var startedAt = Time.TimeSinceStart;
        while (!probe.IsDone && tempTime < timeOut)
        {
            yield return wait;
            // The time really waited, so the time-out means seconds of game time whatever the frame rate.
            tempTime = Time.TimeSinceStart - startedAt;
        }
        busy = false;
        Debug.Log("Ping is : " + probe.Time);
        var waited = tempTime;
        tempTime = 0f;
        // A ping with no answer reports -1, which is no connection, not a very fast one.
        var reachable = waited < timeOut && probe.IsDone && probe.Time >= 0 && probe.Time < ping;
        action(reachable, probe);
    }
}
