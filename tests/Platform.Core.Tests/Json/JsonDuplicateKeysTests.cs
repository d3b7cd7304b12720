using Platform.Json;

namespace Platform.Core.Tests.Json;

public class JsonDuplicateKeysTests
{
    [Theory]
    [InlineData("{\"a\":1,\"b\":2}", null)]
    [InlineData("{\"a\":1,\"a\":2}", "$.a")]
    [InlineData("{\"p\":{\"x\":[1,{\"id\":1},{\"id\":2,\"id\":3}]}}", "$.p.x[2].id")]
    [InlineData("[{\"k\":1},{\"k\":1}]", null)]
    [InlineData("[[1,2],[3,{\"q\":1,\"q\":1}]]", "$[1][1].q")]
    [InlineData("{\"a\":{\"b\":1},\"c\":{\"b\":1,\"d\":{},\"d\":{}}}", "$.c.d")]
    [InlineData("{\"a\":1,\"A\":2}", null)]
    [InlineData("not json", null)]
    [InlineData("{\"a\":1,\"a\"", null)]
    public void Find_NamesTheFirstRepeatedKey(string text, string? path) => Assert.Equal(path, JsonDuplicateKeys.Find(text));
}
