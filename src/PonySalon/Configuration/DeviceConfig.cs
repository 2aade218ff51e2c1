using System.Text.Json;
using PonySalon.Engine.Platform;

namespace PonySalon.Configuration;

/// <summary>
/// The "deviceProfile" value: "desktop", "android", or an object naming a simulated phone's memory and
/// system text, e.g. <c>{"platform": "android", "memoryMegabytes": 1024, "system": "Android OS 8.1.0 / API-27"}</c>,
/// so the ad layer's device rules can be run.
/// </summary>
public sealed record DeviceConfig(string Platform = "desktop", int? MemoryMegabytes = null, string? System = null)
{
    private static readonly string[] Platforms = ["desktop", "android"];

    /// <summary>The device the game is told it runs on.</summary>
    public DeviceProfile ToProfile()
    {
        if (Platform != "android")
        {
            var machine = DeviceProfile.ThisMachine;
            return machine with
            {
                SystemMemoryMegabytes = MemoryMegabytes ?? machine.SystemMemoryMegabytes,
                OperatingSystem = System ?? machine.OperatingSystem,
            };
        }
        var phone = DeviceProfile.Android(memoryMegabytes: MemoryMegabytes ?? 3072);
        return System is null ? phone : phone with { OperatingSystem = System };
    }

    internal static DeviceConfig? Read(JsonProperty property, ConfigSection root)
    {
        if (property.Value.ValueKind == JsonValueKind.String)
        {
            return root.Choice(property, Platforms) is { } platform ? new DeviceConfig(platform) : null;
        }
        var section = root.Child(property.Name);
        var device = new DeviceConfig();
        foreach (var value in section.Properties(property.Value, root.Key(property)))
        {
            device = value.Name switch
            {
                "platform" => section.Choice(value, Platforms) is { } p ? device with { Platform = p } : device,
                "memoryMegabytes" => section.Integer(value, 1, 1 << 20) is { } m ? device with { MemoryMegabytes = (int)m } : device,
                "system" => section.Text(value) is { } s ? device with { System = s } : device,
                _ => section.Unknown(value, device),
            };
        }
        return device;
    }
}
