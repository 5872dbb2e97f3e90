namespace Quibbo.Game.Puzzles.Detective;

/// <summary>Every hidden clue piece must be found before the first suspect can be named.</summary>
public sealed class WHOIS_5 : DetectiveClueItems
{
    protected override int RightIndex => 0;
}
