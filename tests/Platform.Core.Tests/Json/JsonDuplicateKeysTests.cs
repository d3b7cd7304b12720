/*
 * Pins what JsonDuplicateKeys.Find answers: the path of the first key repeated within one object,
 * or null. The same key in sibling or nested objects is no repeat, nor is one in another case.
 * Array positions in a path count from zero.
 */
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
    [InlineData("{\"a\":1,\"\\u0061\":2}", "$.a")]
    // Keys whose escapes write half of a surrogate pair are no text: they are compared as written.
    [InlineData("{\"\\ud800\":1,\"\\udc00\":2}", null)]
    [InlineData("{\"\\ud800\":1,\"x\":{\"\\ud800\":3},\"\\ud800\":2}", "$.\\ud800")]
    [InlineData("{\"\\ud800\":{\"k\":1,\"k\":2}}", "$.\\ud800.k")]
    [InlineData("{\"\\\\ud800\":1,\"\\ud800\":2}", null)]
    public void Find_NamesTheFirstRepeatedKey(string text, string? path) => Assert.Equal(path, JsonDuplicateKeys.Find(text));
}
