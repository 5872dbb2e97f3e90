using Quibbo.Engine.Input;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Puzzles.Detective;

/// <summary>
/// Each suspect is searched with a swipe, which changes his picture; the guilty one's search
/// shows the stolen thing. The hidden clue pieces must all be found before anyone is named.
/// </summary>
public sealed class WHOIS_14 : DetectiveClueItems
{
    public int rightCircleIndex = 2;
    public Image?[] Man = [];
    [SpriteKey] public string?[] state2 = [];
    public GameObject? weight;
    public int currentMan;

    /// <summary>Pixels a swipe must cover in one event.</summary>
    public float swipeValue = 20f;

    protected override int RightIndex => rightCircleIndex;

    public void SetManIndex(int index) => currentMan = index;

    public void OnSwipeObject(PointerEventData e)
    {
        if (e.delta.X < swipeValue && e.delta.Y < swipeValue) return;
        if (currentMan < 0 || currentMan >= Man.Length || Man[currentMan] is not { } man) return;
        if (currentMan < state2.Length && state2[currentMan] is { } s) man.sprite = s;
        if (currentMan == rightCircleIndex) weight?.SetActive(true);
    }
}
