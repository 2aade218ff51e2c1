using System.Diagnostics;
using PonySalon.Engine.Hosting;
using PonySalon.Engine.Platform;

namespace PonySalon.Engine.Tests.Platform;

/// <summary>Engine tests that need a launch with their own platform options, and a routine that fetches.</summary>
public abstract class PlatformTest : EngineTest
{
    // Only a guard against a hang: real sockets and pings finish on their own time.
    private static readonly TimeSpan GiveUpAfter = TimeSpan.FromMinutes(2);

    /// <summary>For launches whose requests should succeed: a loaded machine must not turn them into time-outs.</summary>
    protected static readonly TimeSpan PatientWebTimeout = TimeSpan.FromMinutes(2);

    protected PlatformServices Platform => Host.Runtime.Platform;

    /// <summary>A fresh launch with these options, in place of the default one.</summary>
    protected static HeadlessHost Launch(PlatformOptions options) => new(LaunchPlan.EngineOnly(), seed: 1234, platform: options);

    /// <summary>Puts a fetching object into the host's scene, as a scene load would.</summary>
    protected static Fetcher SpawnFetcher(HeadlessHost host)
    {
        host.Runtime.Scenes.RegisterExtra(new SceneDefinition("Fetch", () => new GameObject("Fetcher").AddComponent<Fetcher>()));
        host.LoadFirstScene("Fetch");
        return host.Find("Fetcher").GetComponent<Fetcher>()!;
    }

    /// <summary>Steps frames until the condition holds, letting worker threads run in between.</summary>
    protected static void StepUntil(HeadlessHost host, Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < GiveUpAfter, "Gave up waiting.");
            host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Sends a request from a routine and remembers the frame the routine resumed on.</summary>
    protected sealed class Fetcher : Component
    {
        public WebRequest? Request { get; private set; }
        public int ResumedOnFrame { get; private set; } = -1;
        public bool Finished => ResumedOnFrame >= 0;

        public WebRequest Fetch(string url, Action<WebRequest>? setUp = null)
        {
            Request = WebRequest.Get(url);
            setUp?.Invoke(Request);
            ResumedOnFrame = -1;
            StartCoroutine(Run(Request));
            return Request;
        }

        private System.Collections.IEnumerator Run(WebRequest request)
        {
            yield return request.SendWebRequest();
            ResumedOnFrame = Time.FrameCount;
        }
    }
}
