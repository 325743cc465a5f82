using Engine.Logging;
using Engine.Storage;

// Writes an ever-growing counter into the preference store until it is killed.
// Prints "ready N" once the store is open (N = the counter it found), then each value after its write returned.
// Plain mode writes "counter" then "echo" as two writes; batch mode writes the keys a day's end changes
// ("level", "Round", "DataGame_") in one batch. Change mode (run as another user) opens the store, prints
// "coins N persisting B", adds 1000 coins and a name, prints "done" and exits.
var batch = args.Length == 2 && args[0] == "batch";
if (args.Length == 2 && args[0] == "change")
{
    var opened = new FilePreferenceStore(args[1], Log.Null);
    var coins = opened.GetInt("coins");
    Console.WriteLine($"coins {coins} persisting {opened.IsPersisting}");
    opened.SetInt("coins", coins + 1000);
    opened.SetString("name", "Ann");
    Console.WriteLine("done");
    return 0;
}

if (args.Length != 1 && !batch)
{
    Console.Error.WriteLine("usage: PrefsKillProbe [batch|change] <data folder>");
    return 2;
}

var store = new FilePreferenceStore(args[^1], Log.Null);
var counter = store.GetInt(batch ? "level" : "counter", 0);
var stdout = Console.Out;
stdout.WriteLine($"ready {counter}");
stdout.Flush();
while (true)
{
    counter++;
    if (batch)
    {
        using (PreferenceBatch.Begin(store))
        {
            store.SetInt("level", counter);
            store.SetInt("Round", counter % 3);
            store.SetString("DataGame_", $"{{\"Level\":{counter}}}");
        }
    }
    else
    {
        store.SetInt("counter", counter);
        store.SetString("echo", $"value {counter}");
    }

    stdout.WriteLine(counter);
    stdout.Flush();
}
