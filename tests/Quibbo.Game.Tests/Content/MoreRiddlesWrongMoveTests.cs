namespace Quibbo.Game.Tests.Content;

/// <summary>
/// The tempting wrong moves of the newer riddles on drag, zoom, find, entry and gesture: each
/// gives its cross (or nothing), never the win, and the recorded solution still wins afterwards.
/// </summary>
public class MoreRiddlesWrongMoveTests : FamilyLevelRun
{
    /// <summary>Template, wrong steps, crosses expected, steps that put things back before the solution.</summary>
    public static TheoryData<string, string, int, string?> Moves() => new()
    {
        // The drawer, the book and the bag are where one looks first; the cap nudged is still on her head.
        { "DR_GrannysGlasses", "  - tap: Drawer\n  - tap: Book\n  - tap: Bag\n", 3, null },
        { "DR_GrannysGlasses", "  - drag: { from: Cap, by: [40, 0] }\n  - wait: 0.5\n", 0, null },
        // Two hands are ten fingers, so ten hands "must" be a hundred.
        { "EN_TenHands", "  - tap: K1\n  - tap: K0\n  - tap: K0\n  - tap: Ok\n", 1, "  - tap: Clear\n" },
        { "EN_TenHands", "  - tap: K2\n  - tap: K0\n  - tap: Ok\n", 1, "  - tap: Clear\n" },
        // Only the four small squares counted.
        { "EN_CountTheSquares", "  - { tap: Counter/Plus, times: 4 }\n  - tap: Counter/Check\n", 1, "  - tap: Counter/Clear\n" },
        // Read from the player's side: the gap between 88 and 98, or the spot itself read as 78.
        { "EN_ParkingSpot", "  - tap: K9\n  - tap: K0\n  - tap: Ok\n", 1, "  - tap: Clear\n" },
        { "EN_ParkingSpot", "  - tap: K7\n  - tap: K8\n  - tap: Ok\n", 1, "  - tap: Clear\n" },
        // Round or yellow things on the shore are no moons.
        { "FD_TwoMoons", "  - tap: Banana\n  - tap: Lemon\n  - tap: Clock\n", 3, null },
        // The moon in the sky tapped twice is still one moon.
        { "FD_TwoMoons", "  - tap: Ring0\n  - tap: Ring0\n  - wait: 1\n", 0, null },
        // The whale and the turtle swim in the sea but are no fish; two fish in the sea are not three.
        { "FD_ThreeFish", "  - tap: Whale\n  - tap: Turtle\n", 2, null },
        { "FD_ThreeFish", "  - tap: RingFish\n  - tap: RingTropical\n  - wait: 1\n", 0, null },
        // The big ant beside the apple is not on it; the tiny ones are not nothing.
        { "ZM_AntsOnTheApple", "  - tap: Counter/Plus\n  - tap: Counter/Check\n", 1, "  - tap: Counter/Clear\n" },
        { "ZM_AntsOnTheApple", "  - tap: Counter/Check\n", 1, null },
        // The snowy top of the world, or a lump of ice, is not where penguins live.
        { "DD_PenguinHome", "  - drag: { from: Penguin, to: NorthPole }\n", 1, null },
        { "DD_PenguinHome", "  - drag: { from: Penguin, to: Iceberg }\n", 1, null },
        // Cows give milk but drink water; the tea does no better.
        { "DD_ThirstyCow", "  - drag: { from: Milk, to: Cow }\n", 1, null },
        { "DD_ThirstyCow", "  - drag: { from: Tea, to: Cow }\n", 1, null },
        { "DD_ThirstyCow", "  - tap: Cow\n", 1, null },
        // Four cats and three seen by each, added up or multiplied.
        { "EN_CatsInCorners", "  - tap: K1\n  - tap: K6\n  - tap: Ok\n", 1, "  - tap: Clear\n" },
        { "EN_CatsInCorners", "  - tap: K1\n  - tap: K2\n  - tap: Ok\n", 1, "  - tap: Clear\n" },
        // One metre a day makes five days; the snail is up before the third night.
        { "EN_SnailOnTheWall", "  - tap: K5\n  - tap: Ok\n", 1, "  - tap: Clear\n" },
        { "EN_SnailOnTheWall", "  - tap: K4\n  - tap: Ok\n", 1, "  - tap: Clear\n" },
        // Eleven and two is thirteen, but no clock face shows it; nor does it stay at 12.
        { "EN_TwoHoursLater", "  - tap: K1\n  - tap: K3\n  - tap: Ok\n", 1, "  - tap: Clear\n" },
        { "EN_TwoHoursLater", "  - tap: K1\n  - tap: K2\n  - tap: Ok\n", 1, "  - tap: Clear\n" },
        // One kilo and a half taken for one, or read as fifteen.
        { "EN_BrickWeight", "  - tap: K1\n  - tap: Ok\n", 1, "  - tap: Clear\n" },
        { "EN_BrickWeight", "  - tap: K1\n  - tap: K5\n  - tap: Ok\n", 1, "  - tap: Clear\n" },
        // Half of a hundred.
        { "EN_HalfHerAge", "  - tap: K5\n  - tap: K0\n  - tap: Ok\n", 1, "  - tap: Clear\n" },
        // Four take away one.
        { "EN_CutTheCorner", "  - tap: K3\n  - tap: Ok\n", 1, "  - tap: Clear\n" },
        // A joke book or a bang at his face does not make him laugh, nor the feather at his face.
        { "DD_MakeHimLaugh", "  - drag: { from: Book, to: Grandpa }\n", 1, null },
        { "DD_MakeHimLaugh", "  - drag: { from: Popper, to: Foot }\n", 1, null },
        { "DD_MakeHimLaugh", "  - drag: { from: Feather, to: Grandpa }\n", 1, null },
        // Only the 1 o'clock counted, or the four numbers that hold a 1.
        { "EN_OnesOnTheClock", "  - tap: K1\n  - tap: Ok\n", 1, "  - tap: Clear\n" },
        { "EN_OnesOnTheClock", "  - tap: K4\n  - tap: Ok\n", 1, "  - tap: Clear\n" },
        // Neither the cold camper nor the tent makes fire; three taps are not yet warm enough.
        { "GS_FireWithoutMatches", "  - tap: Shivering\n  - tap: Tent\n", 2, null },
        { "GS_FireWithoutMatches", "  - { tap: Wood, times: 3 }\n  - wait: 0.5\n", 0, null },
        // Left a plus, 3 + 2 is no 6; a quarter turn still leaves a plus (and the eighth after it then still wins).
        // Poking the owl, or your own face, is a blink: the cross, and the stare starts over.
        { "TM_StaringContest", "  - wait: 4\n  - tap: Owl\n", 1, null },
        { "TM_StaringContest", "  - wait: 6\n  - tap: Face\n", 1, null },
        { "GS_TurnThePlus", "  - tap: Check\n", 1, null },
        { "GS_TurnThePlus", "  - drag: { from: Sign, at: [100, 0], to: Sign, toAt: [0, 100], steps: 30, hold: 0.3 }\n  - tap: Check\n", 1, null },
    };

    [Theory, MemberData(nameof(Moves))]
    public void A_tempting_wrong_move_gives_its_cross_and_the_level_is_still_won(string template, string wrong, int crosses, string? settle) =>
        WrongThenWin(template, wrong, crosses, settle);

    [Fact]
    public void Spread_fingers_on_the_apple_make_the_tiny_ants_big_enough_to_count()
    {
        var host = Start("ZM_AntsOnTheApple");
        var apple = Level.FindChild("Apple")!.transform;
        Play(host, "  - ctrlDrag: { from: Apple, by: [0, 160] }\n");
        Assert.True(apple.localScale.X > 2.5f, $"the apple only grew to {apple.localScale.X}");
        Assert.Equal(apple.localScale.X, apple.localScale.Y, 3);
        Assert.False(Won(host, 1));
    }

    [Fact]
    public void The_penguin_dropped_at_the_north_pole_goes_back_to_where_it_stood()
    {
        var host = Start("DD_PenguinHome");
        var penguin = Level.FindChild("Penguin")!.transform;
        var start = penguin.localPosition;
        Play(host, "  - drag: { from: Penguin, to: NorthPole }\n");
        Assert.Equal(start.X, penguin.localPosition.X, 3);
        Assert.Equal(start.Y, penguin.localPosition.Y, 3);
        PlaySolution(host, "DD_PenguinHome");
        Assert.True(Won(host));
    }

    [Theory]
    [InlineData(45f, true)]
    [InlineData(135f, true)]
    [InlineData(-45f, true)]
    [InlineData(225f, true)]
    [InlineData(0f, false)]
    [InlineData(90f, false)]
    [InlineData(180f, false)]
    [InlineData(70f, false)]
    public void Every_eighth_turn_of_the_plus_that_looks_like_a_times_sign_counts(float angle, bool right)
    {
        Start("GS_TurnThePlus");
        var sign = Level.FindChild("Sign")!.transform;
        sign.localRotationZ = angle;
        var check = Level.GetComponent<Quibbo.Game.Toolkit.Gesture.AngleCheck>()!;
        Assert.Equal(right, check.IsRight);
    }

    [Fact]
    public void A_blink_shuts_your_eyes_for_a_moment_and_the_count_begins_again()
    {
        var host = Start("TM_StaringContest");
        var face = Level.FindChild("Face")!.GetComponent<Quibbo.Engine.UI.Image>()!;
        Play(host, "  - wait: 6\n  - tap: Owl\n");
        Assert.Equal("faces/sleeping", face.sprite);
        host.RunFor(2.5);
        Assert.Equal("faces/surprised", face.sprite);
        // Counted from the blink, not from the start: six more seconds are not yet eight.
        host.RunFor(3.5);
        Assert.False(LevelManager._Instance!.isLevelClear);
        Assert.True(Won(host, 4));
    }
}
