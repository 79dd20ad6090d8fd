/*
 * Pins stars and score at the band edges: the score falls by 100 a second up to 119, by 50 from
 * 120 to 179, then by 1 down to a floor of 1.
 */
using Klondike.Game.Flow;

namespace Klondike.Game.Tests.Flow;

public class ArcadeScoreTests
{
    [Theory]
    [InlineData(0, 3, 18000)]
    [InlineData(100, 3, 8000)]
    [InlineData(119, 3, 6100)]
    [InlineData(120, 2, 9000)]
    [InlineData(150, 2, 7500)]
    [InlineData(179, 2, 6050)]
    [InlineData(180, 1, 1020)]
    [InlineData(200, 1, 1000)]
    [InlineData(1199, 1, 1)]
    [InlineData(1200, 1, 1)]
    [InlineData(1300, 1, 1)]
    public void StarsAndScore_FollowTheTime(int seconds, int stars, int score)
    {
        Assert.Equal((stars, score), (ArcadeScore.Stars(seconds), ArcadeScore.Score(seconds)));
    }
}
