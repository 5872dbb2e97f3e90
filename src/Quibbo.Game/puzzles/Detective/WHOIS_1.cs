namespace Quibbo.Game.Puzzles.Detective;

/// <summary>The phone holds the proof: a tap shows what is on it.</summary>
public sealed class WHOIS_1 : DetectiveAccusation
{
    /// <summary>The phone closed, then its content.</summary>
    public GameObject?[] phones = [];

    protected override int RightIndex => 0;

    public void OnClickPhone()
    {
        if (phones.Length < 2) return;
        phones[0]?.SetActive(false);
        phones[1]?.SetActive(true);
        allowResult = true;
    }
}
