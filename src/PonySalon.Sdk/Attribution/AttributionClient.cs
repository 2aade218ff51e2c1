namespace PonySalon.Sdk.Attribution;

/// <summary>The attribution client: in-app events with value maps and ad-revenue records, all written to the SDK
/// event log.</summary>
public static class AttributionClient
{
    private const string Name = "attribution";

    /// <summary>Sends an in-app event with its values (an empty map for none).</summary>
    public static void SendEvent(string eventName, IReadOnlyDictionary<string, string> values)
    {
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        ArgumentNullException.ThrowIfNull(values);
        SdkBackend.Write(Name, "sendEvent", ("name", eventName), ("values", ToFields(values)));
    }

    /// <summary>Records ad revenue with extra parameters (an empty map for none).</summary>
    public static void LogAdRevenue(AdRevenueData data, IReadOnlyDictionary<string, string> additionalParameters)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(additionalParameters);
        SdkBackend.Write(
            Name, "logAdRevenue", ("monetizationNetwork", data.MonetizationNetwork),
            ("mediationNetwork", data.MediationNetwork.ToString()), ("revenue", data.Revenue),
            ("currency", data.CurrencyCode), ("parameters", ToFields(additionalParameters)));
    }

    private static (string, object?)[] ToFields(IReadOnlyDictionary<string, string> values)
    {
        var fields = new (string, object?)[values.Count];
        var i = 0;
        foreach (var pair in values)
        {
            fields[i++] = (pair.Key, pair.Value);
        }
        return fields;
    }
}
