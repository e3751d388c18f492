using System.Text.Json;

namespace Game.Tests.Idle;

/// <summary>The fair's replies read into its two kept record sets: each read, whatever the replies before it left in
/// the set, gives what a newly mapped record gives, and leaves the offer last shown as it was.</summary>
public sealed class NightFairOffersTests
{
    static ASObject Block(int result) => new() { ["result"] = result, ["status"] = 0 };

    static ASObject Shop(params (string Key, object? Value)[] fields)
    {
        var shop = new ASObject { ["bid"] = 6, ["ctype"] = "item_consume", ["id"] = 12202, ["num"] = 5, ["gold"] = 12000, ["rand"] = new object?[] { 1, 2 }, ["discount"] = 750, ["choosetype"] = 1 };
        foreach (var (key, value) in fields)
        {
            if (value == null) shop.Remove(key);
            else shop[key] = value;
        }
        return shop;
    }

    static ASObject Reply(object? shop, object? block = null, params (string Key, object? Value)[] fields)
    {
        var reply = new ASObject { ["actionResult"] = block ?? Block(1), ["ctime"] = 300, ["fnum"] = 3, ["max"] = 5 };
        if (shop != null) reply["shopList"] = shop;
        foreach (var (key, value) in fields) reply[key] = value;
        return reply;
    }

    /// <summary>Replies read one after another, so that each lands in a set an earlier, different reply filled.</summary>
    static readonly ASObject?[] Replies =
    [
        Reply(Shop()),
        Reply(Shop(("gold", 50000L), ("choosetype", 3), ("rand", new object?[] { 7, 8, 9 }))),
        Reply(Shop(("ctype", null), ("rand", null), ("discount", null))),
        Reply(null, Block(0), ("ctime", 0), ("fnum", 0)),
        Reply(Shop(("rand", new object?[] { 4, "5" }), ("gold", "2500"), ("num", 2.0))),
        Reply(Shop(("gold", "not a number"))),
        Reply(Shop(("rand", new object?[] { 1, null }))),
        Reply(Shop(("rand", "1,2"))),
        Reply(17, "no block"),
        Reply(Shop(), null, ("extra", 1), ("ctime", "45")),
        new ASObject(),
        null,
        Reply(Shop(("rand", new object?[] { 3, 4 }), ("gold", int.MaxValue))),
    ];

    static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    static string Json(OpenGuaJiShopValue value) => JsonSerializer.Serialize(value, Fields);

    [Fact]
    public void Each_reply_reads_as_a_new_mapping_of_it_and_the_offer_shown_stays_as_it_was()
    {
        var offers = new NightFairOffers();
        OpenGuaJiShopValue? shown = null;
        string? shownJson = null;
        for (int i = 0; i < Replies.Length; i++)
        {
            var read = offers.Read(Replies[i]);
            Assert.True(Json(ObjectHelper.Get<OpenGuaJiShopValue>(Replies[i])) == Json(read), $"reply {i}: {Json(read)}");
            if (shown != null) Assert.Equal(shownJson, Json(shown));
            // Not every successful reply is shown, so a set is sometimes filled twice while the other is shown; the
            // one shown counts its time down as the popup does.
            if (read.actionResult?.result == 1 && i % 3 != 2)
            {
                offers.Shown(read);
                read.ctime--;
                (shown, shownJson) = (read, Json(read));
            }
        }
    }

    [Fact]
    public void Replies_after_the_first_read_into_what_the_first_one_made()
    {
        // Fair after fair, minutes apart for the whole session: from the second on, nothing new is made.
        ASObject[] replies = [Reply(Shop()), Reply(Shop(("gold", 50000), ("rand", new object?[] { 5, 6 }))), Reply(Shop(("choosetype", 3)))];
        long ReadAll(bool measure)
        {
            var offers = new NightFairOffers();
            offers.Shown(offers.Read(replies[0]));
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 1; i < 7; i++) offers.Shown(offers.Read(replies[i % replies.Length]));
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            return measure ? made : 0;
        }

        ReadAll(measure: false);
        Assert.Equal(0, ReadAll(measure: true));
    }
}
