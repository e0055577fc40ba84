/*
 * Pins the rules of CSVLoader.Parse on short inline texts: the first line names the fields, the
 * second is skipped, and the rest become records read by field name.
 */
using GameUtil;

namespace Game.Tests.Framework.Resources;

public class CSVLoaderTests
{
    [Fact]
    public void ReadsHeadersAndRecordsSkippingTheSecondLine()
    {
        // The extra comma after M adds a field without a header, which is ignored, and the final
        // line break adds no third record.
        var t = CSVLoader.Parse("id,abbr\r\nnumber,text\r\n0,K\r\n1,M,\r\n");
        Assert.Equal(new[] { "id", "abbr" }, t.Headers);
        Assert.Equal(2, t.Records.Count);
        Assert.Equal("K", t.GetRecord(0).GetField("abbr"));
        Assert.Equal("M", t.GetRecord(1).GetField("abbr"));
        Assert.Null(t.GetRecord(1).GetField("name"));
    }

    [Fact]
    public void RepeatedHeaderKeepsTheFirstField()
    {
        var t = CSVLoader.Parse("a,a\nx\n1,2");
        Assert.Equal("1", t.GetRecord(0).GetField("a"));
    }

    /// <summary>
    /// One value for two headers throws, so a damaged table is not loaded with gaps.
    /// </summary>
    [Fact]
    public void ShortLineFailsTheLoad() =>
        Assert.Throws<InvalidDataException>(() => CSVLoader.Parse("a,b\nx\n1"));

    [Fact]
    public void HeaderOnlyGivesNoRecords() => Assert.Empty(CSVLoader.Parse("a,b").Records);
}
