namespace Quibbo.Game.Puzzles.Detective;

/// <summary>
/// Clue pieces hidden in the scene: each tap on a piece's spot shows it once, and the clue is
/// found when every piece is in view.
/// </summary>
public abstract class DetectiveClueItems : DetectiveAccusation
{
    public GameObject?[] items = [];
    public int count;

    public void OnClickItem(GameObject obj)
    {
        if (obj is null || obj.activeSelf) return;
        obj.SetActive(true);
        count++;
        if (count == items.Length) allowResult = true;
    }
}
