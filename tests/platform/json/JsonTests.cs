/*
 * Checks the two JSON forms by writing small records, reading them back and comparing exact texts
 * or values. Json.Plain deals in public fields and fills nulls with empty values, while Json.Full
 * also carries stored properties and keeps null. Reading is strict unless a callback is given;
 * with one, a value that does not fit is reported and its member or entry is left out. Further
 * tests cover reuse of long texts, use from several threads, dates and hostile input. The private
 * records at the end supply the shapes, and their non-zero defaults show whether a value was read
 * or left alone.
 */
using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Quillanor.Tests.Platform;

public sealed class JsonTests
{
    /// <summary>
    /// The null list comes out as [] and the unset id, inherited from Named, as "" ahead of the
    /// record's own fields. The day is written as its number, and When is left out because it is a
    /// property.
    /// </summary>
    [Fact]
    public void The_plain_form_writes_public_fields_in_order_and_unset_ones_as_empty() => Assert.Equal(
        """{"id":"","day":2,"numbers":[],"place":{"x":1.5,"y":0.0,"z":-2.0},"cell":{"x":3,"y":4}}""",
        Json.Plain.Write(new Sample { numbers = null, place = new(1.5f, 0, -2), cell = new(3, 4) }));

    /// <summary>
    /// When has storage behind it and is written; IsNamed is computed from id and must not appear.
    /// </summary>
    [Fact]
    public void The_full_form_adds_stored_properties_and_keeps_null() => Assert.Equal(
        """{"id":null,"day":2,"numbers":[7],"place":{"x":0.0,"y":0.0,"z":0.0},"cell":{"x":0,"y":0},"""
        + "\"When\":\"0001-01-01T00:00:00\"}",
        Json.Full.Write(new Sample()));

    [Fact]
    public void A_long_record_written_again_unchanged_makes_no_new_text_and_a_changed_one_does()
    {
        // The first text comes from a form made by With and the second from Json.Plain itself, so
        // the same string instance has to be found across both.
        var form = Json.Plain.With();
        var record = new Sample { numbers = [.. Enumerable.Range(0, 400)] };
        var first = form.Write(record);
        var again = Json.Plain.Write(record);
        record.numbers[7] = -7;
        var changed = Json.Plain.Write(record);

        Assert.Same(first, again);
        Assert.NotSame(first, changed);
        Assert.Contains(",-7,", changed);
        // Short records are outside this reuse: two equal ones give two separate strings.
        Assert.NotSame(Json.Plain.Write(new Sample()), Json.Plain.Write(new Sample()));
    }

    [Fact]
    public void A_long_record_that_has_changed_leaves_no_copy_of_its_old_text()
    {
        var record = new Sample { numbers = [.. Enumerable.Range(0, 400)] };
        // The text is written in a helper that hands back only a weak reference, so no local here
        // can keep the string alive through the collection below.
        var old = WrittenAndLetGo(record);
        record.numbers[7] = -7;
        // Writing the changed record is what must let go of the earlier text; without this step
        // the old one could rightly still be held for reuse.
        _ = Json.Plain.Write(record);
        GC.Collect();

        Assert.False(old.IsAlive);
    }

    [Fact]
    public void A_record_comes_back_as_it_was_written()
    {
        // The id looks like a date on purpose: Json.NET by default turns such strings into dates,
        // which could change their text. The list [1] differs from the default [7], so a reader
        // that added to the existing list would give [7, 1].
        var sent = new Sample { id = "2027-01-04T09:00:00Z", numbers = [1], place = new(0.1f, 2, 3), cell = new(3, 4) };
        // The extra 1234567 ticks are 0.1234567 seconds, so all seven decimal places have to
        // survive the round trip.
        sent.Stamp(new DateTime(2027, 1, 4, 9, 0, 0, DateTimeKind.Local).AddTicks(1234567));
        var read = Json.Full.Read<Sample>(Json.Full.Write(sent))!;

        Assert.Equal((sent.id, sent.place, sent.cell, sent.When), (read.id, read.place, read.cell, read.When));
        Assert.Equal(DateTimeKind.Local, read.When.Kind);
        Assert.Equal([1], read.numbers);
    }

    [Fact]
    public void Records_written_on_several_threads_at_once_come_back_whole()
    {
        // Sizes run from 0 to 750 in steps of 50, four times over, so short and long texts are
        // written side by side.
        var sizes = Enumerable.Range(0, 64).Select(i => 50 * (i % 16)).ToArray();
        var read = new List<int>?[sizes.Length];
        // Each list starts at its own index, so text mixed up between two threads would show as
        // wrong numbers even where the lengths agree.
        Parallel.For(0, sizes.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
            read[i] = Json.Plain.Read<Sample>(Json.Plain.Write(new Sample { numbers = [.. Enumerable.Range(i, sizes[i])] }))!.numbers);

        for (var i = 0; i < sizes.Length; i++)
            Assert.Equal(Enumerable.Range(i, sizes[i]), read[i]!);
    }

    [Fact]
    public void Missing_null_and_unknown_members_leave_a_plain_record_its_defaults()
    {
        // A null does not overwrite the list's default, the unknown member is skipped with all its
        // nested content, and the absent day stays Tuesday.
        var read = Json.Plain.Read<Sample>("""{"numbers":null,"strange":{"a":[1]},"id":"a"}""")!;
        Assert.Equal(("a", DayOfWeek.Tuesday), (read.id, read.day));
        Assert.Equal([7], read.numbers);
    }

    [Theory]
    [InlineData("""{"id":"a" """)]
    [InlineData("""{"id":"a"} {}""")]
    [InlineData("""{"numbers":[99999999999999999999]}""")]
    [InlineData("""{"day":"someday"}""")]
    [InlineData("""{"When":"soon"}""")]
    [InlineData("[1]")]
    public void A_broken_text_is_refused_with_one_kind_of_error(string text)
    {
        // ThrowsAny also accepts types derived from JsonException, so syntax errors and values
        // that do not convert can be caught alike. TryRead must turn the same failures into false.
        Assert.ThrowsAny<JsonException>(() => Json.Full.Read<Sample>(text));
        Assert.False(Json.Full.TryRead<Sample>(text, out _));
    }

    // Each value that does not fit costs its member, or its entry of a list or a dictionary, and is told once.
    [Theory]
    [InlineData("""{"count":2147483648,"name":"a"}""", """{"count":1,"name":"a","numbers":[],"people":[],"caps":{}}""")]
    [InlineData("""{"count":12.5,"name":"a"}""", """{"count":1,"name":"a","numbers":[],"people":[],"caps":{}}""")]
    [InlineData("""{"count":"many","name":"a"}""", """{"count":1,"name":"a","numbers":[],"people":[],"caps":{}}""")]
    [InlineData("""{"count":[2],"name":"a"}""", """{"count":1,"name":"a","numbers":[],"people":[],"caps":{}}""")]
    [InlineData("""{"numbers":[1,2147483648,3]}""", """{"count":1,"name":"","numbers":[1,3],"people":[],"caps":{}}""")]
    [InlineData("""{"people":[{"id":"a"},7,{"id":"b"}]}""",
        """{"count":1,"name":"","numbers":[],"people":[{"id":"a"},{"id":"b"}],"caps":{}}""")]
    [InlineData("""{"people":[{"id":"a"},{"id":{"x":1}}]}""",
        """{"count":1,"name":"","numbers":[],"people":[{"id":"a"},{"id":""}],"caps":{}}""")]
    [InlineData("""{"caps":{"x":5,"3":150}}""", """{"count":1,"name":"","numbers":[],"people":[],"caps":{"3":150}}""")]
    [InlineData("""{"caps":{"1":1e30,"3":150}}""", """{"count":1,"name":"","numbers":[],"people":[],"caps":{"3":150}}""")]
    public void A_value_that_does_not_fit_costs_only_its_member_or_entry(string text, string kept)
    {
        List<PassedOver> passedOver = [];
        Assert.Equal(kept, Json.Plain.Write(Json.Plain.Read<Kept>(text, passedOver.Add)));
        Assert.Single(passedOver);
        // The same text without a callback is refused, so tolerance is something the caller has to
        // ask for.
        Assert.ThrowsAny<JsonException>(() => Json.Plain.Read<Kept>(text));
    }

    [Theory]
    [InlineData("NaN")]
    [InlineData("\"-Infinity\"")]
    [InlineData("1e39")]
    public void A_number_that_is_not_finite_costs_only_its_member(string x)
    {
        List<PassedOver> passedOver = [];
        // 1e39 is a valid double but lies beyond the float range of about 3.4e38, so it counts as
        // infinite here. Only x falls back to 0; y and z are kept.
        var read = Json.Plain.Read<Sample>($$$"""{"place":{"x":{{{x}}},"y":1.5,"z":2}}""", passedOver.Add)!;
        Assert.Equal((new Vector3(0, 1.5f, 2), 1), (read.place, passedOver.Count));
    }

    [Theory]
    [InlineData("""{"count":1""")]
    [InlineData("""{"count":1} {}""")]
    [InlineData("[1]")]
    [InlineData("7")]
    public void Passing_over_values_still_refuses_a_text_that_is_broken_or_no_record(string text) =>
        Assert.ThrowsAny<JsonException>(() => Json.Plain.Read<Kept>(text, _ => { }));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_universal_date_reads_as_the_same_moment_in_local_time(bool passingOver)
    {
        // A null callback selects the strict read, so both ways of reading must treat dates alike.
        var read = Json.Plain.Read<Dated>("""{"when":"2027-01-04T09:00:00Z"}""", passingOver ? _ => { } : null)!;
        Assert.Equal(DateTimeKind.Local, read.when.Kind);
        // Comparing in universal time keeps the test independent of the time zone of the machine
        // that runs it.
        Assert.Equal(new DateTime(2027, 1, 4, 9, 0, 0, DateTimeKind.Utc), read.when.ToUniversalTime());
    }

    [Fact]
    public void A_date_in_the_calendars_last_year_is_written_as_one_that_reads_back()
    {
        var late = new Dated { when = new DateTime(9999, 1, 4, 0, 0, 0, DateTimeKind.Local) };

        var read = Json.Plain.Read<Dated>(Json.Plain.Write(late))!;

        // The date does not come back as 4 January 9999 but as the last tick of 9998, one tick
        // before the final year begins.
        Assert.Equal(new DateTime(9999, 1, 1, 0, 0, 0, DateTimeKind.Local).AddTicks(-1), read.when);
    }

    [Fact]
    public void A_text_can_neither_choose_a_type_nor_exhaust_the_stack()
    {
        // The text names a real type through Json.NET's $type member; the result must not be an
        // instance of it.
        Assert.IsNotType<System.Version>(Json.Full.Read<object>("""{"$type":"System.Version, System.Runtime"}"""));
        // The nesting sits in a member that Sample lacks, so the depth limit has to hold for
        // skipped content too. It must end in an exception, as .NET cannot catch a stack overflow
        // and the whole process would stop.
        var deep = new string('[', 100_000) + new string(']', 100_000);
        Assert.ThrowsAny<JsonException>(() => Json.Plain.Read<Sample>($$"""{"strange":{{deep}}}"""));
    }

    [Fact]
    public void The_plain_form_refuses_a_record_of_which_it_would_keep_nothing() =>
        Assert.Throws<InvalidOperationException>(() => Json.Plain.Write(new Pair(1, 2)));

    /// <summary>
    /// The positional parameters become properties, so this record has no public field for the
    /// plain form to write.
    /// </summary>
    private sealed record Pair(int Left, int Right);

    private sealed class Kept
    {
        /// <summary>
        /// A default of 1 rather than 0 tells a member that was passed over from one that was read
        /// as zero.
        /// </summary>
        public int count = 1;
        public string name = "";
        public List<int> numbers = [];
        public List<Person> people = [];
        public Dictionary<int, int> caps = [];
    }

    private sealed class Person
    {
        public string id = "";
    }

    private sealed class Dated
    {
        public DateTime when = DateTime.UnixEpoch;
    }

    private class Named
    {
        public string? id;
    }

    /// <summary>
    /// Inlining could leave the string in the caller's frame, where the collector might still count
    /// it as in use.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference WrittenAndLetGo(Sample record) => new(Json.Plain.Write(record));

    private sealed class Sample : Named
    {
        public DayOfWeek day = DayOfWeek.Tuesday;
        public List<int>? numbers = [7];
        public Vector3 place;
        public Vector2Int cell;

        /// <summary>
        /// The setter is private, yet the full form has to fill this when reading; the round-trip
        /// test relies on it.
        /// </summary>
        public DateTime When { get; private set; }
        public bool IsNamed => id != null;

        public void Stamp(DateTime when) => When = when;
    }
}
