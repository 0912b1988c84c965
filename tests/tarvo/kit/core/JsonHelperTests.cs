/*
 * Checks that exported JSON can be read back from disk and that the two contract resolvers name
 * properties as expected.
 */
using Newtonsoft.Json;
using Tarvo.Kit.Core;

namespace Tarvo.Tests.Kit.Core;

public sealed class JsonHelperTests
{
    sealed record Progress(int CurrentLevel);

    [Fact]
    public void AnExportReplacesTheFileAndReadsBack()
    {
        var folder = Directory.CreateTempSubdirectory("tarvo-json-").FullName;
        try
        {
            // The first export is longer than the second, so a write that failed to truncate the
            // file would leave x characters behind and spoil the read.
            JsonExtensions.ExportJson(new string('x', 500), folder, "levels");
            JsonExtensions.ExportJson(new Progress(4).ToJson(), folder, "levels");
            var file = Path.Combine(folder, "levels.json");
            Assert.Equal(new Progress(4), VekJsonFileReader.Read<Progress>(file));
            // A line break shows that the JSON is written over several lines.
            Assert.Contains(Environment.NewLine, File.ReadAllText(file));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void NamingPolicies()
    {
        var lower = new JsonSerializerSettings { ContractResolver = new LowercaseContractResolver() };
        var pascal = new JsonSerializerSettings { ContractResolver = new PascalcaseContractResolver() };
        Assert.Equal("{\"currentlevel\":3}", JsonConvert.SerializeObject(new Progress(3), lower));
        Assert.Equal("{\"CurrentLevel\":3}", JsonConvert.SerializeObject(new Progress(3), pascal));
    }
}
