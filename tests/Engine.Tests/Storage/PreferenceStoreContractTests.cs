/*
 * Runs one set of expectations against an in-memory store and a file-backed one. Each theory takes
 * a kind from Kinds, gets a store from Create, writes to it, passes it through Reopen and asserts
 * on whatever comes back. For "file reopened" that is a second store on the same folder, so the
 * assertions see only what reached the disk; the other kinds keep the same instance. xUnit builds
 * the class anew for each case, so every case starts with its own empty temp folder.
 */
using Engine.Logging;
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

/// <summary>What every preference store does, run against each kind; the file store is also reopened.</summary>
public sealed class PreferenceStoreContractTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public static TheoryData<string> Kinds => new() { "memory", "file", "file reopened" };

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Values_come_back_with_their_types(string kind)
    {
        var store = Create(kind);
        store.SetInt("level", 7);
        store.SetFloat("volume", 0.35f);
        store.SetString("FIRSTTIME", "2026-12-23 01:02:03");

        store = Reopen(kind, store);

        Assert.Equal(7, store.GetInt("level"));
        Assert.Equal(0.35f, store.GetFloat("volume"));
        Assert.Equal("2026-12-23 01:02:03", store.GetString("FIRSTTIME"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Absent_keys_and_other_types_give_the_default(string kind)
    {
        var store = Create(kind);
        store.SetInt("level", 3);
        store.SetString("name", "Ann");

        store = Reopen(kind, store);

        Assert.Equal(1, store.GetInt("missing", 1));
        Assert.Equal(0, store.GetInt("missing"));
        // "level" holds the int 3, and a string read does not turn it into "3": a type mismatch
        // counts as absent and gives the caller's default.
        Assert.Equal("fallback", store.GetString("level", "fallback"));
        Assert.Equal(2.5f, store.GetFloat("level", 2.5f));
        Assert.Equal(-1, store.GetInt("name", -1));
        Assert.Equal("", store.GetString("missing"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Setting_another_type_replaces_the_value(string kind)
    {
        var store = Create(kind);
        store.SetInt("key", 5);
        // A key has one value whatever its type, so the string must drop the int: GetInt then
        // gives 0, not the earlier 5.
        store.SetString("key", "five");

        store = Reopen(kind, store);

        Assert.Equal("five", store.GetString("key"));
        Assert.Equal(0, store.GetInt("key"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Delete_removes_one_key_and_delete_all_removes_every_key(string kind)
    {
        var store = Create(kind);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetString("c", "3");
        store.DeleteKey("a");
        // Deleting a key that was never set must neither throw nor disturb the others.
        store.DeleteKey("never there");

        store = Reopen(kind, store);
        Assert.False(store.HasKey("a"));
        Assert.True(store.HasKey("b"));
        Assert.Equal(2, store.GetInt("b"));

        store.DeleteAll();
        store = Reopen(kind, store);
        Assert.False(store.HasKey("b"));
        Assert.False(store.HasKey("c"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Keys_and_strings_keep_any_text(string kind)
    {
        const string text = "Zoë \"quoted\" \\ back\nnew line \t tab 🎮 <&>";
        var store = Create(kind);
        // The same text serves as key and value, so quotes, backslashes, control characters and
        // the surrogate pair must survive in both positions.
        store.SetString(text, text);
        // An empty string is a stored value, not an absent one: HasKey stays true and the default
        // is not used.
        store.SetString("empty", "");

        store = Reopen(kind, store);

        Assert.Equal(text, store.GetString(text));
        Assert.True(store.HasKey("empty"));
        Assert.Equal("", store.GetString("empty", "not empty"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Stored_text_shows_any_value_in_invariant_form(string kind)
    {
        var store = Create(kind);
        store.SetInt("level", -12);
        store.SetFloat("volume", 0.5f);
        store.SetString("name", "Ann");

        store = Reopen(kind, store);

        Assert.Equal("-12", store.GetStoredText("level"));
        Assert.Equal("0.5", store.GetStoredText("volume"));
        Assert.Equal("Ann", store.GetStoredText("name"));
        Assert.Null(store.GetStoredText("absent"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Changes_inside_a_batch_read_back_at_once_and_stay_after_it(string kind)
    {
        var store = Create(kind);
        // The batch ends before Reopen, so the reopened file store must already find both values
        // on disk.
        using (PreferenceBatch.Begin(store))
        {
            store.SetInt("level", 4);
            Assert.Equal(4, store.GetInt("level"));
            store.SetString("name", "Ann");
        }

        store = Reopen(kind, store);

        Assert.Equal((4, "Ann"), (store.GetInt("level"), store.GetString("name")));
    }

    private IPreferenceStore Create(string kind) =>
        kind == "memory" ? new MemoryPreferenceStore() : new FilePreferenceStore(_folder.Path, Log.Null);

    /// <summary>
    /// The old store is neither disposed nor flushed first, so a file store must have written its
    /// changes by the time a setter, a delete or a batch's end returns.
    /// </summary>
    private IPreferenceStore Reopen(string kind, IPreferenceStore store) =>
        kind == "file reopened" ? new FilePreferenceStore(_folder.Path, Log.Null) : store;
}
