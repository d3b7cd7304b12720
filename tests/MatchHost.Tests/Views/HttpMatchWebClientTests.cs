using System.Text;
using Framework.Tests;
using Vantor.Display;

namespace MatchHost.Tests.Views;

/// <summary>The hub's web requests as the match-log service receives them: method, content type, body, and the answer.</summary>
public class HttpMatchWebClientTests
{
    [Theory]
    [InlineData("POST", "{\"matchId\":\"m1\"}", 200, true)]
    [InlineData("POST", "", 200, true)]
    [InlineData("GET", null, 200, true)]
    [InlineData("POST", "{}", 503, false)]
    public async Task ARequest_CarriesTheJsonContentType_AndItsBody(string method, string? json, int status, bool ok)
    {
        using var server = new LoopbackHttpServer(_ => LoopbackHttpServer.Response.Text("{\"success\":true}", status));
        var (answered, text) = await new HttpMatchWebClient().Send(method, server.BaseUrl + "/matchLog/addMatchStrLog", json);
        var request = Assert.Single(server.Requests);
        Assert.Equal(method, request.Method);
        Assert.Equal("application/json;charset=utf-8", request.Headers["Content-Type"]);
        Assert.Equal(json ?? "", Encoding.UTF8.GetString(request.Body));
        Assert.Equal(ok, answered);
        Assert.StartsWith(ok ? "{\"success\":true}" : "HTTP 503", text);
    }
}
