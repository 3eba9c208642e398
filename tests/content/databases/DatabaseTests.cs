/*
 * Checks the game's data tables: generated identifiers are matched with their records by
 * reflection, upgrade levels are compared pair by pair through AssertRising, and a piece of JSON
 * is read into a sheet.
 */
namespace Millhaven.Tests;

public sealed class DatabaseTests
{
    [Fact]
    public void Every_identifier_has_its_record_and_an_id_of_its_own()
    {
        using var run = new TestRun();
        var tables = Databases.For(TestGame.EmptyLevel).SelectMany(database =>
        {
            database.GetGenerationData(out var generated);
            return generated;
        }).ToList();

        Assert.Equal(9, tables.Count);
        foreach (var table in tables)
        {
            var fields = typeof(ZkTags).Assembly.GetType($"Zorvik.Generated.{table.FileName}")!.GetFields();
            // Both sides are compared in order, so a missing, extra or misplaced field fails as
            // well as a wrong id. The replacements turn a record's name into a field's:
            // "Resource/Wood" becomes "Resource__Wood".
            Assert.Equal(
                fields.Select(field => (((ZkType)field.GetValue(null)!)._Id, field.Name)),
                table.Properties.Select(entry => (entry.Key, entry.Value.Replace("/", "__").Replace(' ', '_'))));
        }
    }

    [Fact]
    public void Every_upgrade_costs_more_and_gives_more_than_the_one_before()
    {
        // A tool's first entry is left out of the comparison, while a player parameter's levels
        // are compared from the first.
        foreach (var tool in ToolsSheet.Create().CraftToolsData)
            AssertRising(tool.ToolName, [.. tool.UpgradesData.Skip(1).Select(level => (level.Price, level.HitPower))]);
        foreach (var data in ParametersSheet.Create().PlayerParametersData)
            AssertRising(data.ParameterName, [.. data.UpgradesData.Select(level => (level.Price, level.Value))]);
    }

    [Fact]
    public void Remote_data_reaches_the_records_by_their_field_names()
    {
        var tools = ToolsSheet.Create();

        tools.UpdateRemoteData("""
            {"craftToolsData": [{"toolName": "Saw", "toolAnalyticsName": "saw", "tag": {"name": "Saw", "id": "7"},
                                 "upgradesData": [{"price": 5, "hitPower": 2.5}]}]}
            """);

        // The update must leave the tool from the JSON as the sheet's only one.
        var saw = Assert.Single(tools.CraftToolsData);
        Assert.Equal(("7", 5, 2.5f), (saw.Tag._Id, saw.UpgradesData[0].Price, saw.UpgradesData[0].HitPower));
    }

    private static void AssertRising(string name, (int Price, float Worth)[] levels)
    {
        // Zipping the list with itself moved on by one pairs neighbours: levels 1, 2, 3 give (1,
        // 2) and (2, 3). A list of one level gives no pair and passes.
        foreach (var (lower, higher) in levels.Zip(levels.Skip(1)))
            Assert.True(higher.Price > lower.Price && higher.Worth > lower.Worth, $"{name}: {higher} after {lower}");
    }
}
