using System.Text;
using System.Text.Json;
using PonySalon.Engine;
using PonySalon.Sdk.RemoteConfig;

namespace PonySalon.Sdk.Simulation;

/// <summary>
/// The simulated remote configuration service: its document is one JSON object read from a file or fetched over
/// http, never sooner than the configured latency. An http fetch runs off the main loop; every result is taken
/// up in <see cref="Tick"/>. A document that cannot be used (or no source at all) is one log line, a failed fetch,
/// and changes nothing.
/// </summary>
public sealed class RemoteConfigSimulation : IRemoteConfigBackend
{
    private const string Sdk = "remoteConfig";
    private const double ServiceCallSeconds = 0.05;
    private const string NoSourceError = "no source configured";

    private static readonly JsonDocumentOptions ParseOptions = new() { MaxDepth = 16 };

    private readonly RemoteConfigSimulationOptions options;
    private readonly SdkCallbacks callbacks;
    private readonly List<PendingFetch> pending = [];

    internal RemoteConfigSimulation(RemoteConfigSimulationOptions options, SdkCallbacks callbacks)
    {
        this.options = options;
        this.callbacks = callbacks;
    }

    public event Action<ConfigResponse>? FetchCompleted;

    public RuntimeConfig AppConfig { get; private set; } = RuntimeConfig.Empty;

    public ConfigRequestStatus RequestStatus { get; private set; } = ConfigRequestStatus.None;

    public bool ServicesInitialized { get; private set; }

    public bool SignedIn { get; private set; }

    /// <summary>How many fetches were asked for.</summary>
    public int Fetches { get; private set; }

    public Task InitializeServicesAsync()
    {
        var done = new TaskCompletionSource();
        callbacks.After(ServiceCallSeconds, () =>
        {
            if (options.InitializationError is { } error)
            {
                done.SetException(new InvalidOperationException(error));
                return;
            }
            ServicesInitialized = true;
            done.SetResult();
        });
        return done.Task;
    }

    public Task SignInAnonymouslyAsync()
    {
        var done = new TaskCompletionSource();
        callbacks.After(ServiceCallSeconds, () =>
        {
            if (!ServicesInitialized)
            {
                done.SetException(new InvalidOperationException("The remote services are not initialised."));
                return;
            }
            SignedIn = true;
            done.SetResult();
        });
        return done.Task;
    }

    public void Fetch()
    {
        Fetches++;
        RequestStatus = ConfigRequestStatus.Pending;
        var dueAt = callbacks.Now + options.LatencySeconds;
        var source = options.Source;
        SdkSimulation.Write(Sdk, "fetch", ("source", source));
        if (source is not null && options.LatencySeconds > options.TimeoutSeconds)
        {
            // A round trip longer than the time-out never delivers, as with real HTTP: the document comes too late.
            var timeout = options.TimeoutSeconds;
            pending.Add(new PendingFetch(callbacks.Now + timeout, () => true,
                () => FetchOutcome.Failure($"Request timeout: no answer within {timeout.ToString(System.Globalization.CultureInfo.InvariantCulture)} s")));
        }
        else if (source is null)
        {
            pending.Add(new PendingFetch(dueAt, () => true, () => FetchOutcome.Failure(NoSourceError)));
        }
        else if (IsWebAddress(source))
        {
            var request = WebRequest.Get(source);
            request.Timeout = TimeSpan.FromSeconds(options.TimeoutSeconds);
            request.MaxResponseBytes = RemoteConfigSimulationOptions.MaxDocumentBytes;
            request.SendWebRequest();
            pending.Add(new PendingFetch(dueAt, () => request.IsDone, () => request.Result == WebRequestResult.Success
                ? FetchOutcome.Text(request.Text)
                : FetchOutcome.Failure(request.Error ?? request.Result.ToString())));
        }
        else
        {
            // A local file of at most 64 KiB is read at once, like the configuration file itself: the result is
            // then the same whatever the machine's speed, and it still arrives only after the latency.
            var read = ReadFile(source);
            pending.Add(new PendingFetch(dueAt, () => true, () => read));
        }
    }

    /// <summary>Takes up the fetches that have finished and waited out their latency.</summary>
    internal void Tick()
    {
        if (pending.Count == 0)
        {
            return;
        }
        var now = callbacks.Now;
        for (var i = 0; i < pending.Count; i++)
        {
            var fetch = pending[i];
            if (now < fetch.DueAt || !fetch.IsDone())
            {
                continue;
            }
            pending.RemoveAt(i--);
            Complete(fetch.Outcome());
        }
    }

    private void Complete(FetchOutcome outcome)
    {
        var source = options.Source ?? "(no source)";
        var error = outcome.Error;
        RuntimeConfig? config = null;
        if (error is null)
        {
            try
            {
                using var document = JsonDocument.Parse(outcome.Body!, ParseOptions);
                config = RuntimeConfig.FromObject(document.RootElement);
            }
            catch (JsonException e)
            {
                error = "not valid JSON: " + e.Message;
            }
            catch (FormatException e)
            {
                error = e.Message;
            }
        }
        if (config is null)
        {
            RequestStatus = ConfigRequestStatus.Failed;
            if (options.Source is null)
            {
                // A set-up without remote settings is not an error.
                Debug.Log("Remote settings: no source configured: keeping the current values.");
            }
            else
            {
                Debug.LogError($"Remote settings from {source} not used ({error}): keeping the current values.");
            }
            SdkSimulation.Write(Sdk, "fetchFailed", ("source", options.Source), ("error", error));
            FetchCompleted?.Invoke(new ConfigResponse(ConfigRequestStatus.Failed, error));
            return;
        }
        AppConfig = config;
        RequestStatus = ConfigRequestStatus.Success;
        Debug.Log($"Remote settings: {config.Keys.Count} keys from {source}.");
        SdkSimulation.Write(Sdk, "fetched", ("source", options.Source), ("keys", string.Join(",", config.Keys)));
        FetchCompleted?.Invoke(new ConfigResponse(ConfigRequestStatus.Success));
    }

    private static bool IsWebAddress(string source) =>
        source.StartsWith("http://", StringComparison.OrdinalIgnoreCase)
        || source.StartsWith("https://", StringComparison.OrdinalIgnoreCase);

    private static FetchOutcome ReadFile(string path)
    {
        const long max = RemoteConfigSimulationOptions.MaxDocumentBytes;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            // Read one byte past the cap at most: a device file or a growing file cannot hold the game up.
            var buffer = new byte[max + 1];
            var length = 0;
            int read;
            while (length < buffer.Length && (read = stream.Read(buffer, length, buffer.Length - length)) > 0)
            {
                length += read;
            }
            if (length > max)
            {
                return FetchOutcome.Failure($"larger than the allowed {max} bytes");
            }
            using var reader = new StreamReader(new MemoryStream(buffer, 0, length), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            return FetchOutcome.Text(reader.ReadToEnd());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return FetchOutcome.Failure(e.Message);
        }
    }

    private sealed record PendingFetch(double DueAt, Func<bool> IsDone, Func<FetchOutcome> Outcome);

    private sealed record FetchOutcome(string? Body, string? Error)
    {
        public static FetchOutcome Text(string body) => new(body, null);

        public static FetchOutcome Failure(string error) => new(null, error);
    }
}
