using Newtonsoft.Json;

namespace Quillanor.Tests.Platform;

public sealed class JsonTests
{
    [Fact]
    public void The_plain_form_writes_public_fields_in_order_and_unset_ones_as_empty() => Assert.Equal(
        """{"id":"","day":2,"numbers":[],"place":{"x":1.5,"y":0.0,"z":-2.0},"cell":{"x":3,"y":4}}""",
        Json.Plain.Write(new Sample { numbers = null, place = new(1.5f, 0, -2), cell = new(3, 4) }));

    [Fact]
    public void The_full_form_adds_stored_properties_and_keeps_null() => Assert.Equal(
        """{"id":null,"day":2,"numbers":[7],"place":{"x":0.0,"y":0.0,"z":0.0},"cell":{"x":0,"y":0},"""
        + "\"When\":\"0001-01-01T00:00:00\"}",
        Json.Full.Write(new Sample()));

    [Fact]
    public void A_record_comes_back_as_it_was_written()
    {
        var sent = new Sample { id = "2027-01-04T09:00:00Z", numbers = [1], place = new(0.1f, 2, 3), cell = new(3, 4) };
        sent.Stamp(new DateTime(2027, 1, 4, 9, 0, 0, DateTimeKind.Local).AddTicks(1234567));
        var read = Json.Full.Read<Sample>(Json.Full.Write(sent))!;

        Assert.Equal((sent.id, sent.place, sent.cell, sent.When), (read.id, read.place, read.cell, read.When));
        Assert.Equal(DateTimeKind.Local, read.When.Kind);
        Assert.Equal([1], read.numbers);
    }

    [Fact]
    public void Missing_null_and_unknown_members_leave_a_plain_record_its_defaults()
    {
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
        Assert.ThrowsAny<JsonException>(() => Json.Full.Read<Sample>(text));
        Assert.False(Json.Full.TryRead<Sample>(text, out _));
    }

    [Fact]
    public void A_text_can_neither_choose_a_type_nor_exhaust_the_stack()
    {
        Assert.IsNotType<System.Version>(Json.Full.Read<object>("""{"$type":"System.Version, System.Runtime"}"""));
        var deep = new string('[', 100_000) + new string(']', 100_000);
        Assert.ThrowsAny<JsonException>(() => Json.Plain.Read<Sample>($$"""{"strange":{{deep}}}"""));
    }

    [Fact]
    public void The_plain_form_refuses_a_record_of_which_it_would_keep_nothing() =>
        Assert.Throws<InvalidOperationException>(() => Json.Plain.Write(new Pair(1, 2)));

    private sealed record Pair(int Left, int Right);

    private class Named
    {
        public string? id;
    }

    private sealed class Sample : Named
    {
        public DayOfWeek day = DayOfWeek.Tuesday;
        public List<int>? numbers = [7];
        public Vector3 place;
        public Vector2Int cell;

        public DateTime When { get; private set; }
        public bool IsNamed => id != null;

        public void Stamp(DateTime when) => When = when;
    }
}
