using PonySalon.Engine.Storage;

// Writes keys into a store file as fast as it can, acknowledging each committed write on standard
// output, until it is killed. The store's crash tests read the acknowledgements and then check the file.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PonySalon.SettingsWriter STORE_FILE");
    return 2;
}
using var store = SqliteSettingsBackend.Open(args[0]);
for (var i = 0; ; i++)
{
    store.SetInt($"key{i % 500}", i);
    store.SetString("last", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
    Console.Out.WriteLine(i);
    Console.Out.Flush();
}
