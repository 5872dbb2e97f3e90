/*
 * Strokes the dog on its level by drags and reads the count and the two dog pictures from the
 * DogComfortSwipe component. One test stays below StrokesToComfort, the other plays the level's
 * recorded solution to the win.
 */
using Quibbo.Game.Puzzles.Named;
using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.Named;

/// <summary>The sad dog on its level: strokes are counted, the bone goes home.</summary>
public class SadDogTests : FamilyLevelRun
{
    private static DogComfortSwipe Dog => Level.GetComponent<DogComfortSwipe>()!;

    [Fact]
    public void A_short_stroke_is_not_enough_and_the_bone_goes_back_to_the_bowl()
    {
        var host = Start("SadDog");
        Play(host, "  - drag: { from: Dog, by: [200, 0], steps: 8 }\n  - drag: { from: Bone, by: [400, 300] }\n  - wait: 0.6\n");
        Assert.InRange(Dog.swipeCount, 1, DogComfortSwipe.StrokesToComfort - 1);
        Assert.False(Dog.isCompleted);
        Assert.True(Dog.sadDog!.activeSelf);
        Assert.Equal(Dog.bonePos!.localPosition, Dog.bone!.localPosition);
        Assert.Equal(1, Crosses());
    }

    [Fact]
    public void Enough_strokes_make_the_dog_happy()
    {
        var host = Start("SadDog");
        // The component is kept before the solution plays, so the checks below read this same dog
        // and do not look it up on Level again.
        var dog = Dog;
        PlaySolution(host, "SadDog");
        Assert.True(dog.isCompleted);
        Assert.False(dog.sadDog!.activeSelf);
        Assert.True(dog.happyDog!.activeSelf);
        Assert.True(Won(host));
    }
}
