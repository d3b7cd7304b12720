using Platform;

namespace Platform.Core.Tests.Animation;

public class AnimatorHashTests
{
    // FNV-1a 32-bit reference values (the empty text is the offset basis itself).
    [Theory]
    [InlineData("", -2128831035)]
    [InlineData("a", -468965076)]
    [InlineData("foobar", -1080231576)]
    [InlineData("Y01", -1998205017)]
    [InlineData("Base Layer.Y01", -1973844413)]
    [InlineData("Base Layer.X_J001_d", 2071060602)]
    [InlineData("球员", 1157919235)]
    public void StringToHash_IsFnv1aOverUtf8(string name, int expected) =>
        Assert.Equal(expected, AnimatorHash.StringToHash(name));

    [Fact]
    public void StringToHash_OfLongNames_MatchesTheByteWiseDefinition()
    {
        string name = new string('x', 300) + "é";
        uint h = 2166136261;
        foreach (byte b in System.Text.Encoding.UTF8.GetBytes(name))
            h = (h ^ b) * 16777619;
        Assert.Equal(unchecked((int)h), AnimatorHash.StringToHash(name));
    }

    [Fact]
    public void StateInfo_IsName_AcceptsFullPathOrShortName()
    {
        var info = new AnimatorStateInfo(AnimatorHash.StringToHash("Base Layer.Y01"), AnimatorHash.StringToHash("Y01"), 0.5f, 1.5f, 1f, true);
        Assert.True(info.IsName("Base Layer.Y01"));
        Assert.True(info.IsName("Y01"));
        Assert.False(info.IsName("Y01_d"));
    }
}
