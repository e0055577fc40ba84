/*
 * Checks that unit names come from the CSVTable/Units text, whose id rows follow a name row and a
 * type row, and that an unknown id or a missing table gives an empty name.
 */
using GameUtil;

namespace Game.Tests.Framework.Text;

public sealed class UnitTableTests
{
    public UnitTableTests()
    {
        GameWorld.NewHost();
        Game.GameRoot.Current.Seams.TextResources = p => p == "CSVTable/Units" ? "id,abbr\nint,string\n0,K\n1,M\n" : null;
    }

    [Fact]
    public void UnitNamesComeFromTheTable()
    {
        Assert.Equal("M", NumberUnit.GetNumberUnit(1));
        Assert.Equal("", NumberUnit.GetNumberUnit(7));
        Assert.Equal("1.23M", new IdleNumber("1234567").ToString());
        Assert.Equal("12", new IdleNumber("12").ToString());
    }

    [Fact]
    public void MissingTableGivesEmptyNames()
    {
        Game.GameRoot.Current.Seams.TextResources = _ => null;
        Assert.Equal("", NumberUnit.GetNumberUnit(0));
    }
}
