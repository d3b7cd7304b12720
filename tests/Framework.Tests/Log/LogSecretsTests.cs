namespace Framework.Tests;

public class LogSecretsTests
{
    [Theory]
    // text, masked
    [InlineData("""{"orderId":"A-1","purchaseToken":"t1","inAppDataSignature":"s1"}""", """{"orderId":"A-1","purchaseToken":"***","inAppDataSignature":"***"}""")]
    [InlineData("""{"sid":"s","SessionId":7,"password":"p","pwd":"p","appKey":{"a":1},"cookies":["c"]}""", """{"sid":"***","SessionId":"***","password":"***","pwd":"***","appKey":"***","cookies":"***"}""")]
    [InlineData("""[{"accessToken":"t"},{"amount":6}]""", """[{"accessToken":"***"},{"amount":6}]""")]
    [InlineData("""{"名":"钻石","token":"t"}""", """{"名":"钻石","token":"***"}""")]
    [InlineData("""{"order":{"items":[{"ticket":"x","n":1}]}}""", """{"order":{"items":[{"ticket":"***","n":1}]}}""")]
    // Purchase data nested as a JSON text inside a member.
    [InlineData("""{"data":"{\"purchaseToken\":\"t2\",\"id\":\"B\"}"}""", """{"data":"{\"purchaseToken\":\"***\",\"id\":\"B\"}"}""")]
    // Nothing secret, or no JSON: unchanged, byte for byte.
    [InlineData("""{ "ATorderId": "A-1", "ATamount": 600 }""", """{ "ATorderId": "A-1", "ATamount": 600 }""")]
    [InlineData("pay cancelled by user", "pay cancelled by user")]
    [InlineData("{not json", "{not json")]
    [InlineData("", "")]
    // JSON naming a member twice is not walked: nothing of it is shown.
    [InlineData("""{"token":"a","token":"b"}""", "***")]
    public void SecretMembers_AreMasked_TheRestKept(string text, string masked) => Assert.Equal(masked, LogSecrets.Masked(text));

    [Theory]
    [InlineData(70)]
    [InlineData(5000)]
    public void JsonNestedDeeperThanTheReaderGoes_IsNotShown(int depth)
    {
        string deep = string.Concat(Enumerable.Repeat("{\"a\":", depth)) + "{\"token\":\"t9\"}" + new string('}', depth);
        Assert.Equal("***", LogSecrets.Masked(deep));
        // Cut short it is no JSON, and shown as it came.
        Assert.Equal(deep[..^1], LogSecrets.Masked(deep[..^1]));
    }

    [Fact]
    public void NullText_IsEmpty() => Assert.Equal("", LogSecrets.Masked(null));
}
