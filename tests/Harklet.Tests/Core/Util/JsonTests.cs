/*
 * Pins down how Json writes and parses, and how validatedKeyValue converts parsed values. The
 * shared app runs under a German culture, whose decimal comma would show up in any number written
 * by the culture's rules, and its log receives the complaints about bad keys.
 */
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class JsonTests : IDisposable
{
    private readonly HeadlessApp _app = new(new() { Culture = "de-DE" }, startUp: false);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Values_are_written_in_order_and_whatever_the_culture()
    {
        var package = new Dictionary<string, object?>
        {
            ["z"] = new List<float> { 12.5f, 0.1f, 7 + 7 / 12f, float.NaN },
            ["a"] = new object?[] { LanguageCode.EN_AU, null, true, -3, 15u, "ليلى \"1\"" },
            ["record"] = new PortalOrganisation { id = 2, name = "n" },
        };

        // NaN has no JSON form and becomes null, and enum values go by name. The second raw string
        // opens with a space because a quote there would join its delimiter; TrimStart removes it.
        Assert.Equal(
            """{"z":[12.5,0.1,7.58333349,null],"a":["EN_AU",null,true,-3,15,"ليلى \"1\""],""" +
            """ "record":{"id":2,"name":"n","postCode":null,"address":null,"role":"NONE"}}""".TrimStart(),
            Json.Write(package));
    }

    [Fact]
    public void An_object_keeps_the_order_of_its_keys_after_one_is_removed()
    {
        // In a plain Dictionary the new key could take the removed one's slot and come out first.
        var members = Json.ParseObject("""{"a": 1, "b": 2, "c": 3}""")!;

        members.Remove("a");
        members["d"] = 4;

        Assert.Equal("""{"b":2,"c":3,"d":4}""", Json.Write(members));
    }

    /// <summary>
    /// The last case is half of a surrogate pair, which is no valid text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("[1]")]
    [InlineData("""{"a": 1""")]
    [InlineData("""{"a": "\ud83d"}""")]
    public void Anything_but_a_sound_object_parses_to_null(string text) => Assert.Null(Json.ParseObject(text));

    [Fact]
    public void Typed_reads_convert_numbers_and_refuse_the_rest()
    {
        var data = Json.ParseObject("""{"up": 3.5, "down": 2.5, "text": "7", "real": "1.5", "word": "TRUE", "none": null}""")!;

        // Halves round to the even neighbour, so 3.5 gives 4 and 2.5 gives 2. An absent key gives
        // the default and a log line.
        Assert.Equal([4, 2, 7, 0], new[] { "up", "down", "text", "absent" }.Select(data.validatedKeyValue<int>));
        Assert.Equal((1.5f, true), (data.validatedKeyValue<float>("real"), data.validatedKeyValue<bool>("word")));
        Assert.Throws<InvalidCastException>(() => data.validatedKeyValue<int>("none"));
        // The same word converts to bool but not to bool?, and the log names the key while
        // withholding the value.
        Assert.Null(data.validatedKeyValue<bool?>("word"));
        Assert.Null(data.validatedKeyValue<string>("none"));
        Assert.Contains("missing key: absent", _app.Log.Lines);
        Assert.Contains("key -word- with value -(withheld)- could not be cast to typeBoolean", _app.Log.Lines);
    }
}
