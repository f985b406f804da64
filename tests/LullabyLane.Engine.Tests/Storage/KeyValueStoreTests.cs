/*
 * Checks that KeyValueStore keeps ints, floats and strings across restarts and survives damaged
 * files, blocked paths and failed saves. A test usually opens a store on a temporary folder, sets
 * values and saves, then opens a second store on the same folder to stand for a restart. Many
 * tests tamper with the files in between, then look at three things: the values read, the files
 * set aside in the folder and the lines logged. Stores made by Open share one log, so its counts
 * cover every such store in the test.
 */
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Storage;
using LullabyLane.Engine.Tests.Support;

namespace LullabyLane.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the folder and the log start
    /// empty every time and Dispose removes that case's files.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A second call reads what is on disk at that moment; changes that an earlier store has not
    /// saved are not seen.
    /// </summary>
    private KeyValueStore Open() => new(_folder.Path, _log);

    private string StorePath => _folder.Combine(KeyValueStore.FileName);

    /// <summary>
    /// The values sit at the edges of each type: the int limits, floats that lose digits if written
    /// too short, NaN and infinity, for which JSON has no number, a whole-valued float that could
    /// pass for an int, and text that needs escaping.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(0)]
    [InlineData(0.1f)]
    [InlineData(-1e-30f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(2f)]
    [InlineData("")]
    [InlineData("quote \" backslash \\ newline \n tab \t")]
    [InlineData("Ünïcødé 🍼 こんにちは")]
    public void Each_type_reads_back_exactly_after_a_restart(object value)
    {
        var store = Open();
        switch (value)
        {
            case int i: store.SetInt("key", i); break;
            case float f: store.SetFloat("key", f); break;
            case string s: store.SetString("key", s); break;
        }
        store.Save();

        var reopened = Open();
        object read = value switch
        {
            int => reopened.GetInt("key", 12345),
            float => reopened.GetFloat("key", 12345f),
            _ => reopened.GetString("key", "absent"),
        };
        // Both sides are boxed, so the type must match as well as the value. NaN passes because
        // Equals, unlike ==, treats it as equal to itself.
        Assert.Equal(value, read);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_getter_of_another_type_gives_its_default_before_and_after_a_restart()
    {
        var store = Open();
        store.SetInt("int", 3);
        store.SetFloat("float", 2f);
        store.SetString("string", "4");
        store.SetInt("retyped", 1);
        store.SetString("retyped", "now text");
        store.Save();

        // The same checks run on the live store and on a reopened one, so the type must be held in
        // memory and also written to the file: 2f must not come back as an int, nor "4" as a
        // number.
        foreach (var s in new[] { store, Open() })
        {
            Assert.Equal(-1f, s.GetFloat("int", -1f));
            Assert.Equal("d", s.GetString("int", "d"));
            Assert.Equal(-1, s.GetInt("float", -1));
            Assert.Equal("d", s.GetString("float", "d"));
            Assert.Equal(-1, s.GetInt("string", -1));
            Assert.Equal(-1f, s.GetFloat("string", -1f));
            // A key has one type at a time: setting text removed the int 1 stored under the same
            // name, so the int getter falls to its default.
            Assert.Equal(-1, s.GetInt("retyped", -1));
            Assert.Equal("now text", s.GetString("retyped"));
        }
    }

    [Fact]
    public void Deleted_keys_are_gone_and_stay_gone_after_a_restart()
    {
        var store = Open();
        Assert.False(store.HasKey("a"));
        store.SetInt("a", 1);
        store.SetFloat("b", 1f);
        store.SetString("c", "x");
        Assert.True(store.HasKey("a"));

        // The delete comes before the first save, so "a" must not reach the file; DeleteAll
        // further down covers keys that are already on disk.
        store.DeleteKey("a");
        store.Save();
        var reopened = Open();
        Assert.False(reopened.HasKey("a"));
        Assert.Equal(7, reopened.GetInt("a", 7));
        Assert.True(reopened.HasKey("b"));

        reopened.DeleteAll();
        reopened.Save();
        var emptied = Open();
        Assert.False(emptied.HasKey("b"));
        Assert.False(emptied.HasKey("c"));
    }

    [Fact]
    public void Save_writes_only_when_something_changed()
    {
        var store = Open();
        store.Save();
        Assert.False(File.Exists(StorePath));
        // Removing what is not there leaves nothing to save, so the count stays at 0 and no file
        // appears.
        store.DeleteKey("absent");
        store.DeleteAll();
        store.Save();
        Assert.Equal(0, store.WriteCount);

        store.SetInt("a", 1);
        store.SetFloat("b", float.NaN);
        store.Save();
        store.Save();
        Assert.Equal(1, store.WriteCount);

        // Setting what is already there is no change.
        store.SetInt("a", 1);
        // NaN != NaN is true, so a plain comparison of old and new value would see a change here
        // and write again.
        store.SetFloat("b", float.NaN);
        store.Save();
        Assert.Equal(1, store.WriteCount);

        store.SetInt("a", 2);
        store.Save();
        Assert.Equal(2, store.WriteCount);

        // Loading does not count as a change, and WriteCount belongs to the store object, so it
        // starts from 0 here.
        var reopened = Open();
        reopened.Save();
        Assert.Equal(0, reopened.WriteCount);
    }

    /// <summary>
    /// Each entry condemns the file as a whole: text that is not JSON or is cut short, JSON of
    /// another shape, and a version that differs or is absent. The last nests objects deep under
    /// one key; a shallow object, as in OddValues, costs just its key.
    /// </summary>
    public static TheoryData<string> CorruptContents => new()
    {
        "this is not json",
        "",
        "null",
        "[1, 2, 3]",
        """{"version":1,"ints":{"coins":5},"floats":{},"strings":{""",
        """{"version":2,"ints":{},"floats":{},"strings":{}}""",
        """{"ints":{"coins":5},"floats":{},"strings":{}}""",
        """{"version":1,"ints":{"a":{"b":{"c":{"d":{"e":{"f":{"g":{"h":1}}}}}}}}}""",
    };

    [Theory]
    [MemberData(nameof(CorruptContents))]
    public void A_corrupt_file_is_set_aside_and_the_store_starts_empty(string contents)
    {
        File.WriteAllText(StorePath, contents);

        var store = Open();

        Assert.False(store.HasKey("coins"));
        // The bad file is moved, not copied: its bytes turn up under the new name and nothing is
        // left at the old one.
        string aside = Assert.Single(Directory.GetFiles(_folder.Path, KeyValueStore.FileName + ".corrupt-*"));
        Assert.Equal(contents, File.ReadAllText(aside));
        Assert.False(File.Exists(StorePath));
        string line = Assert.Single(_log.Lines);
        Assert.StartsWith("error: ", line);
        Assert.Contains(aside, line);

        // After the reset the store must work as usual, and the second opening must add no further
        // line to the log.
        store.SetInt("coins", 9);
        store.Save();
        Assert.Equal(9, Open().GetInt("coins"));
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void A_second_corruption_does_not_overwrite_the_first_set_aside_file()
    {
        File.WriteAllText(StorePath, "first");
        Open();
        File.WriteAllText(StorePath, "second");
        Open();

        // The order in which the folder lists its files is not fixed, so the contents are sorted
        // before comparing.
        var kept = Directory.GetFiles(_folder.Path, KeyValueStore.FileName + ".corrupt-*").Select(File.ReadAllText).Order();
        Assert.Equal(["first", "second"], kept);
    }

    [Fact]
    public void A_leftover_temp_file_is_removed_and_the_saved_contents_load()
    {
        var store = Open();
        store.SetInt("coins", 40);
        store.Save();
        // This is what a save interrupted halfway leaves behind: a cut temp file beside a complete
        // main file. The main file must win, and the leftover is no error.
        string temp = AtomicFile.TempPathFor(StorePath);
        File.WriteAllText(temp, """{"version":1,"ints":{"co""");

        var reopened = Open();

        Assert.Equal(40, reopened.GetInt("coins"));
        Assert.False(File.Exists(temp));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void A_failed_save_keeps_the_changes_for_the_next_save()
    {
        string data = _folder.Combine("data");
        // The data folder does not exist yet and opening the store does not need it, which lets
        // the test put a plain file in its place below.
        var store = new KeyValueStore(data, _log);
        var failures = new List<string>();
        store.SaveFailed += failures.Add;
        store.SetInt("coins", 5);
        // A file where the data folder should be fails the save whoever runs it (even root, whom permissions do not stop).
        File.WriteAllText(data, "");

        // The window saves every few seconds: a folder that stays unwritable is said once, not at every try.
        Assert.False(store.Save());
        store.SetInt("coins", 6);
        Assert.False(store.Save());

        Assert.Single(_log.Errors);
        Assert.Single(failures);
        Assert.Equal(6, store.GetInt("coins"));

        // Nothing is set after the obstacle goes, so this save succeeds with 6 only if the failed
        // ones left the change pending. The recovery is logged, but not as an error, so the error
        // count stays at 1.
        File.Delete(data);
        Assert.True(store.Save());
        Assert.Equal(6, new KeyValueStore(data, _log).GetInt("coins"));
        Assert.Single(_log.Errors);
        Assert.Contains("again, after 2 failed saves", _log.Lines[^1]);
    }

    /// <summary>
    /// Each fragment is pasted into the ints section, and some close that section and open another.
    /// 1e12 is whole but beyond an int, and 1e39 is beyond the largest float, about 3.4e38.
    /// </summary>
    public static TheoryData<string, string?> OddValues => new()
    {
        // The Coins entry of an otherwise good file, and what its line must say (null: nothing is wrong).
        { """ "Coins":"5" """, "\"Coins\" holds \"5\", not a whole number" },
        { """ "Coins":5.5 """, "\"Coins\" holds 5.5, not a whole number" },
        { """ "Coins":null """, "\"Coins\" holds null, not a whole number" },
        { """ "Coins":1e12 """, "\"Coins\" holds 1e12, not a whole number" },
        { """ "Coins":{"x":1} """, "\"Coins\" holds an object, not a whole number" },
        { """ "Coins":40, "Coins":2147483647 """, "\"Coins\" is stored twice; the first, 40, was kept" },
        { """ "Coins":40 }, "ints":{ "Other":1 """, "the section \"ints\" appears twice" },
        { """ "Coins":40 }, "floats":{ "Coins":2.5 """, "\"Coins\" is stored twice" },
        { """ "Coins":40 }, "floats":{ "Speed":1e39 """, "\"Speed\" holds 1e39, not a number" },
        { """ "Coins":40 }, "strings": 7, "floats":{ "Other":1 """, "the section \"strings\" is 7, not a set of keys" },
        { """ "Coins":40 """, null },
    };

    [Theory]
    [MemberData(nameof(OddValues))]
    public void A_value_that_cannot_be_read_costs_only_its_own_key_and_is_kept_aside(string coins, string? problem)
    {
        // The text after the fragment closes whichever section is open. With a fragment that opens
        // "floats", the Volume section is the second of that name, and its key must still be read.
        string contents = """{"version":1,"ints":{"LevelNo":3,""" + coins + """},"floats":{"Volume":0.5}}""";
        File.WriteAllText(StorePath, contents);

        var store = Open();

        Assert.Equal(3, store.GetInt("LevelNo"));
        Assert.Equal(0.5f, store.GetFloat("Volume"));
        int readCoins = store.GetInt("Coins", -1);
        // 40 comes back where a good value was stored first, and the default -1 where the entry
        // could not be read.
        Assert.True(readCoins is 40 or -1, $"Coins read as {readCoins}");
        if (problem is null)
        {
            Assert.Empty(_log.Lines);
            return;
        }
        // One file can give several errors, such as a repeated section and a repeated key, so the
        // expected one is searched for among them.
        Assert.Contains(_log.Errors, line => line.Contains(problem));
        string copy = Assert.Single(Directory.GetFiles(_folder.Path, KeyValueStore.FileName + ".corrupt-*"));
        Assert.Equal(contents, File.ReadAllText(copy));
        Assert.Contains(copy, _log.Errors[0]);

        // The next save writes a clean file, which reads without a word.
        store.Save();
        // Counted after the save, so that the comparison covers just the lines of the reopening.
        var before = _log.Lines.Count;
        Assert.Equal(3, Open().GetInt("LevelNo"));
        Assert.Equal(before, _log.Lines.Count);
    }

    /// <summary>
    /// These are the names a save works with: the temp file, the previous copy and the store
    /// itself. The temp name comes twice, once blocked by a folder and once by a pipe.
    /// </summary>
    public static TheoryData<string> SaveNames => new() { "store.json.tmp", "store.json.previous", "store.json", "a pipe at store.json.tmp" };

    [Theory]
    [MemberData(nameof(SaveNames))]
    public async Task Something_other_than_a_file_at_a_name_the_save_uses_moves_aside_and_the_save_goes_through(string obstacle)
    {
        var store = Open();
        store.SetInt("coins", 1);
        store.Save();
        // The second value gives the next save something to write; without a change it would skip
        // the disk and not meet the obstacle.
        store.SetInt("coins", 2);
        string path = _folder.Combine(obstacle.Replace("a pipe at ", ""));
        if (obstacle.StartsWith("a pipe")) Fifo.Make(path);
        else
        {
            if (File.Exists(path)) File.Delete(path);
            // The inner folder makes the obstacle non-empty, so a plain non-recursive delete could
            // not clear it. A file from the first save has to go before a folder can take its
            // name.
            Directory.CreateDirectory(Path.Combine(path, "inside"));
        }

        // Opening a pipe to write waits for a reader: the save would never return.
        await Task.Run(store.Save).WaitAsync(TimeSpan.FromMinutes(1));

        Assert.Equal(2, Open().GetInt("coins"));
        string line = Assert.Single(_log.Errors);
        Assert.Contains(path, line);
        // Looks for entries rather than files, since what was moved may be a folder.
        Assert.Single(Directory.GetFileSystemEntries(_folder.Path, Path.GetFileName(path) + ".in-the-way-*"));
    }

    [Fact]
    public void A_folder_at_the_stores_name_at_start_is_set_aside_and_the_previous_save_taken()
    {
        var store = Open();
        store.SetInt("coins", 7);
        store.Save();
        // Two saves are needed: the second moves 7 to the previous copy and puts 8 in the main
        // file. With the main file gone, 7 is what remains.
        store.SetInt("coins", 8);
        store.Save();
        File.Delete(StorePath);
        Directory.CreateDirectory(StorePath);

        var reopened = Open();

        Assert.Equal(7, reopened.GetInt("coins"));
        Assert.Contains("is a folder", Assert.Single(_log.Errors));
        Assert.Single(Directory.GetDirectories(_folder.Path, KeyValueStore.FileName + ".corrupt-*"));
    }

    public static TheoryData<string> OddFiles => new() { "a pipe", "a link to an endless device" };

    [Theory]
    [MemberData(nameof(OddFiles))]
    public async Task A_store_that_is_not_a_regular_file_is_not_read_and_the_game_starts_fresh(string odd)
    {
        // Pipes and /dev/zero exist on Unix-like systems, so these cases need one to run.
        if (odd == "a pipe") Fifo.Make(StorePath);
        else File.CreateSymbolicLink(StorePath, "/dev/zero");

        // Opening a pipe for reading waits for a writer; reading the device never ends: either way no start.
        var store = await Task.Run(Open).WaitAsync(TimeSpan.FromMinutes(1));

        Assert.False(store.HasKey("coins"));
        Assert.Contains("is not a regular file", Assert.Single(_log.Errors));
        store.SetInt("coins", 3);
        store.Save();
        // Reading 3 back shows that the save put a regular file at this name, in place of the pipe
        // or link.
        Assert.Equal(3, Open().GetInt("coins"));
    }

    [Fact]
    public void An_unreadable_store_falls_back_to_the_previous_save_before_starting_fresh()
    {
        var store = Open();
        store.SetInt("coins", 1);
        store.Save();
        store.SetInt("coins", 2);
        store.Save();
        // Cuts the main file, which holds 2, while the previous copy with 1 stays whole.
        File.WriteAllText(StorePath, """{"version":1,"ints":{"co""");

        var reopened = Open();

        Assert.Equal(1, reopened.GetInt("coins"));
        Assert.Contains("went back to the previous save", Assert.Single(_log.Errors));
        Assert.Single(Directory.GetFiles(_folder.Path, KeyValueStore.FileName + ".corrupt-*"));
        // The next save puts a good file back in the main place.
        reopened.Save();
        // Going back to the previous save counts as a change, so the save above writes although
        // nothing was set. This store logs elsewhere, leaving _log to the stores under test.
        Assert.Equal(1, new KeyValueStore(_folder.Path, new MemoryLog()).GetInt("coins"));

        // With both unreadable there is nothing left to go back to; both are kept for inspection.
        File.WriteAllText(StorePath, "bad");
        File.WriteAllText(AtomicFile.PreviousPathFor(StorePath), "bad too");
        Assert.False(Open().HasKey("coins"));
        // One file from the first half of the test and two from here. The pattern is wider than
        // before because the previous copy is set aside under its own name.
        Assert.Equal(3, Directory.GetFiles(_folder.Path, "*.corrupt-*").Length);
        Assert.Contains("started with an empty store", _log.Errors[^2]);
        Assert.Contains("is unreadable too", _log.Errors[^1]);
    }
}
