using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Storage;

// Saves a store over and over until it is killed, so a test can kill it mid-save and check what survives.
// Every save is one generation: the keys "k0".."k{count-1}" all hold the generation, "count" says how many there
// are (it varies so the file grows and shrinks), and a float and a string repeat the generation in their own types.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: LullabyLane.StoreCrashProbe DATA_FOLDER");
    return 2;
}

var store = new KeyValueStore(args[0], new EngineLog(null));
int generation = store.GetInt("generation");
bool announced = false;
while (true)
{
    generation++;
    int count = 50 + generation * 37 % 400;
    store.DeleteAll();
    store.SetInt("generation", generation);
    store.SetInt("count", count);
    store.SetFloat("half", generation * 0.5f);
    store.SetString("label", $"generation {generation}");
    for (int i = 0; i < count; i++) store.SetInt($"k{i}", generation);
    store.Save();
    if (announced) continue;
    // Told once, after the first whole save of this run, so the test knows what it may expect at the least.
    if (!File.Exists(store.FilePath)) return 1;
    Console.WriteLine($"saved {generation}");
    announced = true;
}
