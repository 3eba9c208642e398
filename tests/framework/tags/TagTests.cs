/*
 * Pins down how tags are compared, matched, serialized and looked up. The first tests work on
 * plain tag values, while the later ones use a small database with one group and one tag, either
 * served by the tags service in a running app or updated directly. Tag equality rests on the id,
 * so where a name matters the tests compare names explicitly.
 */
using System.Text.Json;

namespace Millhaven.Tests;

public sealed class TagTests
{
    private static readonly ZkTag Wood = new("1", "Resource/Old_Wood");
    private static readonly ZkTag Rock = new("2", "Resource/Rock");

    [Fact]
    public void Identifiers_compare_by_id_and_are_equal_only_within_their_kind()
    {
        var sameIdOtherKind = new ZkTagsGroup("1", "Group");

        // The set finds the renamed tag, so the hash code must depend on the id and not on the
        // name.
        Assert.Contains(new ZkTag("1", "Renamed"), new HashSet<ZkTag> { Wood });
        // The operator compares ids across kinds, while Equals also demands the same kind.
        Assert.True(Wood == sameIdOtherKind);
        Assert.False(Wood.Equals(sameIdOtherKind));
        Assert.True(Wood != null);
        Assert.True(new ZkTag(" ", "Blank").IsNone);
    }

    [Fact]
    public void Asking_for_no_tag_matches_anything_and_asking_for_some_needs_one_of_them()
    {
        // The receiver holds the tags asked for and the argument holds those on offer; gap is a
        // list whose one entry is null.
        ZkTag?[] none = [], wood = [Wood], rock = [Rock], both = [Rock, Wood], gap = [null];

        Assert.True(none.HasTag(none) && none.HasTag(Rock) && gap.HasTag(rock) && gap[0].HasTag(none));
        Assert.True(wood.HasTag(both) && both.HasTag(Wood) && Wood.HasTag(both));
        // A null entry accepts any tag on offer, as with rock above, but an empty offer has
        // nothing to accept. A null on offer does not satisfy a request for Wood.
        Assert.False(wood.HasTag(rock) || wood.HasTag(none) || gap.HasTag(none) || Wood.HasTag(gap));
    }

    [Fact]
    public void A_tag_survives_both_of_its_JSON_forms()
    {
        var asText = new JsonSerializerOptions { Converters = { new ZkTagConverter() } };

        Assert.Equal("\"1_Resource/Old_Wood\"", JsonSerializer.Serialize(Wood, asText));
        // The name has an underscore of its own, so the text must be split at the first one: "1"
        // and "Resource/Old_Wood". Names are compared because equal tags may differ in name.
        Assert.Equal(Wood._Name, JsonSerializer.Deserialize<ZkTag>("\"1_Resource/Old_Wood\"", asText)!._Name);
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<ZkTag>("\"plain\"", asText));

        const string Record = """{"name":"Resource/Rock","id":"2"}""";
        Assert.Equal(Record, JsonSerializer.Serialize(Rock));
        Assert.Equal(Rock, JsonSerializer.Deserialize<ZkTag>(Record));
    }

    [Fact]
    public void The_service_and_the_table_know_a_tag_by_its_full_name()
    {
        var (database, tags) = (Database(), new ZkTagsService());
        using var app = new FrameworkRun(database, tags);
        database.GetGenerationData(out var tables);

        // Equal by id "2", although the database calls this tag "Hard Rock".
        Assert.Equal(Rock, tags.GetZkTagByName("Resource/Hard Rock"));
        Assert.Null(tags.GetZkTagByName("Hard Rock"));
        Assert.Equal("Resource", tags.GetZkTagsGroup(tags.GetZkTagByID("2"))?._Name);
        // Wood has an id that the database does not hold, so it has no group.
        Assert.Null(tags.GetZkTagsGroup(Wood));
        Assert.Equal(["using Zorvik.Tags.Runtime;"], tables[0].Usings);
        // A slash becomes two underscores and a space becomes one.
        Assert.Equal("Resource__Hard_Rock", ZkGenerationData.FieldName(tables[0].Properties["2"]));
    }

    [Fact]
    public void Remote_data_overwrites_only_the_fields_that_it_names()
    {
        var database = Database();

        database.UpdateRemoteData("""{"unknown": 1}""");
        Assert.Equal("Resource", database.Groups.Single()._Name);

        database.UpdateRemoteData("""{"_groups": [{"_name": "Tool", "_tags": [{"_name": "Axe"}]}]}""");
        // Single also proves that the incoming list replaced the old group instead of being added
        // to it.
        Assert.Equal("Axe", database.Groups.Single().Tags.Single()._Name);
    }

    private static ZkTagsDatabase Database() => new()
    {
        _groups = [new() { _id = "g", _name = "Resource", _tags = [new() { _id = "2", _name = "Hard Rock" }] }],
    };
}
