/*
 * Compares ReseedableRandom with the framework's seeded Random, draw by draw, for ordinary,
 * negative and extreme seeds.
 */
using Engine.Particles;

namespace Engine.Tests.Particles;

public class ReseedableRandomTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(12345)]
    [InlineData(-7)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void GivesTheNumbersOfASeededRandomAndAgainAfterAReseed(int seed)
    {
        // Built with a seed outside the test data, so matching numbers must come from Reseed.
        var mine = new ReseedableRandom(99);
        for (var round = 0; round < 2; round++)
        {
            // Round two reseeds after 1000 draws, so leftover state would show.
            mine.Reseed(seed);
            var theirs = new Random(seed);
            for (var i = 0; i < 500; i++)
            {
                Assert.Equal(theirs.NextDouble(), mine.NextDouble());
                Assert.Equal(theirs.Next(), mine.Next());
            }
        }
    }
}
