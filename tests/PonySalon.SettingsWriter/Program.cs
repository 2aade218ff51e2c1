using System.Globalization;
using PonySalon.Engine;
using PonySalon.Engine.Storage;

// Writes settings as fast as it can and prints one line per write once it has been committed:
// "int KEY VALUE" or "text KEY VALUE". Every key only ever gets larger values, so the test can
// tell an acknowledged value from a later one. Runs until killed, or until standard input closes
// (the test that started it is gone).
if (args.Length != 2 || !int.TryParse(args[1], CultureInfo.InvariantCulture, out var round))
{
    Console.Error.WriteLine("usage: PonySalon.SettingsWriter STORE-FILE ROUND");
    return 2;
}

Debug.AddSink(new ConsoleLogSink());
new Thread(() =>
{
    Console.In.ReadToEnd();
    Environment.Exit(0);
}) { IsBackground = true }.Start();

using var store = new SettingsBackend(TimeProvider.System);
store.Open(args[0]);
for (var step = 0; step < 1_000_000; step++)
{
    var stepKey = $"round{round}.step{step}";
    store.SetInt(stepKey, step);
    Console.WriteLine($"int {stepKey} {step}");

    var counter = round * 1_000_000 + step;
    store.SetInt("counter", counter);
    Console.WriteLine($"int counter {counter}");

    var last = $"{round:D3}-{step:D7}";
    store.SetString("last", last);
    Console.WriteLine($"text last {last}");
}
return 0;
