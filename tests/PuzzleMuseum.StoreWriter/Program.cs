using PuzzleMuseum.Engine;
using PuzzleMuseum.StoreWriter;

// Usage: PuzzleMuseum.StoreWriter DIRECTORY COUNT
// Writes step after step; after both writes of step i have returned it prints "ok i".
if (args.Length != 2 || !int.TryParse(args[1], out int count) || count < 0)
{
    Console.Error.WriteLine("usage: PuzzleMuseum.StoreWriter DIRECTORY COUNT");
    return 2;
}
var opening = SqlitePreferenceStore.Open(args[0]);
using var store = opening.Store;
var stdout = Console.Out;
for (int i = 0; i < count; i++)
{
    var (kind, value) = WrittenValues.ValueFor(i);
    if (!store.Set(WrittenValues.KeyFor(i), kind, value) || !store.Set(WrittenValues.LastKey, PreferenceKind.Int, i))
    {
        Console.Error.WriteLine($"write {i} refused");
        return 1;
    }
    stdout.WriteLine($"ok {i}");
    stdout.Flush();
}
return 0;
