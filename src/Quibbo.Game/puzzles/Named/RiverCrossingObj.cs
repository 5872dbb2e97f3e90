namespace Quibbo.Game.Puzzles.Named;

/// <summary>
/// One passenger of the river crossing: its places on both banks and in the boat, and the
/// passenger it must never be left alone with.
/// </summary>
public sealed class RiverCrossingObj : Component
{
    public RectTransform? ObjStartPos, ObjEndPos, ObjBoatPos, BoatHolder, MainContent;
    public RiverCrossingObj? objEnemy;
    public RiverCrossingHandler? RiverCrossingHandler;
    public bool isOnStartPos = true;
    public bool isOnEndPos;

    /// <summary>In the boat: on neither bank.</summary>
    public bool InBoat => !isOnStartPos && !isOnEndPos;

    /// <summary>Is this passenger on the same bank as its enemy, with nobody to keep them apart?</summary>
    public bool AloneWithEnemy =>
        objEnemy is { } e && ((isOnStartPos && e.isOnStartPos) || (isOnEndPos && e.isOnEndPos));
}
