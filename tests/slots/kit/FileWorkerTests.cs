/*
 * Checks the kit's file storage, and its small helpers for text, preferences and debug output.
 * xUnit builds a new FileWorkerTests for each case, so each gets a temporary folder of its own, a
 * FileWorker bound to it and a log to inspect, and Dispose removes the folder afterwards. Where a
 * test needs a damaged file or a blocked name, it goes round the worker and prepares the disk
 * itself through PathOf.
 */
using Ulvanta.Slots.Kit.Util;

namespace Ulvanta.Tests.Slots.Kit;

public sealed class FileWorkerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so folder and log exist by the time
    /// FileWorker receives them.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("kit-files").FullName;
    readonly FileWorker files;
    readonly TestLog log = new();

    public FileWorkerTests() => files = new FileWorker(folder, log);

    /// <summary>
    /// Recursive, because tests leave files and subfolders behind and a plain delete fails on a
    /// folder that is not empty.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Record equality compares Days by reference, so a loaded copy would not equal the saved one;
    /// the tests use Equivalent, which compares contents.
    /// </summary>
    sealed record Save(string Name, int Coins, List<int> Days);

    [Fact]
    public void Text_is_written_appended_and_read_back_and_a_missing_file_reads_as_nothing()
    {
        Assert.Equal("", files.ReadText("none.txt"));
        // The notes folder does not exist yet, so writing has to create it.
        files.WriteText("notes/log.txt", "first\n");
        // The tick is not ASCII, so it comes back intact only if appending and reading agree on
        // the encoding.
        files.AppendText("notes/log.txt", "second ✓");
        Assert.Equal("first\nsecond ✓", files.ReadText("notes/log.txt"));
        files.WriteText("notes/log.txt", "over");
        Assert.Equal("over", files.ReadText("notes/log.txt"));

        Assert.True(files.Delete("notes/log.txt"));
        // Deleting what is already gone answers false and does not throw.
        Assert.False(files.Delete("notes/log.txt"));
        Assert.Equal("", files.ReadText("notes/log.txt"));
    }

    [Fact]
    public void Objects_come_back_whole_from_json_and_from_the_binary_form()
    {
        var saved = new Save("Ana", 1_250, [1, 2, 3]);
        files.SaveJson("save.json", saved);
        // Looking at the raw text pins the stored form: the property's own name, no blanks and no
        // digit grouping.
        Assert.Contains("\"Coins\":1250", files.ReadText("save.json"));
        Assert.Equivalent(saved, files.LoadJson<Save>("save.json"));

        Assert.True(files.SaveBinary("save.bin", saved));
        Assert.Equivalent(saved, files.LoadBinary<Save>("save.bin"));
        Assert.Null(files.LoadBinary<Save>("missing.bin"));

        // A file of another kind, or one cut short, is not taken for a saved object.
        files.WriteText("other.bin", "{\"Name\":\"Eve\"}");
        Assert.Null(files.LoadBinary<Save>("other.bin"));
        // The first 12 bytes are a true beginning of a saved file, so this reaches the case where
        // the data ends early, while other.bin is wrong from its start.
        File.WriteAllBytes(files.PathOf("cut.bin"), File.ReadAllBytes(files.PathOf("save.bin"))[..12]);
        Assert.Null(files.LoadBinary<Save>("cut.bin"));
    }

    [Fact]
    public void A_failed_binary_save_says_so_and_logs_its_error_line()
    {
        // A folder standing under the target name makes writing a file there fail.
        Directory.CreateDirectory(files.PathOf("taken"));
        Assert.False(files.SaveBinary("taken", new Save("Ana", 1, [])));
        Assert.Contains(log.Lines, line => line.Contains(FileWorker.SaveError));
    }

    [Theory]
    [InlineData("abc", "BA7816BF8F01CFEA414140DE5DAE2223B00361A396177A9CB410FF61F20015AD")]
    [InlineData("", "E3B0C44298FC1C149AFBF4C8996FB92427AE41E4649B934CA495991B7852B855")]
    public void A_files_digest_is_its_sha256_in_upper_case_hex(string text, string digest)
    {
        // WriteAllText adds no byte order mark, so the digest covers the bytes of the text alone.
        File.WriteAllText(files.PathOf("d.txt"), text);
        Assert.Equal(digest, files.Sha256("d.txt"));
        Assert.Equal("", files.Sha256("none.txt"));
    }

    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("a/../../outside.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void A_name_that_leads_out_of_the_folder_is_refused(string name)
    {
        // Reading and deleting are refused as well as writing. In "a/../../outside.txt" the first
        // climb only undoes "a"; the second leaves the folder.
        Assert.Throws<ArgumentException>(() => files.WriteText(name, "x"));
        Assert.Throws<ArgumentException>(() => files.ReadText(name));
        Assert.Throws<ArgumentException>(() => files.Delete(name));
        // The relative names point at the folder's parent, so this shows that nothing was written
        // there before the exception.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(folder)!, "outside.txt")));
    }

    /// <summary>
    /// A path is judged by where it ends up: "a/../b.txt" resolves to b.txt inside the folder, so
    /// its ".." is allowed.
    /// </summary>
    [Fact]
    public void A_name_may_climb_within_the_folder() => Assert.Equal(Path.Combine(folder, "b.txt"), files.PathOf("a/../b.txt"));
}

public sealed class KitExtensionTests
{
    /// <summary>
    /// "\r\n" counts as one line end, not two. Blank lines are kept, and so is the empty line after
    /// a closing line end.
    /// </summary>
    [Theory]
    [InlineData("one\r\ntwo\nthree\rfour", new[] { "one", "two", "three", "four" })]
    [InlineData("a\n\r\nb\r", new[] { "a", "", "b", "" })]
    [InlineData("single", new[] { "single" })]
    public void Lines_split_on_every_kind_of_line_end(string text, string[] lines) => Assert.Equal(lines, text.GetLines());

    [Fact]
    public void Longs_and_flags_are_stored_as_text_any_culture_reads()
    {
        var store = new PreferenceStore();
        // This value lies below the range of int, so it would not survive a detour through one.
        store.SetLong("big", -9_000_000_000L);
        store.SetBool("on", true);
        store.SetBool("off", false);
        Assert.Equal(("-9000000000", "1", "0"), (store.Get("big"), store.Get("on"), store.Get("off")));
        Assert.Equal(-9_000_000_000L, store.GetLong("big"));
        // The fallback answers for a missing key only; a stored false stays false.
        Assert.Equal((true, false, true), (store.GetBool("on"), store.GetBool("off"), store.GetBool("missing", fallback: true)));
        Assert.Equal(7, new PreferenceStore().GetLong("missing", 7));
        Assert.Equal("10", "1,,0".RemoveChar(','));
    }

    [Fact]
    public void Debug_text_heads_rows_and_columns_and_keeps_fixed_decimals()
    {
        Assert.Equal("1.500 0.000 -2.250", PrintData.Array([1.5f, 0, -2.25f]));
        // Positive numbers are padded where a minus would stand, so " 1.00" and "-3.00" are
        // equally wide and the columns line up.
        Assert.Equal("   |    0     1 \n  0| 1.00  2.50 \n  1|-3.00  0.00 \n", PrintData.Table(new float[,] { { 1, 2.5f }, { -3, 0 } }));
        Assert.Equal("0000: 00 0F FF\n", PrintData.Buffer([0, 15, 255]));
        Assert.Equal("0: (1.000, -0.500)\n", PrintData.Vectors([new(1, -0.5f)]));
        // A visible character is followed by its code in hex; the space and the line feed appear
        // as their codes alone.
        Assert.Equal("a(61) [20] [0A]", PrintData.Chars("a \n"));

        // SetText can be called on a null label, and the test passes if nothing is thrown.
        Label? none = null;
        none.SetText("nothing happens");
    }
}
