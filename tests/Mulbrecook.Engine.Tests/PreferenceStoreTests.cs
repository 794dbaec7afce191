/*
 * Tests PreferenceStore, a typed key-value store that keeps its values in memory and hands them to
 * a backend on Flush. Types, defaults, deletion and the dirty flag are checked against
 * MemoryPreferenceBackend, whose SaveCount and Saved show what a flush passed on. The tests that
 * need real files use FilePreferenceBackend in a TempFolder: they write, flush, then open a second
 * store on the same folder, so that the value read has to come from disk.
 */
using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Tests.Support;

namespace Mulbrecook.Engine.Tests;

public sealed class PreferenceStoreTests
{
    /// <summary>
    /// Builds a store whose log lines land in the list handed out. A test passes its own backend
    /// when it has to inspect or seed it; otherwise each store gets a fresh, empty one.
    /// </summary>
    private static PreferenceStore Store(out List<string> log, MemoryPreferenceBackend? backend = null)
    {
        var lines = new List<string>();
        log = lines;
        return new PreferenceStore(backend ?? new MemoryPreferenceBackend(), lines.Add);
    }

    [Fact]
    public void Each_type_reads_back_what_was_written()
    {
        var store = Store(out _);
        store.SetInt("coins", 1250);
        store.SetFloat("volume", 0.35f);
        store.SetString("name", "Chef ☺");
        Assert.Equal(1250, store.GetInt("coins"));
        Assert.Equal(0.35f, store.GetFloat("volume"));
        Assert.Equal("Chef ☺", store.GetString("name"));
        Assert.True(store.HasKey("coins"));
        Assert.Equal(PreferenceKind.Float, store.TryGet("volume")!.Value.Kind);
    }

    /// <summary>
    /// Reads do not convert between types: the integer 7 read as a float gives -1, and the text "7"
    /// read as an integer gives -1 as well. The "absent" case matches no switch label, so nothing
    /// is written and each read falls back.
    /// </summary>
    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("text")]
    [InlineData("absent")]
    public void A_key_read_as_another_type_or_absent_reads_the_default(string writtenAs)
    {
        var store = Store(out _);
        switch (writtenAs)
        {
            case "int":
                store.SetInt("k", 7);
                break;
            case "float":
                store.SetFloat("k", 7.5f);
                break;
            case "text":
                store.SetString("k", "7");
                break;
        }

        Assert.Equal(writtenAs == "int" ? 7 : -1, store.GetInt("k", -1));
        Assert.Equal(writtenAs == "float" ? 7.5f : -1f, store.GetFloat("k", -1f));
        Assert.Equal(writtenAs == "text" ? "7" : "none", store.GetString("k", "none"));
        Assert.Equal(writtenAs == "int" ? 7 : 0, store.GetInt("k"));
        Assert.Equal(writtenAs == "text" ? "7" : string.Empty, store.GetString("k"));
        // The key counts as present whatever type it holds, even where a read of another type has
        // just returned the default.
        Assert.Equal(writtenAs != "absent", store.HasKey("k"));
    }

    [Fact]
    public void Writing_another_type_replaces_the_value()
    {
        var store = Store(out _);
        store.SetInt("k", 3);
        store.SetString("k", "three");
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal("three", store.GetString("k"));
    }

    [Fact]
    public void Deleting_a_key_removes_it_and_marks_the_store_dirty()
    {
        var store = Store(out _);
        store.SetInt("a", 1);
        // The flush clears the dirty flag left by SetInt, so a later change of the flag can only
        // come from a delete.
        store.Flush();
        Assert.False(store.IsDirty);

        // Deleting a key that is not there changes nothing, so the store must not ask for another
        // save.
        store.DeleteKey("missing");
        Assert.False(store.IsDirty);
        store.DeleteKey("a");
        Assert.True(store.IsDirty);
        Assert.False(store.HasKey("a"));
        Assert.Null(store.TryGet("a"));
    }

    [Fact]
    public void Writes_stay_in_memory_until_a_flush_saves_the_whole_store()
    {
        var backend = new MemoryPreferenceBackend();
        var store = Store(out _, backend);
        store.SetInt("a", 1);
        store.SetString("b", "x");
        Assert.Equal(0, backend.SaveCount);
        Assert.Empty(backend.Saved);

        Assert.True(store.Flush());

        Assert.Equal(1, backend.SaveCount);
        Assert.Equal(1, store.FlushCount);
        Assert.Equal(1, backend.Saved["a"].IntValue);
        Assert.Equal("x", backend.Saved["b"].TextValue);
        // What was saved must be a snapshot: a later write in the store may not show up in the
        // backend before the next flush.
        store.SetInt("a", 2);
        Assert.Equal(1, backend.Saved["a"].IntValue);
    }

    [Fact]
    public void A_new_store_starts_with_what_the_backend_saved()
    {
        var backend = new MemoryPreferenceBackend();
        // The value has to be seeded before the store is built, since the store takes over the
        // saved values at its start. Loading them does not count as a change, so the store is
        // clean.
        backend.Seed("level", PreferenceValue.Of(4));
        var store = Store(out _, backend);
        Assert.Equal(4, store.GetInt("level"));
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void A_flush_that_cannot_write_is_logged_and_keeps_the_values_for_the_next_flush()
    {
        using var folder = new TempFolder();
        var dir = folder.File("data");
        var backend = new FilePreferenceBackend(dir);
        var log = new List<string>();
        var store = new PreferenceStore(backend, log.Add);
        store.SetInt("coins", 9);
        // A plain file now takes the folder's path, which makes the save fail. This delete is not
        // recursive and so needs the folder to exist and be empty, which also means that SetInt
        // must not have written anything to it.
        Directory.Delete(dir);
        File.WriteAllText(dir, "a file where the folder was");

        Assert.False(store.Flush());
        Assert.Contains(log, l => l.StartsWith("ERROR preferences could not be saved", StringComparison.Ordinal));
        Assert.True(store.IsDirty);
        Assert.Equal(9, store.GetInt("coins"));

        // With the folder back, the same store flushes again without a new SetInt, so the 9 can
        // only come from the values kept after the failure.
        File.Delete(dir);
        Directory.CreateDirectory(dir);
        Assert.True(store.Flush());
        Assert.Equal(9, new PreferenceStore(new FilePreferenceBackend(dir), _ => { }).GetInt("coins"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void Integers_survive_the_file_exactly(int value)
    {
        using var folder = new TempFolder();
        var store = new PreferenceStore(new FilePreferenceBackend(folder.Path), _ => { });
        store.SetInt("k", value);
        store.Flush();
        // The default 12345 is none of the tested values, so a key lost in the file cannot pass
        // for a stored 0.
        Assert.Equal(value, new PreferenceStore(new FilePreferenceBackend(folder.Path), _ => { }).GetInt("k", 12345));
    }

    /// <summary>
    /// The patterns are zero, negative zero, 0.1f, the smallest subnormal, float.MaxValue and
    /// negative infinity. They are given and compared as bits because negative zero equals zero as
    /// a float, so a lost sign would go unnoticed.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(int.MinValue)]
    [InlineData(0x3DCCCCCD)]
    [InlineData(1)]
    [InlineData(0x7F7FFFFF)]
    [InlineData(unchecked((int)0xFF800000))]
    public void Floats_survive_the_file_bit_for_bit(int bits)
    {
        var value = BitConverter.Int32BitsToSingle(bits);
        using var folder = new TempFolder();
        var store = new PreferenceStore(new FilePreferenceBackend(folder.Path), _ => { });
        store.SetFloat("k", value);
        store.Flush();
        var back = new PreferenceStore(new FilePreferenceBackend(folder.Path), _ => { }).GetFloat("k", 12345f);
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(back));
    }

    /// <summary>
    /// The cases hold characters that a text format may need to escape or encode: quotes,
    /// backslashes, line ends, separators, angle brackets and characters beyond ASCII. The second
    /// key puts some of them into the name as well.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("plain")]
    [InlineData("quote \" backslash \\ slash /")]
    [InlineData("lines\nand\ttabs\r\n")]
    [InlineData("0,0,1,2,3;2,2,0")]
    [InlineData("émoji 🍔 and 汉字")]
    [InlineData("<color=green>x</color>")]
    public void Texts_survive_the_file_exactly(string value)
    {
        using var folder = new TempFolder();
        var store = new PreferenceStore(new FilePreferenceBackend(folder.Path), _ => { });
        store.SetString("k", value);
        store.SetString("key with \"odd\" ☺ name", value);
        store.Flush();
        var back = new PreferenceStore(new FilePreferenceBackend(folder.Path), _ => { });
        Assert.Equal(value, back.GetString("k", "default"));
        Assert.Equal(value, back.GetString("key with \"odd\" ☺ name", "default"));
    }
}
