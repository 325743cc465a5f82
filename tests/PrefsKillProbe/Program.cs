using Engine.Logging;
using Engine.Storage;

// Writes an ever-growing counter into the preference store until it is killed.
// Prints "ready N" once the store is open (N = the counter it found), then each value after its write returned.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PrefsKillProbe <data folder>");
    return 2;
}

var store = new FilePreferenceStore(args[0], Log.Null);
var counter = store.GetInt("counter", 0);
var stdout = Console.Out;
stdout.WriteLine($"ready {counter}");
stdout.Flush();
while (true)
{
    counter++;
    store.SetInt("counter", counter);
    store.SetString("echo", $"value {counter}");
    stdout.WriteLine(counter);
    stdout.Flush();
}
