using MatchHost.Tests.Fixtures;
using Platform;
using Vantor.Display;
using Vantor.Share;
using Vantor.Utils;

namespace MatchHost.Tests.Control;

/// <summary>The debug panel's match-log records: what an upload sends or refuses, and what a download reply gives.</summary>
public class DebugServicesTests : HostTest
{
    [Theory]
    [InlineData("m1", "{}", "", false, "请输入比赛异常描述！！")]
    [InlineData(null, "{}", "bad pass", false, "没有有效的比赛数据！！")]
    [InlineData("m1", null, "bad pass", false, "没有有效的比赛数据！！")]
    [InlineData("", "{}", "bad pass", true, "请输入比赛ID和异常描述！！")]
    [InlineData("m1", "{}", null, true, "请输入比赛ID和异常描述！！")]
    [InlineData("m1", null, "bad pass", true, "没有有效的比赛数据！！")]
    public void AnUploadWithoutWhatItNeeds_IsRefusedBeforeAnythingIsSent(string? id, string? input, string? desc, bool fromPanel, string refusal)
    {
        var (body, why) = MatchDebugServices.UploadBody(id, input, desc, fromPanel);
        Assert.Null(body);
        Assert.Equal(refusal, why);
    }

    [Fact]
    public void AnUpload_SendsTheMatchIdTheInputAndTheDescription()
    {
        var (body, why) = MatchDebugServices.UploadBody("m1", "{\"matchId\":\"m1\"}", "keeper froze", fromPanel: false);
        Assert.Null(why);
        Assert.Equal("{\"matchId\":\"m1\",\"matchStr\":\"{\\\"matchId\\\":\\\"m1\\\"}\",\"desc\":\"keeper froze\"}", body);
    }

    [Theory]
    [InlineData(true, "{\"success\":false,\"matchStr\":\"{}\"}", "{}")]
    [InlineData(true, "null", null)]
    [InlineData(false, "HTTP 500", null)]
    public void ADownloadReply_GivesTheStoredInput_WhateverItsSuccessField(bool ok, string reply, string? input) =>
        Assert.Equal(input, MatchDebugServices.DownloadedMatch(ok, reply)?.matchStr);

    [Fact]
    public void ADownloadReplyThatIsNotJson_IsAnError() =>
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => MatchDebugServices.DownloadedMatch(true, "<html>"));

    private sealed class FakeWeb : IMatchWebClient
    {
        public readonly List<(string method, string url, string? body)> Sent = new();
        public bool Ok = true;

        public Task<(bool ok, string text)> Send(string method, string url, string? jsonBody)
        {
            Sent.Add((method, url, jsonBody));
            return Task.FromResult((Ok, Ok ? "{}" : "HTTP 503"));
        }
    }

    [Theory]
    [InlineData(true, "{}")]
    [InlineData(false, "HTTP 503")]
    public void TheHubsPost_AnswersItsCallbackWithTheOutcome(bool ok, string text)
    {
        var hub = new GameObject("hub").AddComponent<MatchHub>();
        var web = new FakeWeb { Ok = ok };
        hub.webClient = web;
        (bool, string)? answer = null;
        hub.Post("http://127.0.0.1:1//matchLog/addMatchStrLog", "{}", (success, reply) => answer = (success, reply));
        World.Current.Step(0.1f);
        Assert.Equal((ok, text), answer);
        Assert.Equal(("POST", "{}"), (web.Sent[0].method, web.Sent[0].body));
    }

#if DEBUG
    [Fact]
    public void TheScriptsUpload_PostsTheCurrentInput_AndReportsTheAnswer()
    {
        var hub = new GameObject("hub").AddComponent<MatchHub>();
        var web = new FakeWeb();
        hub.webClient = web;
        var listener = new RecordingListener();
        MatchManager.RegisterEventListener(listener);
        MatchManager.InitMatchData(Sample());
        MatchManager.UploadMatch("");
        Assert.Equal(new object?[] { false, "请输入比赛异常描述！！" }, listener.Last("UploadMatch"));
        MatchManager.UploadMatch("keeper froze");
        World.Current.Step(0.1f);
        Assert.Equal(new object?[] { true, "数据上报成功！！" }, listener.Last("UploadMatch"));
        Assert.EndsWith("//matchLog/addMatchStrLog", web.Sent.Single().url);
        Assert.Equal("keeper froze", JsonUtils.Json2Object<UploadData>(web.Sent[0].body!).desc);
    }

    [Fact]
    public void AnUploadWithoutAListener_IsStillSent_AndNobodyHearsOfIt()
    {
        var hub = new GameObject("hub").AddComponent<MatchHub>();
        var web = new FakeWeb();
        hub.webClient = web;
        MatchManager.InitMatchData(Sample());
        MatchManager.UploadMatch("");
        Assert.Empty(web.Sent);
        MatchManager.UploadMatch("keeper froze");
        World.Current.Step(0.1f);
        Assert.EndsWith("//matchLog/addMatchStrLog", web.Sent.Single().url);
        MatchManager.UploadMatch(Sample(), "m7", "offside missed");
        World.Current.Step(0.1f);
        Assert.Equal("m7", JsonUtils.Json2Object<UploadData>(web.Sent[1].body!).matchId);
    }
#endif
}
