using Quibbo.Game.Puzzles.Named;
using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.Named;

/// <summary>The match sum on its level: both honest answers win, and a match that does not fit goes home.</summary>
public class MatchMoveTests : FamilyLevelRun
{
    private static MatchStickDrag Sum => Level.GetComponent<MatchStickDrag>()!;

    [Theory]
    // 0 + 4 = 4, the middle match turned upright; 8 - 4 = 4, the plus's upright match moved over.
    [InlineData("SixG")]
    [InlineData("PlusUp")]
    public void A_match_that_mends_the_sum_settles_upright_in_the_corner(string stick)
    {
        var host = Start("MatchMove");
        var sum = Sum;
        Play(host, $"  - drag: {{ from: Sum/{stick}, to: Sum/Place }}\n");
        host.RunFor(0.6);
        var moved = sum.wrongs.Single(w => w!.gameObject.name == stick)!;
        Assert.Equal(0f, ((moved.localRotationZ % 360) + 360) % 360, 1);
        Assert.Equal(sum.correctStick!.position.X, moved.position.X, 1);
        Assert.True(Won(host));
        Assert.Equal(0, Crosses());
    }

    [Fact]
    public void A_wrong_match_slides_back_to_where_it_lay()
    {
        var host = Start("MatchMove");
        var home = Sum.wrongs[0]!.position;
        Play(host, "  - drag: { from: Sum/SixA, to: Sum/Place }\n  - wait: 0.6\n");
        Assert.Equal(home, Sum.wrongs[0]!.position);
        Assert.False(Sum.isCompleted);
    }
}
