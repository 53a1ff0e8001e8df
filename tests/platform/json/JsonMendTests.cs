namespace Quillanor.Tests.Platform;

// What a tolerant read passes over is taken from an older copy of the text, at the same place and in the same entry only.
public sealed class JsonMendTests
{
    public static TheoryData<string, string, string, int> Cases => new()
    {
        // The newer copy's other values stay.
        { """{"count":2147483648,"name":"new"}""", """{"count":5,"name":"old"}""", """{"count":5,"name":"new","crew":[],"caps":{}}""", 0 },
        { """{"caps":{"1":1e30,"3":150}}""", """{"caps":{"1":7,"3":9}}""", """{"count":1,"name":"","crew":[],"caps":{"1":7,"3":150}}""", 0 },
        // A key that the older copy lacks, or a value that it cannot give either, stays lost.
        { """{"caps":{"x":5,"3":150}}""", """{"caps":{"3":9}}""", """{"count":1,"name":"","crew":[],"caps":{"3":150}}""", 1 },
        { """{"count":12.5}""", """{"count":"many"}""", """{"count":1,"name":"","crew":[],"caps":{}}""", 1 },
        { """{"count":12.5}""", """{"count":1""", """{"count":1,"name":"","crew":[],"caps":{}}""", 1 },
        // Entries without an id are the same in lists of the same length.
        { """{"crew":[7,{"age":2}]}""", """{"crew":[{"age":1},{"age":3}]}""", """{"count":1,"name":"","crew":[{"id":"","age":1},{"id":"","age":2}],"caps":{}}""", 0 },
        { """{"crew":[7,{"age":2}]}""", """{"crew":[{"age":1}]}""", """{"count":1,"name":"","crew":[{"id":"","age":2}],"caps":{}}""", 1 },
        // A damaged name loses its member, which the older copy gives; a member that a later build wrote, or one that an
        // older build did not, is none.
        { """{"count":3,"nane":"new","crew":[],"caps":{}}""", """{"count":5,"name":"old"}""", """{"count":3,"name":"old","crew":[],"caps":{}}""", 0 },
        { """{"count":3,"nane":"new","crew":[],"caps":{}}""", """{"count":5}""", """{"count":3,"name":"","crew":[],"caps":{}}""", 1 },
        { """{"crew":[{"id":"a","aeg":4}]}""", """{"crew":[{"id":"a","age":9}]}""", """{"count":1,"name":"","crew":[{"id":"a","age":9}],"caps":{}}""", 0 },
        { """{"count":3,"name":"n","crew":[],"caps":{},"later":1}""", """{"count":5}""", """{"count":3,"name":"n","crew":[],"caps":{}}""", 0 },
        { """{"count":3}""", """{"count":5}""", """{"count":3,"name":"","crew":[],"caps":{}}""", 0 },
        // A list none of whose entries could be read comes whole from the older copy, whatever its length.
        { """{"crew":[[1]]}""", """{"crew":[{"age":1},{"age":3}]}""", """{"count":1,"name":"","crew":[{"id":"","age":1},{"id":"","age":3}],"caps":{}}""", 0 },
        { """{"crew":[7,"x"]}""", """{"crew":[{"age":1}]}""", """{"count":1,"name":"","crew":[{"id":"","age":1}],"caps":{}}""", 0 },
        // Entries with an id are the same when the ids agree, whatever the lengths.
        { """{"crew":[{"id":"a","age":1.5},{"id":"b"}]}""", """{"crew":[{"id":"a","age":4}]}""", """{"count":1,"name":"","crew":[{"id":"a","age":4},{"id":"b","age":0}],"caps":{}}""", 0 },
        { """{"crew":[{"id":"a","age":1.5},{"id":"b"}]}""", """{"crew":[{"id":"b","age":9},{"id":"a","age":4}]}""", """{"count":1,"name":"","crew":[{"id":"a","age":0},{"id":"b","age":0}],"caps":{}}""", 1 },
        // An id that cannot be read itself decides nothing.
        { """{"crew":[{"id":[1],"age":1}]}""", """{"crew":[{"id":"a","age":4}]}""", """{"count":1,"name":"","crew":[{"id":"a","age":1}],"caps":{}}""", 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void What_was_passed_over_comes_from_the_older_copy_where_it_is_the_same_value(
        string text, string older, string read, int stillLost)
    {
        List<PassedOver> passedOver = [];
        Json.Plain.Read<Crew>(text, passedOver.Add);
        var mended = JsonMend.Mend(text, older, [.. passedOver.Select(each => each.Path)]) ?? text;

        List<PassedOver> lost = [];
        Assert.Equal(read, Json.Plain.Write(Json.Plain.Read<Crew>(mended, lost.Add)));
        Assert.Equal(stillLost, lost.Count);
    }

    private sealed class Crew
    {
        public int count = 1;
        public string name = "";
        public List<Member> crew = [];
        public Dictionary<int, int> caps = [];
    }

    private sealed class Member
    {
        public string id = "";
        public int age = 0;
    }
}
