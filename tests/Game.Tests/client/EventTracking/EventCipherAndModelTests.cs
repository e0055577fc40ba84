/*
 * Checks the two ends of an event upload's format: the cipher that seals the text and the JSON
 * models that make it. The cipher tests set up a host and configure the key first, then compare
 * round trips and fixed vectors. The model tests fill a batch, write it and parse it again to look
 * at member order, defaults, trimming, scaled amounts and time texts.
 */
using System.Text.Json.Nodes;
using ZuEventSystem;

namespace Game.Tests.Client.EventTracking;

public sealed class EventCipherAndModelTests
{
    /// <summary>
    /// Sixteen ASCII characters, the length the cipher accepts. The fixed vectors were made with
    /// this key, so changing it breaks them.
    /// </summary>
    private const string Key = "0123456789abcdef";

    /// <summary>
    /// An empty text, text with characters of several bytes, a text of exactly one block and a long
    /// one. The long one has 200013 bytes, which take 12501 blocks.
    /// </summary>
    public static TheoryData<string> Bodies => new()
    {
        "",
        "Grüße, 市场 🛒",
        "exactly16bytes!!",
        new string('x', 200_000) + "{\"events\":[]}",
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void EncryptThenDecryptGivesTheTextBack(string body)
    {
        GameWorld.NewHost();
        Assert.True(SimpleEncryption.ConfigKey(Key));
        var sealedText = SimpleEncryption.EncryptString(body);
        Assert.Equal(body, SimpleEncryption.DecryptString(sealedText));
        // ECB with PKCS7: one block more than whole blocks, so a 16-byte text takes two blocks.
        var blocks = System.Text.Encoding.UTF8.GetByteCount(body) / 16 + 1;
        Assert.Equal(blocks * 16, Convert.FromBase64String(sealedText).Length);
    }

    [Fact]
    public void FixedVectorsMatchTheCollectorsCipher()
    {
        GameWorld.NewHost();
        SimpleEncryption.ConfigKey(Key);
        // Made with an independent AES-128-ECB tool over the same key.
        Assert.Equal("{\"a\":1}", SimpleEncryption.DecryptString("4Bu2yOikMUYfFkhodEsv7w=="));
        Assert.Equal("HSWCHD4xHuotTdhjOiXBtQ==", SimpleEncryption.EncryptString("abc"));
        Assert.Equal(7, SimpleEncryption.DecryptInt(SimpleEncryption.EncryptInt(7)));
        Assert.Equal(2.5f, SimpleEncryption.DecryptFloat(SimpleEncryption.EncryptFloat(2.5f)));
    }

    /// <summary>
    /// The lengths are 0, 15, 17 and 15 characters. The last one has 16 bytes in UTF-8 because é
    /// takes two, so a check of the byte count alone would let it through.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0123456789abcde")]
    [InlineData("0123456789abcdefg")]
    [InlineData("0123456789abcdé")]
    public void AKeyThatIsNot16PlainCharactersIsRefused(string key)
    {
        GameWorld.NewHost();
        Assert.False(SimpleEncryption.ConfigKey(key));
        Assert.False(SimpleEncryption.HasKey);
    }

    [Fact]
    public void ABatchWritesItsHeaderFirstThenItsRecordsBaseMembersFirst()
    {
        var batch = new ZuEventBatchedEventsModel<ZuMonetizationEventModel>();
        // Populating the header writes the platform in lower case and copies the country code to
        // the country member as well, as the checks below show.
        batch.PopulateData(new ZuEventBaseData { platform = "Android", country_code = "DE", session = "_5" });
        batch.events.Add(new ZuMonetizationEventModel { event_name = "launch", custom_local_event_id = 1 });
        var json = JsonNode.Parse(ZuEventJson.Write(batch))!.AsObject();
        var names = json.Select(p => p.Key).ToList();
        // The whole list is compared in order, so adding, renaming or moving a header member
        // breaks this test. The events come last, after the complete header.
        Assert.Equal(["ad_sdk_version", "country", "bundle_id", "app_name", "platform", "app_version", "os_version", "wifi", "country_code", "user_id",
            "customer_user_id", "user_group", "device_type", "idfv", "idfa", "android_id", "gaid", "session", "init_time", "time", "events"], names);
        Assert.Equal("android", (string)json["platform"]!);
        Assert.Equal("DE", (string)json["country"]!);
        var record = json["events"]![0]!.AsObject();
        // The first four names are the shared members; the fifth is the first one of the
        // monetization record itself.
        Assert.Equal(["event_name", "time", "custom_local_event_id", "milisecs_in_session", "ad_platform"], record.Select(p => p.Key).Take(5));
        // Members that were not set are written out with empty, false or zero values and are not
        // left out.
        Assert.Equal("", (string)record["receipt"]!);
        Assert.False((bool)record["received_reward"]!);
        Assert.Equal(0, (double)record["price"]!);
        // Counts the public fields of the behaviour record, inherited ones included, so a field
        // added or removed there needs a new number here.
        Assert.Equal(74, new ZuBehaviorEventModel().GetType().GetFields().Length);
    }

    [Fact]
    public void TrimmingLeavesOutEmptyMembersOfRecordsButNotOfTheHeader()
    {
        var batch = new ZuEventBatchedEventsModel<ZuBehaviorEventModel>();
        var (cash, unit) = RavoController.RavoZuBehaviorTrackHelper.Scaled(1234567);
        // Five members are set and just these may be left in the trimmed record. The quote inside
        // the last one shows that trimming keeps escaped text whole.
        batch.events.Add(new ZuBehaviorEventModel { event_name = "upgrade", user_cash = cash, user_cash_unit = unit, ad_boost_mul = 1.5f, type_upgrade = "a\"b" });
        var trimmed = JsonNode.Parse(ZuBehaviorBatchTrimmer.Trim(ZuEventJson.Write(batch)))!.AsObject();
        // The header keeps its empty user id and its false wifi flag, although the same values
        // would be dropped from a record.
        Assert.Equal("", (string)trimmed["user_id"]!);
        Assert.False((bool)trimmed["wifi"]!);
        var record = trimmed["events"]![0]!.AsObject();
        Assert.Equal(["event_name", "user_cash", "user_cash_unit", "ad_boost_mul", "type_upgrade"], record.Select(p => p.Key));
        Assert.Equal(1.23, (double)record["user_cash"]!, 5);
        Assert.Equal("a\"b", (string)record["type_upgrade"]!);
    }

    /// <summary>
    /// 1234567 is cut to 1.23 with a unit, while 999, a fraction and zero keep their number and
    /// have an empty unit.
    /// </summary>
    [Theory]
    [InlineData(1234567, 1.23, true)]
    [InlineData(999, 999, false)]
    [InlineData(0.5, 0.5, false)]
    [InlineData(0, 0, false)]
    public void AmountsGoOutAsNumberAndUnit(double amount, double number, bool hasUnit)
    {
        var (n, unit) = RavoController.RavoZuBehaviorTrackHelper.Scaled(amount);
        Assert.Equal(number, n, 5);
        Assert.Equal(hasUnit, unit.Length > 0);
    }

    [Theory]
    [InlineData("2019-06-30T08:05:09.042Z")]
    [InlineData("0001-01-01T00:00:00.000Z")]
    [InlineData("9999-12-31T23:59:59.999Z")]
    [InlineData("2026-02-28T13:07:00.100Z")]
    public void TimesGoOutInTheServicePattern(string expected)
    {
        // The text is read as UTC and stays UTC, so the time zone of the test machine cannot shift
        // the hours.
        var utc = DateTime.ParseExact(expected, ZuEventBaseData.zu_event_date_time_format, System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal);
        Assert.Equal(expected, ZuEventBaseData.FormatTime(utc));
        // The formatter must agree with the framework's own output for the pattern. The cases ask
        // for zero padding, such as 42 ms as 042 and year 1 as 0001.
        Assert.Equal(utc.ToString(ZuEventBaseData.zu_event_date_time_format, System.Globalization.CultureInfo.InvariantCulture), ZuEventBaseData.FormatTime(utc));
    }
}
