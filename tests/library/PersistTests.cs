/*
 * Checks saving, loading, migrating, patching and wiping of a document of records kept in a
 * key-value storage. Register tells the access object which objects exist for a type, and Store
 * writes a document by hand for the load tests. During a load the migrations run first, then
 * records go to their owners or to the factory, and at the end the owners are told to finish.
 * Saved objects and the factory write to the shared call list, whose order the tests compare. A
 * nested in-memory storage counts how often it is flushed.
 */
namespace Quillanor.Tests.Library;

public sealed class PersistTests : IDisposable
{
    private readonly Harness _game = new();
    private readonly Persist _persist = new();
    private readonly PersistObjectAccess<object> _access = new();
    private readonly Storage _storage = [];
    private readonly List<string> _calls = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Records_are_saved_in_the_order_in_which_their_types_first_came()
    {
        // Type b is registered without objects, yet this fixes its place: its later record comes
        // before that of type a.
        Register("b");
        Register("a", "one", "skipped");
        Register("b", "two");
        // The stored version follows the highest registered migration, hence "1" below.
        _persist.RegisterMigration(1, (_, _) => { });
        _persist.Save(_storage, _access, "slot.", whereFun: each => each.GetPersistId() != "skipped");

        Assert.Equal(
            """{"list":[{"id":"two","type":"b","config":"","data":"{\"n\":1}"},"""
            + """{"id":"one","type":"a","config":"","data":"{\"n\":1}"}]}""",
            _storage["slot.state"]);
        Assert.Equal(("1", 1), (_storage["slot.version"], _storage.Flushes));
    }

    [Fact]
    public void An_object_that_cannot_give_its_record_leaves_the_old_document_in_place()
    {
        // The failure comes at the second object, after the first has given its record. Storage
        // may thus be written only once the records have all been collected.
        Register("a", "one", "broken");
        _storage["state"] = "old";
        Assert.Throws<FormatException>(() => _persist.Save(_storage, _access, ""));
        Assert.Equal(("old", 0), (_storage["state"], _storage.Flushes));
    }

    /// <summary>
    /// Three migrations each append their number to "v", so the text shows which ran: from version
    /// 1 it is 2 and 3, giving "v23". Versions compare as numbers, since as text "12" would come
    /// before "2". A negative or unreadable version counts as older than the first migration.
    /// </summary>
    [Theory]
    [InlineData("1", "v23")]
    [InlineData("3", "v")]
    [InlineData("12", "v")]
    [InlineData("-1", "v123")]
    [InlineData("soon", "v123")]
    public void The_migrations_after_the_stored_version_run_before_the_records_are_handed_out(string version, string expected)
    {
        Register("a", "one");
        Store("a/one");
        _storage["version"] = version;
        foreach (var number in Enumerable.Range(1, 3))
            _persist.RegisterMigration(number, (_, document) => document.list[0].data += number);
        _persist.Load(_storage, _access, "");
        Assert.Equal([$"one reads {expected}", "one finishes"], _calls);
    }

    [Fact]
    public void A_record_without_an_accepted_owner_goes_to_the_factory_and_everyone_finishes()
    {
        Register("a", "refused", "idle");
        Store("a/stranger", "a/refused");
        // The filter turns down the object "refused", so its record is treated like one without an
        // owner. It still finishes, as does "idle", for which no record is stored.
        Assert.Empty(_persist.Load(_storage, _access, "", whereFun: each => each.GetPersistId() != "refused"));
        Assert.Equal(["create stranger", "create refused", "refused finishes", "idle finishes"], _calls);
    }

    [Fact]
    public void What_fails_is_reported_and_does_not_stop_the_rest_of_the_load()
    {
        Register("a", "broken", "one");
        // One record has an unregistered type and one owner throws both on reading and on
        // finishing. With the failing migration that makes four failures, each also logged as a
        // warning.
        Store("retired/old", "a/broken", "a/one");
        _persist.RegisterMigration(1, (_, _) => throw new FormatException());
        var failures = _persist.Load(_storage, _access, "");

        Assert.Equal(["one reads v", "one finishes"], _calls);
        Assert.Equal(
            ["migration 1", "record old", "record broken", "the finishing of broken"], failures.Select(each => each.Subject));
        Assert.Equal(4, _game.Log.Warnings.Count());
    }

    [Fact]
    public void A_record_whose_receipt_says_it_was_unreadable_is_taken_from_the_backup()
    {
        Register("a", "one", "two");
        Store("a/one", "a/two");
        // The pattern includes the closing bracket of the list, so it matches the last record
        // alone and "one" stays readable.
        _storage["state"] = _storage["state"].Replace("\"data\":\"v\"}]", "\"data\":\"unreadable\"}]", StringComparison.Ordinal);
        var backup = new Storage { ["state"] = _storage["state"].Replace("unreadable", "older", StringComparison.Ordinal) };

        var failures = _persist.Load(_storage, _access, "", backup: () => backup);

        // The owner first reads the main record, and its receipt then leads to a second read from
        // the backup. Finishing waits until both are done.
        Assert.Equal(["one reads v", "two reads unreadable", "two reads older", "one finishes", "two finishes"], _calls);
        // The damage is still reported, but no type is named as lost because the backup supplied
        // the record.
        Assert.Equal(("record two", null), (Assert.Single(failures).Subject, failures[0].LostType));
    }

    [Fact]
    public void Stored_records_can_be_patched_and_dropped_without_being_migrated()
    {
        Store("a/one", "a/two");
        // This migration would empty the list, so a surviving record proves that neither the
        // patching nor the peeking ran it.
        _persist.RegisterMigration(1, (_, document) => document.list.Clear());
        // Returning null drops a record, and any other result takes its place.
        _persist.LoadPatchFilterSave(_storage, "", record => record.id == "one" ? null : new() { id = record.id, data = "new" });
        _persist.Peek(_storage, "", record => _calls.Add($"{record.id} {record.data}"));

        Assert.Equal(["two new"], _calls);
        Assert.Equal((true, false), (_persist.CanLoad(_storage, ""), _persist.DoesSaveExist(_storage, "")));
    }

    [Fact]
    public void A_safe_wipe_is_made_durable_and_ends_the_game()
    {
        _persist.Save(_storage, _access, "");
        // Save flushed once and the wipe flushes again, so the removal of the keys is itself
        // written out before the game quits.
        _persist.WipeLevel(_storage, "", safe: true);
        Assert.Equal((0, 2, true), (_storage.Count, _storage.Flushes, _game.Runtime.IsQuitRequested));
    }

    /// <summary>
    /// A visit makes new Saved objects, which is enough because what they do lands in the shared
    /// call list. The factory notes the id and returns null, so no new owner takes part in
    /// finishing.
    /// </summary>
    private void Register(string type, params string[] ids) => _access.RegisterObjectType(
        type,
        visit => Array.ForEach(ids, id => visit(new Saved(id, type, _calls))),
        (id, _, _) =>
        {
            _calls.Add($"create {id}");
            return null;
        },
        wipe: null);

    /// <summary>
    /// Splits "a/one" into type "a" and id "one", with "v" as data. It writes no version, which a
    /// test must add itself if it matters.
    /// </summary>
    private void Store(params string[] records) => _storage["state"] = Json.Plain.Write(new Persist.DataObjects
    {
        list = [.. records
            .Select(each => each.Split('/'))
            .Select(parts => new Persist.DataObject { type = parts[0], id = parts[1], data = "v" })],
    });

    private sealed class Saved(string name, string type, List<string> calls) : Persist.ISerializable
    {
        public string GetPersistId() => name;
        public string GetPersistType() => type;
        public string Serialize() => UnlessBroken("""{"n":1}""");
        public void Deserialize(string id, string config, string data) => calls.Add(UnlessBroken($"{name} reads {data}"));

        /// <summary>
        /// Reads before it judges, so the unreadable attempt shows up in the call list too.
        /// </summary>
        public Persist.Receipt Receive(string id, string config, string data)
        {
            Deserialize(id, config, data);
            return new Persist.Receipt { IsUnreadable = data == "unreadable" };
        }
        public void FinishDeserialization() => calls.Add(UnlessBroken($"{name} finishes"));

        /// <summary>
        /// An object named "broken" throws wherever it would produce or take in text: on saving,
        /// reading and finishing.
        /// </summary>
        private string UnlessBroken(string text) => name == "broken" ? throw new FormatException() : text;
    }

    private sealed class Storage : Dictionary<string, string>, IStorage
    {
        public int Flushes { get; private set; }

        public bool HasKey(string key) => ContainsKey(key);
        public string GetString(string key, string defaultValue) => this.GetValueOrDefault(key, defaultValue);
        public void SetString(string key, string value) => this[key] = value;
        public void DeleteKey(string key) => Remove(key);
        public void Save() => Flushes++;
    }
}
