using System.Globalization;
using Reachout.Engine.Storage;

// Usage: Reachout.StoreCrashProbe <store file>
// Opens the store, then forever: bumps "generation", rewrites every "slot*" key with the new
// generation, saves, and prints the generation once the save has returned.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Reachout.StoreCrashProbe <store file>");
    return 2;
}

var store = new KeyValueStore(args[0]);
if (store.SetAsideFiles.Count > 0 || store.LoadReport == StoreLoadReport.EmptyAfterDamage)
{
    Console.Error.WriteLine($"damaged store on open: {store.LoadReport}");
    return 3;
}

int generation = int.TryParse(store.GetString("generation"), CultureInfo.InvariantCulture, out var last) ? last : 0;
string padding = new('x', 2000);
Console.Out.Flush();
while (true)
{
    generation++;
    string tag = generation.ToString(CultureInfo.InvariantCulture);
    store.SetString("generation", tag);
    for (int slot = 0; slot < 64; slot++)
        store.SetString($"slot{slot:D2}", $"{tag}:{padding}");
    store.Save();
    Console.WriteLine(tag);
    Console.Out.Flush();
}
