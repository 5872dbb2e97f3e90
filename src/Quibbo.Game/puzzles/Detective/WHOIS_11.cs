namespace Quibbo.Game.Puzzles.Detective;

/// <summary>Every hidden clue piece first; the guilty suspect is the template's choice.</summary>
public sealed class WHOIS_11 : DetectiveClueItems
{
    public int rightCircleIndex = 2;

    protected override int RightIndex => rightCircleIndex;
}
