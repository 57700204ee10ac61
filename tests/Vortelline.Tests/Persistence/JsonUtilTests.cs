/*
 * Checks the JSON form used for the game record: one object whose named member is an array of
 * strings, with numbers written in quotes.
 */
using Vortelline.Persistence;

namespace Vortelline.Tests.Persistence;

public class JsonUtilTests
{
    [Fact]
    public void CollectionToJsonString_WritesTheCompactForm()
    {
        Assert.Equal("{\"k\":[\"200\",\"0\",\"-5\"]}", JsonUtil.CollectionToJsonString([200, 0, -5], "k"));
        Assert.Equal("{\"k\":[]}", JsonUtil.CollectionToJsonString(Array.Empty<int>(), "k"));
    }

    /// <summary>
    /// Reading is looser than writing: spaces, line breaks and other members are accepted.
    /// </summary>
    [Theory]
    [InlineData("{\"k\":[\"200\",\"0\",\"5\"]}", new[] { 200, 0, 5 })]
    [InlineData("{\"k\":[]}", new int[0])]
    [InlineData(" { \"other\" : 1 ,\n \"k\" : [ \"-3\" ] } ", new[] { -3 })]
    public void JsonStringToArray_ReadsTheMember(string json, int[] expected)
    {
        Assert.Equal(expected, JsonUtil.JsonStringToArray(json, "k", int.Parse));
    }

    /// <summary>
    /// The last rows are valid up to one point: a string instead of an array, an unquoted number,
    /// and a missing closing brace. Callers need to catch only FormatException.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[\"1\"]")]
    [InlineData("{\"other\":[\"1\"]}")]
    [InlineData("{\"k\":\"1\"}")]
    [InlineData("{\"k\":[1]}")]
    [InlineData("{\"k\":[\"1\"]")]
    public void JsonStringToArray_OnTextThatIsNotTheForm_FailsWithFormatException(string json)
    {
        Assert.Throws<FormatException>(() => JsonUtil.JsonStringToArray(json, "k", int.Parse));
    }
}
